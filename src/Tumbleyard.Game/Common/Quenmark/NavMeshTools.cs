namespace Quenmark.Tools.NavMesh;

/// <summary>Picks places on the walkable surface.</summary>
public static class NavMeshTools
{
    private const int Tries = 20;
    private const float SearchRadius = 50f;   // m

    /// <summary>A random point of the named area near another, or that other point when there is none.</summary>
    public static Vector3 RandomPoint(Vector3 point, float radius, string area)
    {
        var areas = Enum.TryParse<NavAreas>(area, out var named) ? named : NavAreas.None;
        for (var i = 0; i < Tries; i++)
        {
            var candidate = point + Rand.InsideUnitSphere * radius;
            if (Tumbleyard.Engine.Navigation.NavMesh.TryNearest(candidate, SearchRadius, out var found, areas)) return found;
        }

        return point;
    }
}
