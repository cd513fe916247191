namespace Tumbleyard.Analytics;

public sealed record AdRevenue(string MonetizationNetwork, string MediationNetwork, string Currency, double Revenue);

/// <summary>The outside service that ties revenue to where an installation came from.</summary>
public interface IAttributionService
{
    void SendEvent(string name, Dictionary<string, object> values);

    void LogAdRevenue(AdRevenue revenue, Dictionary<string, object> extras);
}
