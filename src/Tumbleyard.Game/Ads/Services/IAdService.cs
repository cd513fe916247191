namespace Tumbleyard.Ads;

/// <summary>The outside service that mediates advertisements.</summary>
public interface IAdService
{
    /// <summary>Raised once, in a later frame than <see cref="Start"/>.</summary>
    Signal OnReady { get; }

    string Name { get; }
    string CountryCode { get; }
    bool IsTablet { get; }
    bool HasUserConsent { get; }

    /// <summary>Whether the service can be reached at all.</summary>
    bool IsReachable { get; }

    void Start(string key, bool ageRestricted);

    /// <summary>The same object for the same identifier, also before the service is ready.</summary>
    AdUnit Unit(AdFormat format, string identifier);

    void ShowDebugger();
}
