/*
 * Checks that pauses caused by ads or lost focus give control back and do not move the player. All
 * tests use one game per instance, and CanWalk tells whether the player has control by actually
 * trying to move.
 */
using Tumbleyard.Ads;
using Tumbleyard.Game.Tests.Ads;
using Tumbleyard.Shell;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Shell;

public sealed class PauseTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void An_ad_that_fails_to_show_releases_the_player(AdFormat format)
    {
        var unit = ScriptedAds.In(_game)[format];
        _game.EnterPlain();
        unit.Loaded = true;

        if (format == AdFormat.Rewarded) AdsManager.ShowRewardedAd(null);
        else AdsManager.ShowInterstitial(minInteval: 0f);

        // Proves that the ad took control, without which the check after the failure would mean
        // nothing.
        Assert.False(CanWalk());

        unit.OnDisplayFailed.Raise();
        Assert.True(CanWalk());
    }

    [Fact]
    public void A_resume_with_no_pause_leaves_the_player_where_they_are()
    {
        var place = new Vector3(20f, 0f, 30f);
        _game.EnterPlain();
        _game.StandAt(place);

        The<PauseManager>().PlayApplication();
        _game.Play(0.5f);

        Assert.Equal(place, _game.PlayerPosition.Flat);
    }

    [Fact]
    public void Getting_out_just_after_a_pause_does_not_lead_back_to_where_the_drive_began()
    {
        var car = _game.TakeTestDrive();
        Application.HasFocus = false;
        Application.HasFocus = true;

        // Moves the car well away from the spot of the pause, so a return to that spot would miss
        // the limit of 6 by far.
        car.Transform.Position += Vector3.Forward * 50f;
        _game.GetOut();
        _game.Play(0.5f);

        Assert.InRange(Vector3.Distance(car.Transform.Position, _game.PlayerPosition), 0f, 6f);
        Assert.True(CanWalk());
    }

    /// <summary>
    /// Holds the back key for 0.6 seconds and measures the distance covered. A successful call
    /// therefore leaves the player somewhere else, so positions must be compared before it.
    /// </summary>
    private bool CanWalk()
    {
        var start = _game.PlayerPosition;
        _game.Hold(Key.S, seconds: 0.6f);
        return Vector3.Distance(start, _game.PlayerPosition) > 0.2f;
    }
}
