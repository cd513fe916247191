/*
 * Builds the names and parameters of advertisement and milestone events and hands them to the
 * event service. The public senders all end in the private Send, which reports the event and then
 * logs it. Initialize is separate from that path: it keeps the object across scenes and starts a
 * routine that waits for the dependency check, and its callback runs only if the check succeeds.
 */
namespace Tumbleyard.Analytics;

public enum AnalyticsEventType { None, AdImpression, Reward, Rewarded_total, Inters_total, AppOpenDay }

/// <summary>Sends impressions and milestones to the event service. Events do not wait for its dependency check.</summary>
public sealed class EventAnalyticsService : Component
{
    /// <summary>
    /// A system that is neither Windows nor macOS is reported as Linux.
    /// </summary>
    private static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public void Initialize(Action? onInitComplete)
    {
        SceneObject.KeepAcrossScenes();
        Run(AwaitCheck(Services.Get<IEventService>().CheckDependencies(), onInitComplete));
    }

    public void SendAdImpressionEvent(string adFormat, string networkName, string adUnitIdentifier, string networkPlacement) =>
        Send("ad_impression", Describe(adFormat, networkName, adUnitIdentifier, networkPlacement));

    public void SendRewardedAdEvent(string adFormat, string networkName, string adUnitIdentifier, string networkPlacement) =>
        Send("rv_viewed", Describe(adFormat, networkName, adUnitIdentifier, networkPlacement));

    public void SendEvent(AnalyticsEventType analyticsEventType, string value)
    {
        // The value completes the stem, so AppOpenDay with "3" becomes app_open_d3. None,
        // AdImpression and Reward have no stem, and nothing is sent for them.
        var stem = analyticsEventType switch
        {
            AnalyticsEventType.Rewarded_total => "rv_watched_",
            AnalyticsEventType.Inters_total => "inters_watched_",
            AnalyticsEventType.AppOpenDay => "app_open_d",
            _ => null,
        };
        if (stem is not null) SendEvent(stem + value);
    }

    public void SendEvent(string eventName) => Send(eventName, []);

    public void SendEvent(string eventName, string parameterName, string parameterValue) =>
        Send(eventName, new() { [parameterName] = parameterValue });

    private static IEnumerator<Wait> AwaitCheck(Task<string?> check, Action? onInitComplete)
    {
        yield return Wait.For(check);

        // Result is read only after success, since it would throw for a failed or cancelled task.
        // Those give the name of their state instead, such as Faulted, so null here means that the
        // check ended well.
        if ((check.IsCompletedSuccessfully ? check.Result : check.Status.ToString()) is { } status)
        {
            Log.Error($"Not all of the event service's dependencies could be resolved: {status}");
            yield break;
        }

        onInitComplete?.Invoke();
        Log.Info("The event service is ready.");
    }

    /// <summary>
    /// The placement is what goes out as ad_network_click_id.
    /// </summary>
    private static Dictionary<string, object> Describe(string format, string network, string unit, string placement) => new()
    {
        ["ad_format"] = format,
        ["ad_network_click_id"] = placement,
        ["ad_platform"] = Platform,
        ["ad_source"] = network,
        ["ad_unit_name"] = unit,
    };

    private static void Send(string name, Dictionary<string, object> parameters)
    {
        Services.Get<IEventService>().LogEvent(name, parameters);
        LoggerHelper.Log(name, $"{string.Join(", ", parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");
    }
}
