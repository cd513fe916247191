namespace Tumbleyard.Engine.Physics;

/// <summary>Static ground made of a grid of heights, which runs along x and z from the object's origin.</summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? Field { get; set => Change(ref field, value); }

    /// <summary>What the ground is made of where, if it is not the same all over.</summary>
    public TerrainLayers? Layers { get; set; }

    internal override TriangleSet? Triangles => Field?.Triangles;

    internal override Solid Measure(Vector3 scale) => Solid.Of(null, scale);
}
