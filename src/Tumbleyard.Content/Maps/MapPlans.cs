/*
 * Keeps one instance of each map plan, and registers its Build with the scene loader under the
 * name of its type, so no two plans may share a type.
 */
namespace Tumbleyard.Content.Maps;

/// <summary>Every map of the game.</summary>
public static class MapPlans
{
    public static IReadOnlyList<MapPlan> All { get; } =
    [
        new GalaxyMap(),
        new PlanetarySystemMap(),
        new BlackHoleMap(),
        new PortalMap(),
        new BrinvastMap(),
        new BearsMap(),
        new DesertMap(),
    ];

    /// <summary>
    /// Null if no plan has that type.
    /// </summary>
    public static MapPlan? Find(MapType type) => All.FirstOrDefault(plan => plan.Type == type);

    internal static void Install()
    {
        foreach (var plan in All) SceneLoader.Register(plan.Type.ToString(), plan.Build);
    }
}
