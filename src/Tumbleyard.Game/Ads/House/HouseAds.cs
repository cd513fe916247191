namespace Tumbleyard.Ads;

/// <summary>The desktop's advertisements: cards and a strip with play tips. It contacts nobody.</summary>
public sealed class HouseAds : IAdService
{
    /// <summary>Raised with a description of the units when the debugger is asked for.</summary>
    public readonly Signal<string> OnDebuggerAsked = new();

    private readonly Dictionary<string, HouseAdUnit> _units = [];

    public Signal OnReady { get; } = new();

    public string Name => "house";
    public string CountryCode => "ZZ";
    public bool IsTablet => !Application.IsTouch;
    public bool HasUserConsent => true;
    public bool IsReachable => true;

    /// <summary>The full-screen advertisement that is showing.</summary>
    public HouseAdUnit? Card { get; internal set; }

    /// <summary>The banner, while it is showing.</summary>
    public HouseAdUnit? Strip { get; internal set; }

    public void Start(string key, bool ageRestricted) => Background.After(0f, OnReady.Raise);

    public AdUnit Unit(AdFormat format, string identifier)
    {
        if (!_units.TryGetValue(identifier, out var unit)) _units[identifier] = unit = new HouseAdUnit(this, format, identifier);
        return unit;
    }

    public void ShowDebugger() => OnDebuggerAsked.Raise(string.Join('\n', _units.Values));
}
