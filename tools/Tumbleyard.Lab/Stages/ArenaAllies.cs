using Tumbleyard.Content.Vehicles.Space;
using Zanthor.FloatingOriginSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The player's side: a wingman who keeps station off the player's wing, and a pair that patrols round the beacons and
/// turns on whatever fires on the carrier. Each comes from a spawn, which brings it back whole when the player flies again.
/// </summary>
internal static class ArenaAllies
{
    /// <summary>Off the player's right wing and a little behind, in the player's ship's space.</summary>
    public static readonly Vector3 WingSlot = new(28f, 4f, -22f);

    private const float WingmanSight = 2500f;   // m
    private const float PatrolSight = 2500f;    // m

    /// <returns>The spawns, the wingman's first; its spawn rides on the player's ship, so that it comes back at the wing.</returns>
    public static List<PilotedVehicleSpawn> Build(Scene scene, Vehicle player, Vehicle carrier)
    {
        var slot = player.SceneObject.AddChild("Wing slot", WingSlot);
        List<PilotedVehicleSpawn> spawns = [Seat(scene, "Wingman", slot, WingmanSight, pilot => StarshipPilots.Wingman(pilot, player, WingSlot))];

        var route = scene.Add("Patrol route");
        route.Add<FloatingOriginObject>();
        var waypoints = route.Add(new PatrolRoute());
        foreach (var (i, beacon) in ArenaStage.BeaconPlaces.Index())
        {
            var waypoint = route.AddChild($"Waypoint {i + 1}", beacon + Vector3.Up * 90f).Transform;
            waypoints.waypoints.Add(waypoint);
        }

        for (var i = 0; i < 2; i++)
        {
            var start = route.AddChild($"Patrol start {i + 1}", ArenaStage.BeaconPlaces[1] + new Vector3(i * 40f, 90f, -200f));
            spawns.Add(Seat(scene, $"Patrol {i + 1}", start, PatrolSight, pilot => StarshipPilots.Fighter(pilot, guarded: carrier, otherwise: pilot.Add(new SpaceshipPatrolBehaviour
            {
                patrolRoute = waypoints,
                patrolTargetIndex = 2,
                throttle = 0.7f,
                maxPatrolTargetArrivalDistance = 120f,
                shipPIDController = StarshipPilots.Controllers(),
            }))));
        }

        return spawns;
    }

    /// <param name="sight">The reach of the ship's radar, within which its pilot may find a foe to fight.</param>
    private static PilotedVehicleSpawn Seat(Scene scene, string name, SceneObject post, float sight, Func<SceneObject, GameAgent> seat)
    {
        var ship = scene.Add(StarshipBuilder.Build(Starships.Kestrel).OnSide(Starships.Kestrel, Teams.Wardens, sight));
        ship.Name = name;
        ship.Transform.SetPose(post.Transform.Position, post.Transform.Rotation);

        var pilot = scene.Add($"{name} pilot");
        return post.Add(new PilotedVehicleSpawn
        {
            pilotReference = seat(pilot),
            instantiatePilot = false,
            vehicleReference = ship.Require<Vehicle>(),
            instantiateVehicle = false,
        });
    }
}
