using Tumbleyard.Content.Catalogue;
using Zanthor.FloatingOriginSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The asteroid field that the arena's battles are fought in: a slab of rocks scattered once by a mass spawner, larger
/// toward its middle, with a clearing round the carrier and the station, and the race's lane from the start through the
/// first beacon toward the second kept open, as is the lane off the carrier's catapult, far enough ahead that a
/// launched ship has time to steer.
/// </summary>
internal static class ArenaField
{
    public static readonly Vector3 Middle = new(0f, 0f, 900f);

    public const float Reach = 1100f;          // m from the middle to the field's edge
    private const float CarrierClearance = 260f;   // m
    private const float StationClearance = 120f;   // m
    private const float LaneWidth = 180f;          // m, wide and high

    /// <summary>From the carrier's middle: past its bow and some five seconds on at full throttle.</summary>
    public const float LaunchLaneLength = 900f;   // m

    /// <summary>Round the lane's line, to a rock's middle: room to steer, and the half of the largest rock.</summary>
    public const float LaunchLaneRadius = 160f;   // m

    /// <summary>Where the catapult's lane ends.</summary>
    public static Vector3 LaunchLaneEnd => ArenaStage.CapitalShipStart + ArenaStage.CapitalShipFacing * Vector3.Forward * LaunchLaneLength;

    public static MassObjectSpawner Build(Scene scene, params Vector3[] clearings)
    {
        var field = scene.Add("Asteroid field");
        field.Transform.Position = Middle;
        field.Add<FloatingOriginObject>();

        List<MassObjectSpawnBlocker> blockers = [];
        foreach (var (i, place) in clearings.Index())
        {
            var clearing = field.AddChild($"Clearing {i + 1}").Add(new MassObjectSpawnBlocker { clearanceRadius = i == 0 ? CarrierClearance : StationClearance });
            clearing.Transform.Position = place;
            blockers.Add(clearing);
        }

        var (from, to) = (ArenaStage.FighterStart, ArenaStage.BeaconPlaces[1]);
        var lane = field.AddChild("Lane").Add(new BoxSpawnBlocker
        {
            width = LaneWidth,
            height = LaneWidth + MathF.Abs(to.Y - from.Y),
            length = 2f * Reach + LaneWidth,
        });
        lane.Transform.Position = new Vector3(from.X, (from.Y + to.Y) / 2f, Middle.Z);
        blockers.Add(lane);

        var launch = field.AddChild("Launch lane").Add(new LaneSpawnBlocker { clearanceRadius = LaunchLaneRadius, length = LaunchLaneLength });
        launch.Transform.SetPose(ArenaStage.CapitalShipStart, ArenaStage.CapitalShipFacing);
        blockers.Add(launch);

        return field.Add(new MassObjectSpawner
        {
            prefab = ResourcesManager.GetItemPrefab(GameObjectCategory.Planets, GameObjectType.Asteroid),
            numX = 12,
            numY = 4,
            numZ = 12,
            spacingX = 190f,
            spacingY = 160f,
            spacingZ = 190f,
            minRandomOffset = 10f,
            maxRandomOffset = 70f,
            minRandomScale = 1f,
            maxRandomScale = 3f,
            distanceCutoff = Reach,
            spawnBlockers = blockers,
        });
    }
}
