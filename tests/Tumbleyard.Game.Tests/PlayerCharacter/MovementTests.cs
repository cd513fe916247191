/*
 * Measures how the player moves and looks around on the plain: pace, flight, jumps, crouching,
 * shoving and turning. The tests hold keys or move the mouse through Game, play some time and
 * compare positions or angles with expected numbers. Time.Scale and the look sensitivity are
 * static, so the tests that depend on them set them before any input.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class MovementTests : PlainTest
{
    /// <summary>
    /// The rows pin down how keys combine. A diagonal is no faster than a single key, Shift does
    /// nothing for a sideways step, and crouching wins over running.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, Key.W)]
    [InlineData(5f, 1f, Key.W, Key.D)]
    [InlineData(5f, 0.1f, Key.W)]
    [InlineData(8.2f, 1f, Key.W, Key.LeftShift)]
    [InlineData(8.2f, 1f, Key.W, Key.A, Key.LeftShift)]
    [InlineData(5f, 1f, Key.D, Key.LeftShift)]
    [InlineData(2.6f, 1f, Key.W, Key.LeftControl, Key.LeftShift)]
    public void Keys_set_the_pace_whatever_the_time_scale(float speed, float timeScale, params Key[] keys)
    {
        Game.Equip(WeaponSlots.MainGun);
        Time.Scale = timeScale;
        foreach (var key in keys) Game.Hold(key);
        // The player gets up to speed first, so that the second measured below holds only the
        // steady pace.
        Game.Play(0.6f);

        var start = Game.PlayerPosition;
        Game.Play(1f);
        Assert.Equal(speed, Vector3.Distance(start, Game.PlayerPosition), 0.1f);
    }

    [Fact]
    public void The_jet_pack_flies_for_four_seconds_then_the_key_jumps_until_fuel_is_found()
    {
        var (tank, legs) = (JeckPackBahavior.Instance!, GameDriver.Player.MovementController);
        Game.Hold(Key.Space, 4.1f);
        Assert.Equal(0f, tank.Fuel);
        Assert.Equal(40f, Game.PlayerPosition.Y, 3f);

        Game.PlayUntil(legs.IsGrounded);
        Game.Play(0.1f);
        Game.Press(Key.Space);
        var (peak, leftAt) = (0f, Time.Now);
        // Ends on landing or after 2 s, so a player who never comes down fails the range check
        // instead of hanging the test. If the press gave no jump, the loop ends at once and the
        // peak of 0 fails.
        while (!legs.IsGrounded() && Time.Now < leftAt + 2f)
        {
            peak = MathF.Max(peak, Game.PlayerPosition.Y);
            Game.Frame();
        }

        Assert.InRange(peak, 1f, 1.3f);
        Assert.InRange(Time.Now - leftAt, 0.5f, 0.75f);

        var fuel = Ground.AddFuelPickup(Ahead(3f));
        Game.WalkTo(Ahead(3f));
        Assert.Equal(1f, tank.Fuel);
        Assert.False(fuel.Exists);
    }

    [Fact]
    public void A_crouch_lasts_until_there_is_room_to_stand()
    {
        // The block is 1 m high around a centre at 1.8 m, so its underside is at 1.3 m: enough for
        // a crouch, too low to stand.
        AddBlock(Ahead(3f) + Vector3.Up * 1.8f, new Vector3(4f, 1f, 2f));
        var (under, beyond) = (Ahead(3f), Ahead(6f));

        Game.Hold(Key.LeftControl);
        Game.WalkTo(under);
        Game.Release(Key.LeftControl);
        Game.Play(0.5f);
        Assert.True(GameDriver.Player.IsCrouching());
        Assert.InRange(Game.Eye.Position.Y, 0.9f, 1.2f);

        Game.WalkTo(beyond);
        Assert.False(GameDriver.Player.IsCrouching());
    }

    [Fact]
    public void Walking_into_a_crate_shoves_it()
    {
        var crate = Game.Place(GameObjectType.Cube_P, Ahead(2f));
        var start = crate.Transform.Position;

        Game.Hold(Key.W, 2f);
        Assert.InRange(Vector3.Distance(start, crate.Transform.Position), 1f, 12f);
    }

    /// <summary>
    /// The turn is 70 degrees per unit of setting, so 0.1 gives 7 and 0.2 gives 14. Beyond that it
    /// stays at 14, and 0 still turns by 1.4, as 0.02 would.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 14f)]
    [InlineData(0.2f, 14f)]
    [InlineData(0.1f, 7f)]
    [InlineData(0f, 1.4f)]
    public void The_mouse_turns_the_view_by_the_sensitivity_within_its_range(float setting, float degrees)
    {
        GlobalSettings.LookSensitivity = setting;
        // The upward movement is far more than needed, to drive the pitch to its stop at -88.
        Game.Look(right: 100f, up: 7000f);
        Game.Play(0.2f);

        Assert.Equal(degrees, GameDriver.Player.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(-88f, GameDriver.The<CameraLook>().Pitch);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    public void Aiming_turns_the_view_no_faster_than_the_hip_at_the_same_setting(float setting)
    {
        GlobalSettings.LookSensitivity = setting;
        Game.Equip(WeaponSlots.MainGun);
        var hip = Turn();

        Game.Hold(Key.RightMouse);
        Game.Play(0.5f);
        Assert.InRange(Turn(), 0.5f * hip, hip);

        // Measures the turn as a difference of angles, so that passing 360 degrees does not spoil
        // it.
        float Turn()
        {
            var before = GameDriver.Player.Transform.EulerAngles.Y;
            Game.Look(right: 100f, up: 0f);
            Game.Play(0.2f);
            return Maths.DeltaAngle(before, GameDriver.Player.Transform.EulerAngles.Y);
        }
    }

    [Fact]
    public void Fighters_chase_the_ground_under_a_flying_player()
    {
        Game.Hold(Key.W);
        Game.Hold(Key.Space, 1f);

        var target = ViewController.Instance!.currentTarget.Position;
        Assert.True(Game.PlayerPosition.Y > 5f);
        // Flat drops the height, so the target must lie below the player and not at its altitude.
        Assert.True(Vector3.Distance(Game.PlayerPosition.Flat, target) < 0.2f);
    }
}
