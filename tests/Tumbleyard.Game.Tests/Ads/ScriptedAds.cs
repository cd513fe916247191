/*
 * Replaces the advertising service in tests with one ScriptedUnit for each AdFormat. The game
 * receives through Unit the same objects that a test reaches through the indexer, so the test can
 * count the game's calls and raise signals back at it.
 */
using Tumbleyard.Ads;

namespace Tumbleyard.Game.Tests.Ads;

/// <summary>An advertising service that does only what a test tells it to.</summary>
internal sealed class ScriptedAds : IAdService
{
    private readonly Dictionary<AdFormat, ScriptedUnit> _units =
        Enum.GetValues<AdFormat>().ToDictionary(format => format, _ => new ScriptedUnit());

    public Signal OnReady { get; } = new();

    public string Name => "scripted";
    public string CountryCode => "NZ";
    public bool IsTablet => false;
    public bool HasUserConsent => true;
    public bool IsReachable => true;

    public ScriptedUnit this[AdFormat format] => _units[format];

    /// <summary>Takes the place of the house's service, and plays until the game has been told that it is ready.</summary>
    public static ScriptedAds In(TestGame game)
    {
        var ads = new ScriptedAds();
        Services.Provide<IAdService>(ads);
        game.Frames(3);
        return ads;
    }

    public static AdInfo Info(AdFormat format, double revenue = 0) => new(format, "unit", "network", "slot", "place", revenue);

    /// <summary>
    /// Readiness is announced through Background and not from within Start, which is why In plays a
    /// few frames before it returns.
    /// </summary>
    public void Start(string key, bool ageRestricted) => Background.After(0f, OnReady.Raise);

    /// <summary>
    /// The identifier is ignored, so a format has one unit whatever it is asked for by.
    /// </summary>
    public AdUnit Unit(AdFormat format, string identifier) => _units[format];

    public void ShowDebugger() => throw new NotSupportedException();

    internal sealed class ScriptedUnit : AdUnit
    {
        public bool Loaded { get; set; }
        public int Loads { get; private set; }
        public int Shows { get; private set; }

        public override bool IsReady => Loaded;

        public override void Load() => Loads++;

        /// <summary>
        /// Only counts. The ad stays open until the test calls Hide.
        /// </summary>
        public override void Show() => Shows++;

        public override void Hide() => OnHidden.Raise(Info(AdFormat.Interstitial));
    }
}
