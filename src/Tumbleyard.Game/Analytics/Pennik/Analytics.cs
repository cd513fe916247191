/*
 * Keeps total play time and the session number in Preferences and derives minutes and days from
 * them. Reading either stored value first calls CountSession, which raises the session number once
 * in a run. DefaultData reads them all, so the first event of a run already carries the new
 * session number.
 */
namespace Pennik.Analytics;

/// <summary>Counters over the game's whole installed life, which every reported event carries.</summary>
public static class Analytics
{
    private const string PlaytimeKey = "total_playtime_sec";
    private const string SessionKey = "session_number";
    /// <summary>
    /// DaysInGame rounds to the nearest day and adds 1: 10 hours of play give 1, 13 hours give 2.
    /// </summary>
    private const float SecondsPerDay = 86400f;

    private static readonly PerRun<bool> s_sessionCounted = new();

    public static long TotalPlaytimeSec
    {
        get
        {
            CountSession();
            return long.TryParse(Preferences.GetString(PlaytimeKey, "0"), out var seconds) ? seconds : 0;
        }
        set => Preferences.SetString(PlaytimeKey, value.ToString());
    }

    public static long TotalPlaytimeMin => (long)(TotalPlaytimeSec / 60f);

    /// <summary>Days of play time, not of the calendar.</summary>
    public static int DaysInGame => (int)MathF.Round(TotalPlaytimeSec / SecondsPerDay) + 1;

    public static int SessionNumber
    {
        get
        {
            CountSession();
            return Preferences.GetInt(SessionKey);
        }
        set
        {
            // The session is counted before the value is stored, or the next read would add one to
            // it.
            CountSession();
            Preferences.SetInt(SessionKey, value);
        }
    }

    public static Dictionary<string, object> DefaultData => new()
    {
        ["total_playtime_min"] = TotalPlaytimeMin,
        [PlaytimeKey] = TotalPlaytimeSec,
        ["days_in_game"] = DaysInGame,
        [SessionKey] = SessionNumber,
    };

    private static void CountSession()
    {
        if (s_sessionCounted.Value) return;

        s_sessionCounted.Value = true;
        Log.Info($" SessionNumber++, {Preferences.Increment(SessionKey)}");
    }
}
