/*
 * Tests the motor pool, where a switcher hands the controls and the camera to one of three wheeled
 * vehicles and a turret follows the camera's orbit. Keys choose and drive the vehicle, mouse
 * movement turns the orbit, and positions and angles are read after some play.
 */
using Tumbleyard.Tanks;
using Tumbleyard.Tanks.Wheeled;

namespace Tumbleyard.Game.Tests.Tanks;

public class WheeledVehicleTests
{
    [Fact]
    public void The_switcher_goes_round_both_ways_and_only_its_choice_drives()
    {
        using var game = new TestGame();
        // Index 2 is the last one, so the next C has to wrap to 0 and V back to 2.
        var switcher = game.EnterMotorPool();
        while (switcher.vehicleIndex != 2) game.Press(Key.C);

        game.Press(Key.C);
        Assert.Equal(0, switcher.vehicleIndex);
        game.Press(Key.V);
        Assert.Equal(2, switcher.vehicleIndex);

        var chosen = switcher.vehicles[2].Require<VehicleController>();
        game.Hold(Key.Up);
        game.PlayUntil(() => chosen.Transform.Position.Z > 20f);
        Assert.All(switcher.vehicles.Take(2), idle => Assert.InRange(idle.Transform.Position.Z, -0.2f, 0.2f));
        Assert.InRange(Vector3.Distance(switcher.cam.Transform.Position, chosen.Transform.Position), 9f, 12f);

        game.Hold(Key.Right, 0.7f);
        Assert.True(chosen.Transform.Forward.X > 0.1f);

        // Up is still held, so the brake has to win against the throttle.
        game.Hold(Key.Space, 3f);
        Assert.InRange(chosen.currentSpeed, 0f, 1f);
    }

    [Fact]
    public void The_turret_follows_the_orbit_at_its_own_pace_up_to_its_limit()
    {
        using var game = new TestGame();
        var switcher = game.EnterMotorPool();
        var turret = switcher.vehicles[switcher.vehicleIndex].Require<TurretController>().baseTurret;

        game.Look(right: 225f, up: 0f);
        // The turret turns 30 degrees a second: 30 after one second, and 60 after three, where
        // free turning would have given 90.
        game.Play(1f);
        Assert.Equal(30f, turret.LocalEulerAngles.Y, tolerance: 2f);
        game.Play(2f);
        Assert.Equal(60f, turret.LocalEulerAngles.Y, tolerance: 0.1f);

        // Far more upward movement than the orbit allows; 330 is a pitch of -30 degrees, its upper
        // stop.
        game.Look(right: 0f, up: 2000f);
        game.Play(1f);
        Assert.Equal(330f, switcher.cam.Transform.EulerAngles.X, tolerance: 0.5f);
    }
}
