using Tumbleyard.Lab.Driving;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// For tests and pictures of flying and landing: the arena entered and left from its bay, with the fighter's throw off the
/// carrier played out and the fighter then set at rest at its place over the station, so that they begin from one known
/// place.
/// </summary>
public static class ArenaStart
{
    /// <summary>Enters the arena and leaves its loadout bay in the fighter.</summary>
    public static void EnterAndLaunch(GameDriver game)
    {
        game.EnterStage("arena");
        Launch(game);
    }

    public static void EnterAtRest(GameDriver game)
    {
        game.EnterStage("arena");
        LaunchToRest(game);
    }

    /// <summary>Leaves the bay in the fighter, lets the catapult throw it, and then sets it at rest over the station.</summary>
    public static void LaunchToRest(GameDriver game)
    {
        Launch(game);
        var catapult = Find.First<CarrierLaunch>()!;
        var launched = false;
        catapult.onLaunched.Add(() => launched = true);
        game.PlayUntil(() => launched, limitSeconds: 2f * catapult.launchTime);

        var fighter = catapult.startingLaunchVehicle!;
        var (body, engines) = (fighter.Rigidbody!, fighter.Require<VehicleEngines3D>());
        fighter.Transform.SetPose(ArenaStage.FighterStart, Quaternion.Identity);
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        engines.SetMovementInputs(Vector3.Zero);
        engines.currentMovementForcesByAxis = Vector3.Zero;
        game.Play(0.5f);
    }

    /// <summary>The window in which the HUD's layout is checked.</summary>
    public static readonly Vector2 Window = new(1280f, 720f);

    /// <summary>Enters the arena at rest in a window of <see cref="Window"/>, and calls the raiders' first wave.</summary>
    public static List<Vehicle> FirstWaveInWindow(GameDriver game)
    {
        EnterAtRest(game);
        Screen.Size = Window;
        return CallFirstWave(game);
    }

    /// <summary>Calls the raiders' first wave and plays until all of it has warped in.</summary>
    public static List<Vehicle> CallFirstWave(GameDriver game)
    {
        var wave = Find.First<ArenaBattle>()!.Waves.waveControllers[0];
        game.Press(ArenaBattle.NextWaveKey);
        game.PlayUntil(() => wave.spawners.TrueForAll(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 5f);
        return [.. wave.spawners.Select(spawn => spawn.Vehicle!)];
    }

    /// <summary>Sets a ship at rest some way off from the player's view, facing it.</summary>
    /// <param name="way">In the view's own axes: x right, y up, z ahead.</param>
    public static void SetOffView(Vehicle ship, Vector3 way, float metres)
    {
        var view = Camera.Main!.Transform;
        var place = view.Position + view.ToWorldDirection(way.Normalized) * metres;
        ship.Transform.SetPose(place, Quaternion.Facing(view.Position - place));
        (ship.Rigidbody!.Velocity, ship.Rigidbody.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>Sets a ship at rest where the player's view shows it, some way off and facing the view.</summary>
    /// <param name="spot">On the screen, in pixels from its lower left corner.</param>
    public static void SetOnView(Vehicle ship, Vector2 spot, float metres)
    {
        var camera = Camera.Main!;
        var way = camera.ViewportToWorld(new Vector3(spot / Screen.Size, 1f)) - camera.Transform.Position;
        SetOffView(ship, camera.Transform.ToLocalDirection(way), metres);
    }

    /// <summary>By the bay's key or, on a phone, its button.</summary>
    private static void Launch(GameDriver game)
    {
        if (Application.IsTouch) game.Tap("Launch");
        else game.LaunchFromBay();
    }
}
