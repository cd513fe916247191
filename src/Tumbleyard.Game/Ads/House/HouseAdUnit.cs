namespace Tumbleyard.Ads;

/// <summary>One format of the house's advertisements.</summary>
public sealed class HouseAdUnit(HouseAds house, AdFormat format, string identifier) : AdUnit
{
    private const float RewardTime = 1.3f;          // s of real time, as are the others
    private const float CardTime = 4f;
    private const float BannerRefreshTime = 20f;

    // A card that nobody asked for interrupts play, so the house has one to offer far less often than the game would take it.
    private const float InterstitialRest = 600f;

    private readonly AdInfo _info = new(format, identifier, house.Name, "tips", format.ToString(), Revenue: 0);
    private bool _loaded;
    private Routine? _loading;
    private Routine? _showing;
    private float _shownAt;

    public AdFormat Format => format;

    /// <summary>How many advertisements have been shown.</summary>
    public int Impressions { get; private set; }

    /// <summary>How much of the showing advertisement has run, in 0..1.</summary>
    public float Progress => Maths.Clamp01((Time.RealNow - _shownAt) / Length);

    public override bool IsReady => _loaded && house.Card is null;

    private float Length => format switch
    {
        AdFormat.Rewarded => RewardTime,
        AdFormat.Banner => BannerRefreshTime,
        _ => CardTime,
    };

    public override void Load()
    {
        if (_loaded || _loading is { IsRunning: true }) return;

        _loading = Background.After(format == AdFormat.Interstitial ? InterstitialRest : 0f, () =>
        {
            _loaded = true;
            OnLoaded.Raise();
        });
    }

    public override void Show()
    {
        if (format != AdFormat.Banner && !IsReady)
        {
            OnDisplayFailed.Raise();
            return;
        }

        if (format == AdFormat.Banner) house.Strip = this;
        else house.Card = this;

        _loaded = false;
        _showing?.Stop();
        _showing = Background.Start(Play());
        OnDisplayed.Raise();
    }

    public override void Hide()
    {
        if (house.Card == this) house.Card = null;
        else if (house.Strip == this) house.Strip = null;
        else return;

        _showing?.Stop();
        OnHidden.Raise(_info);
    }

    public override string ToString() => $"{format} {identifier}: {(IsReady ? "ready" : "not ready")}, shown {Impressions} times";

    private IEnumerator<Wait> Play()
    {
        do
        {
            Impressions++;
            _shownAt = Time.RealNow;
            OnRevenuePaid.Raise(_info);
            yield return Wait.RealSeconds(Length);
        }
        while (format == AdFormat.Banner);

        if (format == AdFormat.Rewarded) OnRewardReceived.Raise(_info);
        Hide();
    }
}
