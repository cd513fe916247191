namespace Tumbleyard.Engine.Navigation;

/// <summary>Questions about the walkable surface. None of them allocates.</summary>
public static class NavMesh
{
    /// <summary>Finds the nearest walkable point within a radius.</summary>
    public static bool TryNearest(Vector3 point, float radius, out Vector3 nearest, NavAreas areas = NavAreas.All)
    {
        var place = NavWorld.Current.Nearest(point, radius, areas);
        nearest = place.IsOpen ? place.Point : point;
        return place.IsOpen;
    }

    /// <summary>Whether a complete path exists. It compares two island labels, so ask as often as you like.</summary>
    public static bool CanReach(Vector3 from, Vector3 to)
    {
        var world = NavWorld.Current;
        return world.Locate(from).Reaches(world.Locate(to));
    }

    /// <summary>Searches at once, outside the budget that agents share.</summary>
    public static PathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        var world = NavWorld.Current;
        world.Search.Find(world.Locate(from), to, path);
        return path.Status;
    }
}
