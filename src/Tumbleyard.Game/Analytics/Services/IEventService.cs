namespace Tumbleyard.Analytics;

/// <summary>The outside service that counts impressions and milestones.</summary>
public interface IEventService
{
    /// <summary>Ends with null when all is well, and otherwise with a status that says what is missing.</summary>
    Task<string?> CheckDependencies();

    void LogEvent(string name, Dictionary<string, object> parameters);
}
