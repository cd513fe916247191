/*
 * Passes advertisement signals on as impression events and keeps stored totals that set off
 * milestone events. On creation it works out the session day, starts the event service and then
 * listens to four kinds of ad unit until it is destroyed. The interstitial and rewarded handlers
 * raise their totals in Preferences and compare the result with a milestone. The event for day 3
 * takes another path: it is tried once the service's dependency check has succeeded, or when
 * AddDayToSession moves the day on.
 */
using System.Globalization;
using Tumbleyard.Ads;

namespace Tumbleyard.Analytics;

/// <summary>Turns advertisements into impression events, and reports milestones of watching and of coming back.</summary>
public sealed class AnalyticsEventsHandler : Singleton<AnalyticsEventsHandler>
{
    private const int AppOpenDay = 3;
    private const int InterstitialMilestone = 8;
    private const int RewardedMilestone = 4;
    private const int AttributedRewardedMilestone = 7;

    private const string FirstSessionKey = "FirstSessionDate";
    private const string DaySentKey = "AppOpenDaySentEvent";
    private const string InterstitialsKey = "IntersTotal";
    private const string RewardedKey = "RewardedTotal";

    // The general forms of the cultures that an older store may have been written in, day first where that is a guess.
    private static readonly string[] s_dateForms =
    [
        "s", "M/d/yyyy h:mm:ss tt", "d/M/yyyy H:mm:ss", "M/d/yyyy H:mm:ss", "d.M.yyyy H:mm:ss", "d-M-yyyy H:mm:ss",
        "yyyy/M/d H:mm:ss", "yyyy-M-d H:mm:ss",
    ];

    internal EventAnalyticsService _events = null!;

    private int _currentSessionDay;

    private static DateTime Now => World.Current.Host.Clock.GetLocalNow().DateTime;

    /// <summary>
    /// The forms are tried in order and the first that fits wins. Without AM or PM, a text that
    /// begins 3/4 is read as 3 April, while 4/13 fails as day first, there being no month 13, and
    /// becomes 13 April. Null stands for a text that fits none.
    /// </summary>
    private static DateTime? FirstSession =>
        DateTime.TryParseExact(
            Preferences.GetString(FirstSessionKey), s_dateForms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;

    public int GetIntersWatched() => Preferences.GetInt(InterstitialsKey);

    public int AddIntersWatched() => Preferences.Increment(InterstitialsKey);

    public int GetRewardedWatched() => Preferences.GetInt(RewardedKey);

    public int AddRewardedWatched() => Preferences.Increment(RewardedKey);

    /// <summary>
    /// Only one number is stored, so once 3 is saved, days 1 and 2 count as sent too.
    /// </summary>
    public bool IsAppOpenDaySent(int day) => Preferences.GetInt(DaySentKey) >= day;

    public void SaveAppOpenDaySent(int day) => Preferences.SetInt(DaySentKey, day);

    public void OnNewSessionStarted() => _currentSessionDay = GetCurrentSessionDay();

    /// <summary>Counted from 1. A first date that is missing or cannot be read starts again from today.</summary>
    public int GetCurrentSessionDay()
    {
        if (FirstSession is not { } first)
        {
            Log.Info($"First session started today: {StoreFirstSession(Now)}");
            return 1;
        }

        // Days counts whole spans of 24 hours and not midnights: 23 hours after the first session
        // is still day 1, and 49 hours after it is day 3.
        var day = (Now - first).Days + 1;
        Log.Info($"Current session Day: {day}");
        return day;
    }

    public void TryToSendSessionDayEvent()
    {
        // The day must be exactly 3, and it is the one last worked out, so a run that merely lasts
        // into day 3 does not send the event.
        if (_currentSessionDay != AppOpenDay || IsAppOpenDaySent(AppOpenDay)) return;

        _events.SendEvent(AnalyticsEventType.AppOpenDay, $"{AppOpenDay}");
        SaveAppOpenDaySent(AppOpenDay);
    }

    public void AddDayToSession()
    {
        // Moving the first session back makes today one day later. With no readable date it
        // becomes yesterday, which gives day 2. The day must be worked out again before the event
        // is tried, because the event reads the field.
        StoreFirstSession((FirstSession ?? Now).AddDays(-1));
        OnNewSessionStarted();
        TryToSendSessionDayEvent();
        Log.Info($"AddDayToSession(): _currentSessionDay = {_currentSessionDay}, AppOpenDay = {AppOpenDay}");
    }

    protected override void OnCreate()
    {
        if (!StayForTheRun()) return;

        // This comes before Initialize because the callback given there reads _currentSessionDay.
        OnNewSessionStarted();
        _events.Initialize(TryToSendSessionDayEvent);

        AdUnit.Rewarded.OnRewardReceived.Add(OnRewardReceived);
        AdUnit.Interstitial.OnHidden.Add(OnInterstitialHidden);
        AdUnit.Banner.OnRevenuePaid.Add(SendImpression);
        AdUnit.AppOpen.OnHidden.Add(SendImpression);
    }

    protected override void OnDestroy()
    {
        AdUnit.Rewarded.OnRewardReceived.Remove(OnRewardReceived);
        AdUnit.Interstitial.OnHidden.Remove(OnInterstitialHidden);
        AdUnit.Banner.OnRevenuePaid.Remove(SendImpression);
        AdUnit.AppOpen.OnHidden.Remove(SendImpression);
    }

    private static string StoreFirstSession(DateTime date)
    {
        // The "s" form is the same in every culture and stands first in s_dateForms, so the text
        // can be read back after a change of culture. Fractions of a second are dropped.
        var text = date.ToString("s");
        Preferences.SetString(FirstSessionKey, text);
        Preferences.Save();
        return text;
    }

    private void SendImpression(AdInfo ad) =>
        _events.SendAdImpressionEvent($"{ad.Format}", ad.NetworkName, ad.AdUnitIdentifier, ad.NetworkPlacement);

    private void OnInterstitialHidden(AdInfo ad)
    {
        SendImpression(ad);
        // Equality, and not "at least", keeps the ninth and later interstitials from sending the
        // milestone again.
        if (AddIntersWatched() == InterstitialMilestone)
        {
            _events.SendEvent(AnalyticsEventType.Inters_total, $"{InterstitialMilestone}");
        }
    }

    private void OnRewardReceived(AdInfo ad)
    {
        SendImpression(ad);
        _events.SendRewardedAdEvent($"{ad.Format}", ad.NetworkName, ad.AdUnitIdentifier, ad.NetworkPlacement);

        // The two milestones go to different services: the fourth reward sends rv_watched_4 to the
        // event service, and the seventh sends rv_watched_7 to the attribution service. Other
        // totals send neither.
        var total = AddRewardedWatched();
        if (total == AttributedRewardedMilestone) Services.Get<IAttributionService>().SendEvent($"rv_watched_{total}", []);
        else if (total == RewardedMilestone) _events.SendEvent(AnalyticsEventType.Rewarded_total, $"{total}");
    }
}
