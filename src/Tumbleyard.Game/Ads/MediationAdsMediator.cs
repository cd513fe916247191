/*
 * Shows interstitial and rewarded advertisements one at a time and queues requests that come
 * meanwhile. InitializeAds starts the service; once it is ready, OnServiceReady wires the units'
 * signals to the handlers below. Show marks the unit as _showing, pauses the game and shows it;
 * the hidden and display-failed handlers see that the player is released and call EndShow, which
 * clears the mark and tries the queue. A queued request whose unit is not loaded is tried again
 * when OnLoaded is raised. App-open advertisements and the banner go round both the queue and the
 * pause.
 */
using Tumbleyard.Analytics;
using Tumbleyard.Shell;

namespace Tumbleyard.Ads;

/// <summary>
/// Works the mediation and bidding services, and holds the player still while a full-screen advertisement shows.
/// </summary>
public sealed class MediationAdsMediator : AdsMediator
{
    public const string BidResponseParameter = "bid_response";
    public const string BidErrorParameter = "bid_error";

    private readonly IAdService _service = Services.Get<IAdService>();
    private readonly FullScreenAd _interstitial = new(AdUnit.Interstitial, ServiceSettings.Current.InterstitialBidSlot);
    private readonly FullScreenAd _rewarded = new(AdUnit.Rewarded, ServiceSettings.Current.RewardedBidSlot);
    private readonly FullScreenAd _appOpen = new(AdUnit.AppOpen);
    private readonly AdUnit _banner = AdUnit.Banner;

    // Asked for while another card was up; each waits its turn, so that none takes the reward of the one showing.
    private readonly Queue<(FullScreenAd Ad, Action? Success, Action? Error)> _waiting = new();
    /// <summary>
    /// Stays set until the card is hidden or fails to display, even after the reward has been
    /// given.
    /// </summary>
    private FullScreenAd? _showing;
    private bool rewardWasGranted;
    private bool bannerIsShowing;

    public Action? OnSdkInitialized { get; set; }

    public override void InitializeAds(bool testAds)
    {
        // Subscribed before the start, so that the signal cannot be missed.
        _service.OnReady.Add(OnServiceReady);
        _service.Start(ServiceSettings.Current.MediationKey, ageRestricted: false);
    }

    public override void LoadAds()
    {
        _interstitial.Unit.Load();
        _rewarded.Unit.Load();
    }

    public override void ShowRewardedAd(Action? rewardAction, Action? errorAction) => Show(_rewarded, rewardAction, errorAction);

    public override void ShowInterstitial(Action? closeAction, Action? errorAction) =>
        Show(_interstitial, closeAction, errorAction);

    public override void ShowBanner()
    {
        var request = _service.IsTablet
            ? new BidRequest(IsVideo: false, 728, 90, ServiceSettings.Current.TabletBannerBidSlot)
            : new BidRequest(IsVideo: false, 320, 50, ServiceSettings.Current.PhoneBannerBidSlot);
        Bid(request, _banner, CreateBanner);
    }

    public override void HideBanner()
    {
        if (bannerIsShowing) _banner.Hide();
        bannerIsShowing = false;
    }

    public override void UpdateBannerPosition()
    {
        // The service keeps the banner at the top centre by itself.
    }

    public override bool RewardAdIsReady() => _rewarded.Unit.IsReady;

    public override bool OpenAppAdIsReady() => _appOpen.Unit.IsReady;

    public override bool TryShowAppOpenAd(Action? closeAction, Action? errorAction)
    {
        if (!OpenAppAdIsReady())
        {
            LoggerHelper.Log(nameof(MediationAdsMediator), "The app-open ad is not ready.");
            return false;
        }

        _appOpen.Unit.Show();
        AnalticsManager.instance?.OpenAppAdAnalytic();
        return true;
    }

    /// <summary>Hands the unit the outcome of a bid, good or bad, and goes on.</summary>
    internal static void Bid(BidRequest request, AdUnit unit, Action next)
    {
        // Both outcomes end in next, so a failed bid still loads or shows the unit, with the error
        // stored under its own parameter.
        Services.Get<IBiddingService>().Bid(request, Store(BidResponseParameter), Store(BidErrorParameter));

        Action<object> Store(string parameter) => outcome =>
        {
            unit.Parameters[parameter] = outcome;
            next();
        };
    }

    private static void ReleasePlayer() => PauseManager.Instance?.PlayApplication();

