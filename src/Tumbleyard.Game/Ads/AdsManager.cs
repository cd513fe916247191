/*
 * Passes the game's requests to a mediator that is created on first need, and keeps the time from
 * which the gap between interstitials is counted. Initialize stores the mediator and starts its
 * service; when that is ready, OnServiceReady loads the units, asks for a banner and then raises
 * OnSdkInitialized. The debug option that blocks advertisements stops interstitials and banners
 * here, while a blocked rewarded request is paid at once.
 */
using Tumbleyard.Analytics;
using Tumbleyard.Debugging;

namespace Tumbleyard.Ads;

/// <summary>The one entry through which the game asks for advertisements. It starts the service when first needed.</summary>
public static class AdsManager
{
    /// <summary>Seconds of real time that the game leaves between full-screen advertisements.</summary>
    public const float UsualInterval = 60f;

    public static readonly Signal OnSdkInitialized = Signal.PerRun();
    public static readonly Signal OnInterstitialTimerReset = Signal.PerRun();

    private static readonly PerRun<AdsMediator?> s_mediator = new();
    private static readonly PerRun<float> s_lastInterstitialTime = new();

    public static bool IsInitialized => s_mediator.Value is not null;

    public static bool CanShoInter => HasRested(UsualInterval) && AdUnit.Interstitial.IsReady;

    private static bool IsBlocked => DebugOptions.Current.IsAdsBlocked;

    private static AdsMediator Mediator
    {
        get
        {
            // Initialize stores the mediator before it reads this property again, so the call does
            // not recurse.
            if (!IsInitialized) Initialize();
            return s_mediator.Value!;
        }
    }

    public static void Initialize()
    {
        if (IsInitialized)
        {
            Log.Info("Ads Manager already initialized.");
            return;
        }

        s_mediator.Value = new MediationAdsMediator { OnSdkInitialized = OnServiceReady };
        // Counting starts here, so the first interstitial also has to wait its interval.
        s_lastInterstitialTime.Value = Time.RealNow;
        Mediator.InitializeAds(testAds: false);
    }

    /// <summary>
    /// Does nothing unless more than <paramref name="minInteval"/> real seconds have passed since the last one.
    /// </summary>
    public static void ShowInterstitial(float minInteval = UsualInterval, Action? closeAction = null, Action? errorAction = null)
    {
        // Taken before the checks, so that even a refused call starts the service.
        var mediator = Mediator;
        if (IsBlocked || !HasRested(minInteval)) return;

        // The timer restarts along with the close action, so a request turned down for want of an
        // advertisement leaves it as it was.
        mediator.ShowInterstitial(closeAction + ResetInterstitialTimer, errorAction);
        AnalticsManager.instance?.InterAnalytic();
    }

    /// <param name="name">The placement keys. The first two are reported.</param>
    public static void ShowRewardedAd(Action? rewardAction, Action? errorAction, params string[] name)
    {
        var mediator = Mediator;
        // Adding a method to a null action still gives an action, so reward can be called without
        // a check.
        var reward = rewardAction + ResetInterstitialTimer;
        if (IsBlocked)
        {
            reward();
            return;
        }

        mediator.ShowRewardedAd(reward, errorAction);
        AnalticsManager.instance?.RewardAnalytic(name.ElementAtOrDefault(0) ?? "", name.ElementAtOrDefault(1) ?? "");
    }

    /// <summary>The gate before a saved scene is loaded.</summary>
    public static void ShowRewardedAd(Action? rewardAction) => ShowRewardedAd(rewardAction, null, "loading", "save_preset");

    public static bool RewardAdIsReady() => Mediator.RewardAdIsReady();

    public static bool OpenAppAdIsReady() => Mediator.OpenAppAdIsReady();

    public static bool TryShowAppOpenAd(Action? closeAction, Action? errorAction) =>
        Mediator.TryShowAppOpenAd(closeAction, errorAction);

    public static void ShowBanner()
    {
        if (!IsBlocked) Mediator.ShowBanner();
    }

    public static void HideBanner() => Mediator.HideBanner();

    public static void UpdateBannerPosition() => s_mediator.Value?.UpdateBannerPosition();

    public static void LoadAds()
    {
        s_mediator.Value?.LoadAds();
        ShowBanner();
    }

    public static void ResetInterstitialTimer()
    {
        s_lastInterstitialTime.Value = Time.RealNow;
        // One interstitial shown through this class raises it twice: from the mediator's hidden
        // handler and from the action added to closeAction.
        OnInterstitialTimerReset.Raise();
    }

    /// <summary>
    /// Strictly more: with a last time of 100 and a gap of 60, 160 is refused and 160.5 passes.
    /// </summary>
    private static bool HasRested(float seconds) => Time.RealNow > s_lastInterstitialTime.Value + seconds;

    private static void OnServiceReady()
    {
        Log.Info("Try to show banner - start");
        LoadAds();
        Log.Info("Try to show banner - end");
        OnSdkInitialized.Raise();
    }
}
