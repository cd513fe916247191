using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Stages;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaTests : IDisposable
{
    private readonly TestGame _game = new();

    public ArenaTests() => ArenaStart.EnterAtRest(_game);

    public void Dispose() => _game.Dispose();

    private static Vehicle Flown => GameAgentManager.Instance!.FocusedVehicle!;

    /// <summary>The carrier that the player can swap to; the raiders' gunship is of the same class.</summary>
    private static Vehicle Carrier => Find.All<Vehicle>().Single(vehicle => vehicle.label == Starships.Harbour.Caption);

    private static bool LooksFrom(Vehicle ship) => Find.First<VehicleCamera>()!.TargetVehicle == ship;

    [Fact]
    public void The_fighter_throttles_up_turns_toward_the_reticle_fires_and_levels_its_wings_after_a_roll()
    {
        var fighter = Flown;
        Assert.Equal(Starships.Fighter, fighter.vehicleClass);
        Assert.True(LooksFrom(fighter) && !LooksFrom(Carrier));

        _game.Hold(Key.W, seconds: 1.2f);
        _game.Play(2f);
        Assert.InRange(fighter.Rigidbody!.Velocity.Z, 120f, 150f);

        _game.Look(right: 90f, up: 45f);
        _game.Play(1.5f);
        var nose = fighter.Transform.Forward;
        Assert.True(nose.X > 0.2f && nose.Y > 0.1f, $"The nose points along {nose}.");

        // The wingman fights on far behind, so only the bolts about the fighter are its own.
        _game.Hold(Key.LeftMouse, seconds: 0.5f);
        Assert.InRange(Find.All<Projectile>().Count(bolt => Vector3.Distance(bolt.Transform.Position, fighter.Transform.Position) < 300f), 3, 6);

        _game.Look(right: -90f, up: -45f);
        _game.Hold(Key.E, seconds: 0.4f);
        Assert.True(MathF.Abs(Maneuvring.GetRollAngleFromHorizon(fighter.Transform)) > 15f);
        _game.Play(4f);
        Assert.InRange(Maneuvring.GetRollAngleFromHorizon(fighter.Transform), -3f, 3f);

        // The sandbox's tip strip would lie over the flight's own readouts.
        Assert.Null(_game.House.Strip);
    }

    [Fact]
    public void A_free_pointer_steers_nothing_and_the_mouse_pushed_up_lifts_the_reticle_and_the_nose()
    {
        var controls = Find.First<PlayerSpaceVehicleFlightControls>()!;
        var centre = new Vector3(0.5f, 0.5f, 0f);
        var steering = Flown.Require<VehicleEngines3D>().SteeringInputs;
        _game.Press(Key.Escape);
        Assert.False(Mouse.IsCaptured);

        // Over the window the pointer only points, as it does when it first comes in from a corner.
        InputFeed.PointAt(Screen.Size * 0.9f);
        _game.Frames(2);
        Assert.Equal(centre, controls.ReticuleViewportPosition);
        Assert.True(Vector3.Distance(steering, Flown.Require<VehicleEngines3D>().SteeringInputs) < 1e-5f);

        // Esc frees the pointer by pausing, and takes it back by going on.
        _game.Press(Key.Escape);
        _game.Look(right: 0f, up: 100f);
        Assert.True(controls.ReticuleViewportPosition.Y > 0.6f, $"The reticle is at {controls.ReticuleViewportPosition}.");
        _game.Play(0.6f);
        Assert.True(Flown.Transform.Forward.Y > 0.1f, $"The nose points along {Flown.Transform.Forward}.");
    }

    [Fact]
    public void Boost_takes_the_fighter_past_its_top_speed_and_ends_with_its_key()
    {
        var fighter = Flown;
        var engines = fighter.Require<VehicleEngines3D>();
        _game.Hold(Key.W, seconds: 1.2f);
        _game.Hold(Key.Tab);
        _game.Play(3f);
        Assert.True(fighter.Rigidbody!.Velocity.Length() > engines.GetCurrentMaxSpeedByAxis(withBoost: false).Z * 1.5f);

        _game.Release(Key.Tab);
        _game.Play(3f);
        Assert.InRange(fighter.Rigidbody!.Velocity.Length(), 120f, 150f);
    }

    [Fact]
    public void A_key_swaps_to_the_capital_ship_which_levels_itself_and_flies_on_the_same_keys()
    {
        var (capital, fighter) = (Carrier, Flown);

        // It waits level by its catapult; knocked askew, it rights itself once flown.
        capital.Transform.Rotation = Quaternion.Euler(0f, 10f, 14f);
        Assert.True(MathF.Abs(Maneuvring.GetRollAngleFromHorizon(capital.Transform)) > 10f);

        Assert.Contains("roll", KeysListed());
        _game.Press(Key.C);
        Assert.Same(capital, Flown);
        Assert.True(LooksFrom(capital) && !LooksFrom(fighter));

        // The key list is the carrier's own: Q and E turn it, and it has no reticle, roll or missiles.
        Assert.Contains("turn", KeysListed());
        Assert.DoesNotContain("roll", KeysListed());
        Assert.DoesNotContain("missile, once locked", KeysListed());

        _game.Play(8f);
        Assert.InRange(Maneuvring.GetRollAngleFromHorizon(capital.Transform), -2f, 2f);

        var start = capital.Transform.Position;
        _game.Hold(Key.W, seconds: 2f);
        _game.Hold(Key.Q, seconds: 1f);
        _game.Play(2f);
        Assert.True(Vector3.Dot(capital.Transform.Position - start, capital.Transform.Forward) > 20f);
        Assert.InRange(Maneuvring.GetRollAngleFromHorizon(capital.Transform), -3f, 3f);

        _game.Press(Key.C);
        Assert.Equal(Starships.Fighter, Flown.vehicleClass);
        Assert.Contains("roll", KeysListed());
    }

    /// <summary>What the shown key list says each key does.</summary>
    private static List<string> KeysListed() =>
    [
        .. Find.First<KeyHints>()!.Lists.Where(list => list.Active)
            .SelectMany(list => list.Transform.GetAllInChildren<Label>())
            .Select(label => label.Text),
    ];

    [Fact]
    public void A_key_swaps_the_fighter_to_its_heavy_guns_which_fire_slower_and_back_again()
    {
        var mount = Flown.ModuleMounts.Single(mount => mount.ID == StarshipBuilder.GunMount);
        Assert.Equal("Rapid guns", mount.MountedModule()!.Label);

        _game.Press(Key.G);
        Assert.Equal("Heavy guns", mount.MountedModule()!.Label);
        _game.Hold(Key.LeftMouse, seconds: 0.5f);
        Assert.InRange(Find.All<Projectile>().Count, 1, 2);

        _game.Play(2f);
        _game.Press(Key.G);
        Assert.Equal("Rapid guns", mount.MountedModule()!.Label);
    }
}
