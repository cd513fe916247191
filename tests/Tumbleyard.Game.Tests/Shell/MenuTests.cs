/*
 * Walks through the main menu as a player would: map cards, settings, voting, links and the
 * curtain of the app-open ad. Tests that need special conditions create a bare TestGame, set
 * preferences, services or the clock, and only then call StartUp; the others begin with InMenu.
 * Votes depend on the time, which comes from a local LoopbackServer or, failing that, from the
 * game's own clock. Results are read from the screen, the preferences and the log.
 */
using System.Text;
using Pelarvo.Ruskwind;
using Pennik.Creative;
using Tumbleyard.Ads;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Shell;

namespace Tumbleyard.Game.Tests.Shell;

public sealed class MenuTests
{
    private static VoteManager Vote => GameDriver.The<VoteManager>();

    [Fact]
    public void A_card_starts_its_map_once_under_the_gameplay_layer()
    {
        using var game = new TestGame();
        // Left over from an earlier run, as it were; start-up must set it to 0. The fallback of -1
        // below tells a stored 0 from a missing key.
        Preferences.SetInt("CowUnlocked", 1);
        game.StartUp();
        Assert.Equal(0, Preferences.GetInt("CowUnlocked", fallback: -1));

        game.Tap("Galaxy");
        // A second tap while the map is loading must not start it again, which the count of 1 and
        // the single report below confirm.
        game.Tap("Galaxy");
        game.AwaitScene("Galaxy");

        Assert.Equal(["Galaxy", "MainGameplay"], SceneLoader.Loaded.Select(scene => scene.Name));
        Assert.Equal(1, Preferences.GetInt("Galaxy"));
        var report = Assert.Single(game.Log.Messages, line => line.Contains("[map_started]"));
        Assert.Contains("\"name\":\"Galaxy\",\"starts\":1", report);
    }

    [Fact]
    public void A_gated_card_opens_its_map_only_after_the_reward()
    {
        using var game = TestGame.InMenu();
        // Puts the card behind an ad for this test, whatever its own setting.
        GameDriver.Shown("Galaxy").Require<LoadMapButton>()._useAds = true;

        game.Tap("Galaxy");
        // Leaving the ad early earns no reward, so the menu must still be active 3 seconds later.
        game.Press(Key.Escape);
        game.Play(3f);
        Assert.Equal(SceneFlow.Menu, SceneLoader.Active.Name);

        // This time nothing interrupts the ad, and the scene can load once it has been watched.
        game.Tap("Galaxy");
        game.AwaitScene("Galaxy");
    }

    [Fact]
    public void Options_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("tumbleyard-");
        using (var first = TestGame.InMenu(host => host with { DataFolder = folder.FullName, Touch = true }))
        {
            first.Tap("Settings");
            // Opening the settings must not store values the player has not touched.
            Assert.False(Preferences.Has("lookSensitivitySave") || Preferences.Has("vibrationSave"));
            // A tap lands in the middle of the slider, which gives the volume of 0.5 expected
            // after the restart; the tap on Vibration switches it off.
            first.Tap("Volume");
            first.Tap("Vibration");
        }

