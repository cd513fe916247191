/*
 * Places crowds around the player for the debug panel, and sets off the transformation of animals.
 * The three crowd methods each pair a category with a list of types and pass both to Spawn. Spawn
 * walks from point to point, grounds each through OnWalkableGround, and places a randomly picked
 * template there.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Shell;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Debugging;

// Crowds on demand. They carry no save record, so a save leaves them out.
public sealed partial class DebugOptions
{
    private const float ProbeHeight = 2f;       // m
    private const float SearchDistance = 100f;  // m

    /// <summary>
    /// Each list must match the category it is passed with: a type whose template is not found
    /// under it uses up its turn and places nothing.
    /// </summary>
    private static readonly GameObjectType[] s_enemies =
    [
        ScientistToilet_2_0, ToiletSkull, ToiletAstroDetainerUpgraded, JaxEnemy, Ballora, Robo, Wolfy, Chica, ChicaRepaired,
        ChicaWithered, Bonnie, BonnieRepaired, BonnieWithered, Freddy, FreddyRepaired,
    ];

    private static readonly GameObjectType[] s_allies =
        [DrillManAssasin, FutureClockMan, SpeakerWoman, SuperDrillManTitan, TV5, SolarTitan, ClockmanTitan];

    private static readonly GameObjectType[] s_nextbots = [BananaCat, Banana, Glorvex, Pannet, Cow, AngryMunci];

    public int SpawnCount { get; set; } = 10;

    /// <summary>The longest step from one spawn point to the next, in metres.</summary>
    public float SpawnRange { get; set; } = 10f;

    public void SpawnEnemies() => Spawn(GameObjectCategory.Enemies, s_enemies);

    public void SpawnAllies() => Spawn(GameObjectCategory.Allies, s_allies);

    public void SpawnNextbots() => Spawn(GameObjectCategory.Nextbots, s_nextbots);

    /// <summary>Turns every animal into its monster, as a parasite would, which also puts that monster on the menu.</summary>
    public void TransformAnimals()
    {
        foreach (var animal in Find.All<NormalAnimal>()) animal.StartTransformation();
    }

    /// <summary>
    /// Takes only the height from a wall or roof below, then moves to the nearest walkable place
    /// within reach. Where the ray misses, the height stays as it was; where no walkable place is
    /// found, the point is returned as it stands.
    /// </summary>
    private static Vector3 OnWalkableGround(Vector3 point)
    {
        // Starts above the point, so that a surface slightly higher than it is still hit.
        var probe = new Ray(point + Vector3.Up * ProbeHeight, Vector3.Down);
        if (Probe.Ray(probe, out var hit, SearchDistance, LayerMask.Of(Layers.Walls))) point.Y = hit.Point.Y;
        if (!NavMesh.TryNearest(point, SearchDistance, out var nearest, NavAreas.Walkable)) return point;

        Engine.Platform.Log.Info("Catch");
        return nearest;
    }

    private void Spawn(GameObjectCategory category, GameObjectType[] types)
    {
        // The player is the starting point, so without one nothing is spawned.
        if (Character.Instance is not { } player) return;

        var point = player.Transform.Position;
        for (var i = 0; i < SpawnCount; i++)
        {
            // Each step starts from the last point, not from the player, so the crowd wanders
            // outward. With a range of 10 m the third point lies at most 30 m away, before
            // grounding shifts it.
            point = OnWalkableGround(point + Rand.InsideUnitSphere * SpawnRange);
            var heading = Quaternion.About(Vector3.Up, Rand.Range(0f, 360f));
            if (ResourcesManager.GetItemPrefab(category, Rand.Pick(types)) is { } template) Spawning.Place(template, point, heading);
        }
    }
}
