/*
 * Checks the play time and day counts drawn from stored preferences, the third-day event, and the
 * journal, which holds one JSON object a line. Tests of a single piece run on a bare HeadlessHost,
 * while those that need the start-up reports run a TestGame. Preferences have to be written before
 * the code that reads them runs.
 */
using System.Text.Json.Nodes;
using Tumbleyard.Analytics;
using Counters = Pennik.Analytics.Analytics;

namespace Tumbleyard.Game.Tests.Ads;

public sealed class AnalyticsTests
{
    /// <summary>
    /// A day here is 43200 seconds of play, rounded up and at least 1: 43200 is still day 1, 43201
    /// is day 2, and 129600, exactly three times as much, is day 3. Text that is not a number
    /// counts as zero.
    /// </summary>
    [Theory]
    [InlineData("59", 0, 1)]
    [InlineData("43200", 720, 1)]
    [InlineData("43201", 720, 2)]
    [InlineData("129600", 2160, 3)]
    [InlineData("soon", 0, 1)]
    public void Stored_play_time_gives_minutes_and_days(string stored, long minutes, int days)
    {
        using var host = new HeadlessHost();
        Preferences.SetString("total_playtime_sec", stored);

        Assert.Equal((minutes, days), (Counters.TotalPlaytimeMin, Counters.DaysInGame));
    }

    [Fact]
    public void Play_time_is_reported_at_the_start_and_after_a_minute()
    {
        using var game = TestGame.InMenu();
        game.Play(62f);

        var reports = game.Log.Messages.Where(line => line.Contains("[total_playtime]")).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Equal(
            """<color=green>[total_playtime] - {"total_playtime_min":0,"total_playtime_sec":0,"days_in_game":1,""" +
            """ "session_number":1,"minutes_total":0}</color>""".TrimStart(),
            reports[0]);
    }

    /// <summary>
    /// The day of the first session counts as 1, so two days later is day 3. Text that is no date
    /// gives day 1.
    /// </summary>
    [Theory]
    [InlineData("2026-05-30T09:00:00", 3)]
    [InlineData("5/30/2026 9:00:00 AM", 3)]
    [InlineData("30.05.2026 09:00:00", 3)]
    [InlineData("2026-05-29T09:00:00", 4)]
    [InlineData("the other day", 1)]
    public void The_third_day_is_reported_once(string firstSession, int day)
    {
        using var game = new TestGame();
        Preferences.SetString("FirstSessionDate", firstSession);
        game.StartUp();
        // Tries once more after start-up, and the journal must still hold a single event.
        AnalyticsEventsHandler.Instance!.TryToSendSessionDayEvent();

        var journal = File.ReadAllText(Path.Join(Application.DataFolder, EventJournal.FileName));
        Assert.Equal(day, AnalyticsEventsHandler.Instance.GetCurrentSessionDay());
        Assert.Equal(day == 3 ? 1 : 0, journal.AsSpan().Count("app_open_d3"));
    }

    [Fact]
    public void A_line_that_a_kill_cut_short_is_dropped_and_the_next_one_stands_whole()
    {
        using var host = new HeadlessHost();
        var path = Path.Join(Application.DataFolder, EventJournal.FileName);
        var journal = new EventJournal();
        journal.Report("before", []);
        // The fragment has no line end. If it stayed, "after" would be joined to it and the parser
        // below would throw.
        File.AppendAllText(path, """{"time":"2026-05-30T09:00:00Z","serv""");

        journal.Report("after", []);

        var lines = File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!["event"]!.GetValue<string>());
        Assert.Equal(["before", "after"], lines);
    }

    [Fact]
    public void The_journal_stays_within_its_cap()
    {
        using var host = new HeadlessHost();
        var journal = new EventJournal();
        var filler = new string('x', 10_000);

        for (var i = 0; i < 200; i++) journal.Report(filler, []);

        // Sums up every file in the folder, so older journal files count towards the cap as well.
        var bytes = new DirectoryInfo(Application.DataFolder).GetFiles().Sum(file => file.Length);
        Assert.InRange(bytes, EventJournal.LargestFile, 2.1 * EventJournal.LargestFile);
    }
}
