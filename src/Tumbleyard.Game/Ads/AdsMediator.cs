namespace Tumbleyard.Ads;

/// <summary>What <see cref="AdsManager"/> needs of an advertising service.</summary>
public abstract class AdsMediator
{
    public abstract void InitializeAds(bool testAds);

    /// <summary>Requests an interstitial and a rewarded advertisement.</summary>
    public abstract void LoadAds();

    public abstract void ShowRewardedAd(Action? rewardAction, Action? errorAction);

    public abstract void ShowInterstitial(Action? closeAction, Action? errorAction);

    public abstract void ShowBanner();

    public abstract void HideBanner();

    public abstract void UpdateBannerPosition();

    public abstract bool RewardAdIsReady();

    public abstract bool OpenAppAdIsReady();

    /// <returns>Whether one was loaded.</returns>
    public abstract bool TryShowAppOpenAd(Action? closeAction, Action? errorAction);
}