        using (TestGame.InMenu(host => host with { DataFolder = folder.FullName }))
        {
            Assert.Equal(0.5f, Speakers.Volume, 0.02f);
            Assert.False(GlobalSettings.Vibration);
        }

        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(0f, Character.MinLookSensitivity)]
    [InlineData(0.5f, 0.11f)]
    [InlineData(1f, Character.MaxLookSensitivity)]
    public void The_look_slider_spans_the_look_speeds_that_differ(float along, float setting)
    {
        using var game = TestGame.InMenu();
        game.Tap("Settings");
        // Drags from the left end to the given fraction of the width. In the first row both ends
        // of the drag coincide, so pressing there must be enough to set the minimum.
        game.Drag(GameDriver.Shown("Look speed"), new Vector2(0f, 0.5f), new Vector2(along, 0.5f));
        Assert.Equal(setting, GlobalSettings.LookSensitivity, 0.005f);
    }

    [Fact]
    public void The_first_vote_is_free_and_the_next_takes_an_ad()
    {
        using var game = TestGame.InMenu();
        game.Tap("Vote");
        game.Play(0.3f);
        Assert.Equal(1, Preferences.GetInt("NewFeatureAlert_Vote1"));

        // Once the countdown has been laid out, its header keeps its sizes as the minutes go by.
        var header = Vote.timerTxt.Transform.Parent!.Require<RowLayout>();
        Assert.True(header.SizesChildren);
        game.Play(0.3f);
        Assert.False(header.SizesChildren);

        // Only the first of the two taps counts at once; the second vote is added when its ad has
        // been watched.
        game.Tap("VOTE");
        game.Tap("VOTE");
        Assert.Equal("voted 1 times", Vote.votesCounter.Text);

        game.WatchAd();
        Assert.Equal("voted 2 times", Vote.votesCounter.Text);
    }

    [Fact]
    public void The_time_server_opens_the_vote_and_drives_its_countdown()
    {
        var halfway = DateTimeOffset.Parse("2027-06-01T12:00:00Z").ToUnixTimeSeconds();
        using var server = new LoopbackServer(exchange => Reply(exchange, $$"""{"unixtime": {{halfway}}, "week_number": 22}"""));
        using var game = new TestGame();
        // Must be set before StartUp, so that the request for the time goes to the local server.
        ServiceSettings.Current.WorldTimeServer = server.Address;
        game.StartUp();

        // The reply arrives on another thread, so the test waits for the timer's text instead of
        // playing a fixed time.
        game.AwaitOtherThread(() => Vote.timerTxt.Text != "");
        game.Play(1.5f);

        Assert.Equal("182 d 12 h 00 m left", Vote.timerTxt.Text);
        Assert.Equal("175000", Vote.totalVotesTxt.Text);
        Assert.True(GameDriver.Reads("35%"));
        Assert.All(server.Requests, path => Assert.Equal("/api/timezone/Etc/UTC", path));
    }

    /// <summary>
    /// The rows are an error status with a sound body, a reply without the time, a number that fits
    /// a long but lies far beyond the range of DateTimeOffset, and a body that is not JSON.
    /// </summary>
    [Theory]
    [InlineData(500, """{"unixtime": 1800000000}""")]
    [InlineData(200, "{}")]
    [InlineData(200, """{"unixtime": 9000000000000000000}""")]
    [InlineData(200, "<html>")]
    public void A_useless_reply_falls_back_on_the_device_clock_which_stops_at_zero(int status, string body)
    {
        using var server = new LoopbackServer(exchange => Reply(exchange, body, status));
        using var game = new TestGame();
        ServiceSettings.Current.WorldTimeServer = server.Address;
        // Sets the device clock past the end of the vote, so the countdown must stop at zero
        // instead of going negative, and the vote must be closed.
        game.Clock.Epoch = DateTimeOffset.Parse("2028-01-02T03:04:00Z");
        game.StartUp();

        game.AwaitOtherThread(() => Vote.timerTxt.Text != "");

        Assert.Equal("00 d 00 h 00 m left", Vote.timerTxt.Text);
        Assert.False(Vote.IsLive);
        Assert.Single(game.Log.TakeErrors("Error: "));
    }

    [Fact]
    public void Only_a_web_link_gets_a_button()
    {
        using var game = new TestGame();
        var browser = new Browser();
        // Provided before StartUp, so that the tap reaches this browser and opens nothing on the
        // machine.
        Services.Provide<IBrowser>(browser);
        (ServiceSettings.Current.TermsLink, ServiceSettings.Current.PrivacyLink) = ("https://example.org/terms", "file:///bin/sh");
        game.StartUp();

        game.Tap("Terms");

        Assert.Equal("https://example.org/terms", browser.Opened?.AbsoluteUri);
        // A file address is no web link, so its button must be missing.
        Assert.False(GameDriver.Reads("Privacy policy") || GameDriver.Reads("Community"));
    }

    [Fact]
    public void The_hand_cursor_catches_up_with_the_pointer()
    {
        using var game = TestGame.InMenu();
        CreativeHand.Launch();
        InputFeed.PointAt(new Vector2(100f, 200f));

        // The hand follows over time, so it is given 2 seconds to come within a pixel or so of the
        // pointer.
        game.Play(2f);

        Assert.Equal(0f, Vector2.Distance(GameDriver.The<CreativeHand>().Transform.Position.AsVector2(), Mouse.Position), 1f);
    }

    [Fact]
    public void The_app_open_service_lifts_its_curtain_after_one_ad()
    {
        using var game = new TestGame();
        game.PlayUntil(() => AdsManager.IsInitialized);
        var entry = GameDriver.The<EntryPoint>();
        // The curtain must be down beforehand, or its later appearance would not prove that the
        // service raised it.
        Assert.False(entry._loadingCurtain.IsLive);

        using var service = new AppOpenAdService(entry, entry.Curtain);
        service.Initialize();

        game.Play(2f);
        Assert.True(GameDriver.Reads("Loading a tip"));

        // Waits for the ad first and the curtain second; the other way round, the test could pass
        // before any ad was shown.
        game.PlayUntil(() => game.House.Card is { Format: AdFormat.AppOpen });
        game.PlayUntil(() => !entry._loadingCurtain.IsLive);
        Assert.Single(game.Log.Messages, line => line.Contains("[open_app_watched]"));
    }

    private static void Reply(System.Net.HttpListenerContext exchange, string body, int status = 200) =>
        LoopbackServer.Reply(exchange, Encoding.UTF8.GetBytes(body), status);

    /// <summary>
    /// Records the address it is asked to open, so a test can check it.
    /// </summary>
    private sealed class Browser : IBrowser
    {
        public Uri? Opened { get; private set; }

        public void Open(Uri address) => Opened = address;
    }
}
