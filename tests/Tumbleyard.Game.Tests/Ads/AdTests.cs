/*
 * Checks when an ad pays its reward, how requests queue, how interstitials are spaced, how failed
 * loads are retried and what reaches the journal. The tests that start in the menu use the house's
 * own card and strip. The others put a ScriptedAds in place and raise its signals by hand, so
 * nothing loads, shows or closes unless the test says so. Results come from callback counters,
 * from the scripted unit's counts and from the text of the journal file.
 */
using Tumbleyard.Ads;
using Tumbleyard.Analytics;
using Tumbleyard.Debugging;

namespace Tumbleyard.Game.Tests.Ads;

public sealed class AdTests
{
    /// <summary>
    /// Reads the whole file anew at each use, so it shows what has been reported up to that moment.
    /// </summary>
    private static string Journal => File.ReadAllText(Path.Join(Application.DataFolder, EventJournal.FileName));

    [Fact]
    public void A_house_card_rewards_only_those_who_wait_for_it()
    {
        using var game = TestGame.InMenu();
        var rewards = 0;

        AdsManager.ShowRewardedAd(() => rewards++, null, "Slow", "Mo", "ignored");
        game.Play(0.5f);
        // Closing the card after half a second forfeits the reward, and the two seconds after it
        // show that none comes late.
        game.House.Card!.Hide();
        game.Play(2f);
        Assert.Equal(0, rewards);

        AdsManager.ShowRewardedAd(() => rewards++, null, "OnlyKey");
        game.WatchAd();
        Assert.Equal(1, rewards);
        // The place is made of the first two keys joined by an underscore. A third is dropped, and
        // a missing second leaves "OnlyKey_".
        Assert.Contains("\"place\":\"Slow_Mo\"", Journal);
        Assert.Contains("\"place\":\"OnlyKey_\"", Journal);
    }

    [Fact]
    public void A_card_asked_for_while_another_shows_waits_its_turn_and_a_finished_request_is_forgotten()
    {
        using var game = new TestGame();
        var unit = ScriptedAds.In(game)[AdFormat.Rewarded];
        var (rewards, errors) = (new List<string>(), 0);
        unit.Loaded = true;

        AdsManager.ShowRewardedAd(() => rewards.Add("first"), () => errors++, "Booster", "Speed");
        AdsManager.ShowRewardedAd(() => rewards.Add("second"), () => errors++, "Booster", "Ship");
        Assert.Equal(1, unit.Shows);
        unit.OnRewardReceived.Raise(ScriptedAds.Info(AdFormat.Rewarded));
        // Closing the first card is what lets the waiting request show, which takes Shows from 1
        // to 2.
        unit.Hide();
        Assert.Equal(("first", 2), (string.Join(' ', rewards), unit.Shows));

        unit.OnRewardReceived.Raise(ScriptedAds.Info(AdFormat.Rewarded));
        unit.Hide();
        // Both requests are finished, so this failure has nobody to answer to and errors stays at
        // 0.
        unit.OnLoadFailed.Raise();
        Assert.Equal(("first second", 2, 0), (string.Join(' ', rewards), unit.Shows, errors));
    }

    [Fact]
    public void Blocked_ads_take_the_banner_down_and_open_every_gate_unreported()
    {
        using var game = TestGame.InMenu();
        var rewarded = false;
        Assert.NotNull(game.House.Strip);

        DebugOptions.Current.BlockAds();
        AdsManager.ShowRewardedAd(() => rewarded = true);

        Assert.True(rewarded);
        Assert.Null(game.House.Strip);
        Assert.DoesNotContain("reward_watched", Journal);
    }

