namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>Cheap stand-ins for the shapes of meshes.</summary>
internal static class Outlines
{
    /// <summary>The corners that reach furthest towards each face, edge and corner of a cube.</summary>
    public static IEnumerable<Vector3> Outermost(this Mesh mesh)
    {
        var corners = mesh.Positions.ToArray();
        return Enumerable.Range(0, 27)
            .Select(i => new Vector3(i % 3, i / 3 % 3, i / 9) - Vector3.One)
            .Where(way => way != Vector3.Zero)
            .Select(way => corners.MaxBy(corner => Vector3.Dot(corner, way)))
            .Distinct();
    }
}
