using System.Runtime.CompilerServices;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// The surface of a mesh, solid from the front. As a trigger or on a dynamic body it is the mesh's convex hull.
/// </summary>
public sealed class MeshCollider : Collider
{
    private static readonly ConditionalWeakTable<Mesh, Hull> s_hulls = [];
    private static readonly ConditionalWeakTable<Mesh, TriangleSet> s_surfaces = [];

    public Mesh? Mesh { get; set => Change(ref field, value); }

    public bool Convex { get; set => Change(ref field, value); }

    internal override TriangleSet? Triangles => Mesh is null || Convex || IsTrigger || Body is { IsKinematic: false }
        ? null
        : s_surfaces.GetValue(Mesh, static mesh => new TriangleSet(mesh.Positions, mesh.Indices));

    internal override Solid Measure(Vector3 scale) =>
        Solid.Of(Mesh is null ? null : s_hulls.GetValue(Mesh, static mesh => new Hull(mesh.Positions)), scale);
}
