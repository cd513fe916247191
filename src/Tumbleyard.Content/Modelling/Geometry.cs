namespace Tumbleyard.Content.Modelling;

/// <summary>The uncoloured triangles of one shape. Seen from outside, <c>Cross(b - a, c - a)</c> points at the viewer.</summary>
internal sealed class Geometry
{
    private const float SmallestArea = 1e-10f;

    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<int> Indices { get; } = [];

    public Bounds Bounds => Positions.Aggregate(Bounds.Empty, (bounds, position) => bounds.Including(position));

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>Winds the triangle to agree with its vertices' normals, and drops it when it has no area.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (facing.Length() < SmallestArea) return;

        var agrees = Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) >= 0f;
        Indices.AddRange(agrees ? [a, b, c] : [a, c, b]);
    }

    /// <summary>Adds a flat convex face, turned to the side that <paramref name="outward"/> points to.</summary>
    public void AddFace(Vector3 outward, params ReadOnlySpan<Vector3> corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++) area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (area.Length() < SmallestArea) return;

        var normal = Vector3.Normalize(area) * Maths.Sign(Vector3.Dot(area, outward));
        var first = Positions.Count;
        foreach (var corner in corners) AddVertex(corner, normal);
        for (var i = 2; i < corners.Length; i++) AddTriangle(first, first + i - 1, first + i);
    }
}
