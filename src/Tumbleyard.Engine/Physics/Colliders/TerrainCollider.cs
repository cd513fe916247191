namespace Tumbleyard.Engine.Physics;

/// <summary>Static ground made of a grid of heights, which runs along x and z from the object's origin.</summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? Field { get; set => Change(ref field, value); }

    internal override TriangleSet? Triangles => Field?.Triangles;

    internal override Solid Measure(Vector3 scale) => Solid.Of(null, scale);
}