    private void Show(FullScreenAd ad, Action? successAction, Action? errorAction)
    {
        if (_showing is not null)
        {
            _waiting.Enqueue((ad, successAction, errorAction));
            return;
        }

        ad.RequestLoad();
        _interstitial.DropRequest();
        _rewarded.DropRequest();
        if (!ad.Unit.IsReady)
        {
            // Without a loaded unit the request is refused, not queued; the load asked for above
            // can serve a later one.
            errorAction?.Invoke();
            return;
        }

        (ad.SuccessAction, ad.ErrorAction) = (successAction, errorAction);
        (_showing, rewardWasGranted) = (ad, false);

        // An ad may also play in the menu, where there is no game to pause.
        PauseManager.Instance?.PauseApplication();
        // Comes last, because the unit may raise OnDisplayFailed before Show returns, as
        // HouseAdUnit can, and the handlers need the actions and _showing.
        ad.Unit.Show();
    }

    /// <summary>A request's actions end with its show, so that a load that fails later runs none of them.</summary>
    private void EndShow(FullScreenAd ad)
    {
        ad.DropRequest();
        if (_showing == ad) _showing = null;
        ShowNext();
    }

    // The unit is loaded again once its card is gone, so the next request may have to wait for that.
    private void ShowNext()
    {
        // Only the head of the queue is looked at, so requests keep their order: an interstitial
        // that is ready waits behind a rewarded one that is not.
        if (_showing is null && _waiting.TryPeek(out var next) && next.Ad.Unit.IsReady)
        {
            // Removed first, since a display that fails at once comes back here through EndShow
            // and would find the same request.
            _waiting.Dequeue();
            Show(next.Ad, next.Success, next.Error);
        }
    }

    private void CreateBanner()
    {
        // Each ShowBanner makes a new bid, but while a banner is up the answer only updates its
        // parameter.
        if (bannerIsShowing) return;

        bannerIsShowing = true;
        _banner.Parameters["adaptive_banner"] = "true";
        _banner.Parameters["background"] = Colour.Clear;
        _banner.Show();
    }

    private void OnServiceReady()
    {
        _banner.OnRevenuePaid.Add(ReportRevenue);
        foreach (var ad in new[] { _appOpen, _interstitial, _rewarded })
        {
            ad.Unit.OnRevenuePaid.Add(ReportRevenue);
            ad.KeepLoaded();
        }

        _interstitial.Unit.OnLoaded.Add(ShowNext);
        _interstitial.Unit.OnHidden.Add(OnInterstitialHidden);
        _interstitial.Unit.OnDisplayFailed.Add(OnInterstitialDisplayFailed);
        _rewarded.Unit.OnLoaded.Add(ShowNext);
        _rewarded.Unit.OnRewardReceived.Add(OnRewardReceived);
        _rewarded.Unit.OnHidden.Add(OnRewardedHidden);
        _rewarded.Unit.OnDisplayFailed.Add(OnRewardedDisplayFailed);

        // Loaded after KeepLoaded, so that a failure is retried. The other two units wait for
        // OnSdkInitialized, through which AdsManager calls LoadAds.
        _appOpen.Unit.Load();
        OnSdkInitialized?.Invoke();
        Log.Info("The mediation service is initialised.");
    }

    private void OnInterstitialHidden(AdInfo ad)
    {
        ReleasePlayer();
        AdsManager.ResetInterstitialTimer();
        // Called before EndShow, which drops it. As _showing is still set, a show that the action
        // asks for is queued and not started inside this one.
        _interstitial.SuccessAction?.Invoke();
        EndShow(_interstitial);
    }

    private void OnInterstitialDisplayFailed()
    {
        ReleasePlayer();
        EndShow(_interstitial);
    }

    private void OnRewardReceived(AdInfo ad)
    {
        rewardWasGranted = true;
        ReleasePlayer();
        _rewarded.SuccessAction?.Invoke();
    }

    private void OnRewardedHidden(AdInfo ad)
    {
        AdsManager.ResetInterstitialTimer();
        // After a reward the player has already been released; a second release would undo a pause
        // made by the reward action.
        if (!rewardWasGranted) ReleasePlayer();
        EndShow(_rewarded);
    }

    private void OnRewardedDisplayFailed()
    {
        ReleasePlayer();
        _rewarded.ErrorAction?.Invoke();
        EndShow(_rewarded);
    }

    private void ReportRevenue(AdInfo ad)
    {
        // Only the mark for unknown worth, -1, is left out; a revenue of 0, as the house reports,
        // is logged.
        if (ad.Revenue == AdInfo.NoRevenue) return;

        Services.Get<IAttributionService>().LogAdRevenue(new AdRevenue(ad.NetworkName, _service.Name, "USD", ad.Revenue), new()
        {
            ["countryCode"] = _service.CountryCode,
            ["adUnitIdentifier"] = ad.AdUnitIdentifier,
            ["placement"] = ad.Placement,
            ["networkPlacement"] = ad.NetworkPlacement,
        });
    }
}
