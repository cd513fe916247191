namespace Tumbleyard.Ads;

public enum AdFormat { Interstitial, Rewarded, Banner, AppOpen }

/// <summary>What the service tells about one advertisement.</summary>
public sealed record AdInfo(
    AdFormat Format,
    string AdUnitIdentifier,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    double Revenue)
{
    /// <summary>The <see cref="Revenue"/> of an impression whose worth is not known.</summary>
    public const double NoRevenue = -1;
}

/// <summary>A place for advertisements of one format. A banner sits at the top centre and refreshes by itself.</summary>
public abstract class AdUnit
{
    public readonly Signal OnLoaded = new();
    public readonly Signal OnLoadFailed = new();
    public readonly Signal OnDisplayed = new();
    public readonly Signal OnDisplayFailed = new();
    public readonly Signal<AdInfo> OnHidden = new();
    public readonly Signal<AdInfo> OnRewardReceived = new();
    public readonly Signal<AdInfo> OnRevenuePaid = new();

    public static AdUnit Interstitial => Of(AdFormat.Interstitial, ServiceSettings.Current.InterstitialAdUnit);
    public static AdUnit Rewarded => Of(AdFormat.Rewarded, ServiceSettings.Current.RewardedAdUnit);
    public static AdUnit Banner => Of(AdFormat.Banner, ServiceSettings.Current.BannerAdUnit);
    public static AdUnit AppOpen => Of(AdFormat.AppOpen, ServiceSettings.Current.OpenAppAdUnit);

    /// <summary>Extras for the service, such as the bid that goes with the next load.</summary>
    public Dictionary<string, object> Parameters { get; } = [];

    public abstract bool IsReady { get; }

    public abstract void Load();

    public abstract void Show();

    /// <summary>Takes a showing advertisement off the screen.</summary>
    public abstract void Hide();

    private static AdUnit Of(AdFormat format, string identifier) => Services.Get<IAdService>().Unit(format, identifier);
}