    [Fact]
    public void Interstitials_keep_their_distance_from_the_start_and_from_each_other()
    {
        using var game = new TestGame();
        var unit = ScriptedAds.In(game)[AdFormat.Interstitial];
        unit.Loaded = true;

        // Each wait adds to the time since the start or the last show: 59 is too early, 59 + 2 =
        // 61 passes the 60 asked for, and then the count begins again.
        foreach (var (wait, shows) in new[] { (59f, 0), (2f, 1), (59f, 1), (2f, 2) })
        {
            game.Frame(wait);
            var before = unit.Shows;
            AdsManager.ShowInterstitial(60f);
            Assert.Equal(shows, unit.Shows);
            if (unit.Shows > before) unit.Hide();
        }
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    [InlineData(AdFormat.AppOpen)]
    public void Failed_loads_back_off_until_one_succeeds(AdFormat format)
    {
        using var game = new TestGame();
        var unit = ScriptedAds.In(game)[format];

        // The wait doubles with each failure and stays at 64. One successful load brings it back
        // to 2.
        Assert.All([2, 4, 8, 16, 32, 64, 64], FailAndExpectRetryAfter);
        unit.OnLoaded.Raise();
        FailAndExpectRetryAfter(2);

        void FailAndExpectRetryAfter(int seconds)
        {
            var loads = unit.Loads;
            unit.OnLoadFailed.Raise();
            // Looks a tenth of a second before the retry is due and a tenth after, so it may come
            // neither early nor twice.
            game.Frame(seconds - 0.1f);
            Assert.Equal(loads, unit.Loads);
            game.Frame(0.2f);
            Assert.Equal(loads + 1, unit.Loads);
        }
    }

    [Fact]
    public void A_request_with_nothing_loaded_bids_once_and_fails_once()
    {
        using var game = new TestGame();
        var unit = ScriptedAds.In(game)[AdFormat.Rewarded];
        var errors = 0;

        AdsManager.ShowRewardedAd(() => Assert.Fail("Rewarded."), () => errors++, "Weapon", "2");
        unit.OnLoadFailed.Raise();
        Assert.Equal(1, errors);
        // Remove returns true only if the bid was there. It also clears it, so the empty set below
        // proves that the next request did not bid again.
        Assert.True(unit.Parameters.Remove(MediationAdsMediator.BidResponseParameter));

        AdsManager.ShowRewardedAd(null);
        Assert.Empty(unit.Parameters);
    }

    [Fact]
    public void Milestones_are_sent_once_and_unknown_revenue_is_not_sent()
    {
        using var game = new TestGame();
        var ads = ScriptedAds.In(game);

        for (var i = 0; i < 9; i++)
        {
            ads[AdFormat.Rewarded].OnRewardReceived.Raise(ScriptedAds.Info(AdFormat.Rewarded));
            ads[AdFormat.Interstitial].Hide();
        }

        ads[AdFormat.Banner].OnRevenuePaid.Raise(ScriptedAds.Info(AdFormat.Banner, revenue: 0.25));
        ads[AdFormat.Banner].OnRevenuePaid.Raise(ScriptedAds.Info(AdFormat.Banner, AdInfo.NoRevenue));

        string[] once =
        [
            "\"events\",\"event\":\"rv_watched_4\"", "\"attribution\",\"event\":\"rv_watched_7\"",
            "inters_watched_8", "ad_revenue",
        ];
        // Nine rounds run past the milestones at 4, 7 and 8, so a repeat would show up as a second
        // match. Of the two banner payments only the one with a known sum yields ad_revenue.
        Assert.All(once, text => Assert.Equal(1, Journal.AsSpan().Count(text)));
        Assert.Equal(2, Journal.AsSpan().Count("rv_watched_"));
        Assert.Equal(20, Journal.AsSpan().Count("ad_impression"));
    }

    [Fact]
    public void The_return_from_an_ad_is_not_a_return_from_the_background()
    {
        using var game = new TestGame();
        var unit = ScriptedAds.In(game)[AdFormat.Interstitial];
        var heard = new List<bool>();
        AppPauseEvents.OnApplicationSuspendEvent.Add(heard.Add);

        unit.OnDisplayed.Raise();
        // Focus is lost and regained twice. The first return belongs to the ad and is swallowed,
        // which leaves two losses and one return.
        foreach (var focus in new[] { false, true, false, true }) Application.HasFocus = focus;

        Assert.Equal([true, true, false], heard);
    }
}
