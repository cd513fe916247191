/*
 * Sends named gameplay events to the product analytics service and writes the same data to the
 * log. The event methods only pick a name and their own values, and Send joins these to the stored
 * counters. The counters are shared state: a routine started on the first frame raises the play
 * time by one each second, so an event carries the total as it stands when it is sent.
 */
using Counters = Pennik.Analytics.Analytics;

namespace Tumbleyard.Analytics;

/// <summary>Reports what the player does, and counts play time. It lasts the whole run.</summary>
public sealed class AnalticsManager : Singleton<AnalticsManager>
{
    private const int SecondsBetweenReports = 60;

    public static AnalticsManager? instance => Instance;

    public void InterAnalytic() => Send("inter_watched");

    public void RewardAnalytic(string type, string id) => Send("reward_watched", new() { ["place"] = $"{type}_{id}" });

    public void OpenAppAdAnalytic() => Send("open_app_ad_watched", logName: "open_app_watched");

    public void AdsWindowOpened() => Send("ads_window_opened");

    public void AdsWindowClickAd() => Send("ads_window_click_ad");

    public void TotalPlaytime(int minutes) => Send("total_playtime", new() { ["minutes_total"] = minutes });

    public void MapStarted(string name, int count) => Send("map_started", new() { ["name"] = name, ["starts"] = count });

    // The trailing blanks are part of the names that the service knows.
    public void SandboxMenuButtonPressed(string buttonName) => Send("Opened ", new() { ["section "] = buttonName }, "Opened");

    public void SendSelectBlackHoleGun() => Send("SelectBlackHoleGun");

    public void SendUsePortalGun() => Send("UsePortalGun");

    /// <summary>
    /// The engine's log is named in full because Log alone would mean this method here.
    /// </summary>
    public void Log(string key, Dictionary<string, object> pairs) =>
        Engine.Platform.Log.Info($"<color=green>[{key}] - {EventJournal.ToJson(pairs)}</color>");

    protected override void OnCreate()
    {
        if (StayForTheRun()) Services.Get<IProductAnalytics>().Activate(ServiceSettings.Current.AnalyticsKey);
        else Enabled = false;
    }

    protected override void OnFirstFrame() => Run(CountPlaytime());

    private IEnumerator<Wait> CountPlaytime()
    {
        TotalPlaytime((int)Counters.TotalPlaytimeMin);
        for (var seconds = 0; ; seconds++)
        {
            // The remainder reaches 60 on passes 60, 121, 182 and so on, so reports come 61 passes
            // apart. Pass 0 sends none, as the line before the loop has just reported.
            if (seconds % (SecondsBetweenReports + 1) == SecondsBetweenReports) TotalPlaytime((int)Counters.TotalPlaytimeMin);

            Counters.TotalPlaytimeSec++;
            yield return Wait.Seconds(1f);
        }
    }

    private void Send(string name, Dictionary<string, object>? own = null, string? logName = null)
    {
        // DefaultData builds a new dictionary on each read, so what is added here reaches no later
        // event. An own value replaces a counter of the same name.
        var parameters = Counters.DefaultData;
        foreach (var (key, value) in own ?? []) parameters[key] = value;

        Services.Get<IProductAnalytics>().Report(name, parameters);
        Log(logName ?? name, parameters);
    }
}
