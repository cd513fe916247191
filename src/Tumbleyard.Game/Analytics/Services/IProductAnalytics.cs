namespace Tumbleyard.Analytics;

/// <summary>The outside service that counts what players do.</summary>
public interface IProductAnalytics
{
    void Activate(string key);

    void Report(string name, Dictionary<string, object> parameters);
}
