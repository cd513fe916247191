/*
 * Plays the arena through a simulated game and checks what pausing, hits, repairs and steering
 * show and sound like. A test brings the ship in through ArenaStart, drives it with keys, mouse
 * moves and played time, then reads scene objects directly. The static helpers look up the running
 * game's managers at each call, so a value kept in a local stays with the old ship or state while
 * the helper follows the new one. Set-up differs here: the pause test starts in a launch, the
 * others at rest, so each test makes its own entry call before anything else.
 */
using Tumbleyard.Content.Screens;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Stages;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaEffectsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own game,
    /// and Dispose ends it before the static managers are used again.
    /// </summary>
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private static Vehicle Flown => GameAgentManager.Instance!.FocusedVehicle!;

    private static string State => GameStateManager.Instance!.CurrentGameState!.Name;

    [Fact]
    public void Esc_holds_the_launch_time_and_sound_under_a_veil_and_Esc_again_lets_it_go_on()
    {
        ArenaStart.EnterAndLaunch(_game);
        // Half a second leaves the fighter still on the catapult, which the check on Launching
        // below relies on.
        _game.Play(0.5f);
        var catapult = Find.First<CarrierLaunch>()!;
        var fighter = catapult.startingLaunchVehicle!;

        _game.Press(Key.Escape);
        Assert.Equal("Paused", State);
        Assert.True(Time.Scale == 0f && Speakers.Paused && !Mouse.IsCaptured);
        // Taken while the veil is up, so that the same object can be checked as hidden after the
        // game goes on.
        var veil = GameDriver.Shown("Paused").SceneObject;

        var held = fighter.Transform.Position;
        // A full second of frames with the time scale at zero: the position must match exactly,
        // not just nearly.
        _game.Play(1f);
        Assert.Equal(held, fighter.Transform.Position);
        Assert.Same(fighter, catapult.Launching);

        _game.Press(Key.Escape);
        Assert.Equal("Launching", State);
        Assert.True(Time.Scale == 1f && !Speakers.Paused && Mouse.IsCaptured);
        Assert.False(veil.ActiveInHierarchy);

        // Half a second of the launch was played before the pause, so the whole launch time is a
        // limit with some slack.
        _game.PlayUntil(() => catapult.Launching is null, limitSeconds: catapult.launchTime);
        Assert.Equal("Flying", State);
        _game.Press(Key.Escape);
        Assert.Equal("Paused", State);

        // Held, the speed reads what the ship had.
        var speed = Find.First<FlightReadout>()!.Speed;
        var shown = speed.Text;
        _game.Play(1f);
        // Equality alone would also pass if pausing had dropped the readout to zero at once, so
        // that text is ruled out too.
        Assert.True(shown == speed.Text && shown != "0 m/s", $"Paused, the speed read {shown}, then {speed.Text}.");
        _game.Tap("Go on");
        Assert.Equal("Flying", State);
    }

    [Fact]
    public void In_the_cockpit_the_stick_leans_with_the_turn_and_outside_it_stays_upright()
    {
        ArenaStart.EnterAtRest(_game);
        var stick = Flown.Transform.FindBelow("Stick")!;
        _game.Hold(Key.W, seconds: 1f);
        _game.Press(Key.Two);
        _game.Look(right: 120f, up: 0f);
        _game.Play(0.6f);
        // The lower bound proves a visible lean and the upper one keeps the stick from toppling
        // over.
        Assert.InRange(Quaternion.Angle(stick.LocalRotation, Quaternion.Identity), 5f, 60f);

        _game.Press(Key.One);
        _game.Look(right: -120f, up: 0f);
        _game.Play(0.6f);
        // Exact equality: outside the cockpit the stick must be fully upright, with no remnant of
        // the lean.
        Assert.Equal(Quaternion.Identity, stick.LocalRotation);
    }

    /// <summary>
    /// Both frame rates must give the same fade, since the expected values below are worked out
    /// from seconds and not from frames.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void A_hit_flashes_the_screen_red_fading_by_the_clock_and_the_repair_field_mends_the_hull_with_a_green_flash(int framesASecond)
    {
        ArenaStart.EnterAtRest(_game);
        var hull = Flown.Hull!;
        var shield = Flown.GetInChildren<OstrelEnergyShieldController>()!;
        var flash = GameDriver.Shown("Hit flash").Require<WidgetImage>();
        var controller = Find.First<HitEffectImageController>()!;

        // A whole hull in the repair field is told it is healed at every pulse, and gains nothing to show.
        var brightest = 0f;
        // This is 1.2 seconds at either rate: 36 frames at 30 a second, 144 at 120.
        for (var frame = 0; frame < framesASecond * 6 / 5; frame++)
        {
            _game.Frame(1f / framesASecond);
            // The peak is kept because a flash could rise and fade again before the loop ends.
            brightest = MathF.Max(brightest, flash.Colour.A);
        }

        Assert.Equal(0f, brightest);

        hull.Damage(150f, Flown.Transform.Position + Vector3.Forward * 4f, null, null);
        _game.Frame(1f / framesASecond);
        // Alpha is set to 1 on both sides so that only the hue is compared; the strength is
        // checked on its own.
        Assert.Equal(hull.HealthType!.Color with { A = 1f }, flash.Colour with { A = 1f });
        Assert.True(flash.Colour.R > 2f * flash.Colour.G, $"{flash.Colour} does not read as red");
        Assert.InRange(flash.Colour.A, 0.3f, 1f);
        Assert.Contains(shield.EffectInstances, ripple => ripple.color.Length() > 1f);

        // A fifth of a second after the hit, as faded at any frame rate, and fading in its own colour rather than greying.
        for (var frame = 1; frame < framesASecond / 5; frame++) _game.Frame(1f / framesASecond);
        // The hit's share of the maximum damage sets the strength, and the share of the animation
        // time gone by scales it down.
        var expected = controller.damageEffectCurve.Evaluate(150f / controller.maxEffectDamageValue)
            * controller.colorAmountAnimationCurve.Evaluate(0.2f / controller.animationTime);
        Assert.Equal(expected, flash.Colour.A, 0.01f);
        Assert.Equal(hull.HealthType.Color with { A = 1f }, flash.Colour with { A = 1f });

        // Over the station, in the field: each pulse that mends the hull flashes the edges green.
        var hurt = hull.CurrentHealth;
        _game.PlayUntil(() => flash.Colour.A > 0.05f && flash.Colour.G > flash.Colour.R, limitSeconds: 1.5f);
        Assert.Equal(ArenaHitFlash.MendColour with { A = 1f }, flash.Colour with { A = 1f });
        _game.Play(1.5f);
        // Counted from before the first green flash, so that pulse is included: three to five
        // pulses of 6 are 18 to 30 points.
        Assert.InRange(hull.CurrentHealth - hurt, 3f * ArenaRepairFieldHealing, 5f * ArenaRepairFieldHealing);
    }

    [Fact]
    public void The_hull_of_the_ship_flown_shows_under_its_speed_and_runs_red_as_it_runs_low()
    {
        ArenaStart.EnterAtRest(_game);
        var readout = Find.First<HullReadout>()!;
        Assert.True(readout.Figure.SceneObject.ActiveInHierarchy);
        Assert.Equal(("400", 1f, Theme.Good), Shown(readout));

        // Out of the repair field, so that nothing mends it between the hits.
        Flown.Transform.Position += Vector3.Forward * 400f;
        var hull = Flown.Hull!;
        hull.Damage(150f, Flown.Transform.Position, null, null);
        _game.Frame();
        // 400 less 150 leaves 250, and 250 / 400 fills 0.625 of the bar.
        Assert.Equal(("250", 0.625f, Theme.Good), Shown(readout));

        hull.Damage(149.5f, Flown.Transform.Position, null, null);
        _game.Frame();
        // 100.5 points are left: the figure shows 101, while the bar keeps the unrounded 100.5 /
        // 400 = 0.25125.
        Assert.Equal(("101", 0.25125f, Theme.Danger), Shown(readout));

        // Swaps to the carrier; the same readout must now follow that ship's hull, which is whole.
        _game.Press(Key.C);
        Assert.Equal(("12000", 1f, Theme.Good), Shown(readout));
    }

    /// <summary>
    /// A tuple lets figure, fill and colour be compared in one assertion, so a failure prints all
    /// three.
    /// </summary>
    private static (string Figure, float Fill, Colour Colour) Shown(HullReadout readout) =>
        (readout.Figure.Text, readout.Bar.Fill, readout.Bar.Colour);

    /// <summary>
    /// Hull points that one pulse of the field is expected to mend.
    /// </summary>
    private const float ArenaRepairFieldHealing = 6f;
}
