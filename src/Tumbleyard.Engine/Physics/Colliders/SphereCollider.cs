namespace Tumbleyard.Engine.Physics;

/// <summary>A ball. It stays round, and grows with the largest of the object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Resize(ref field, MathF.Abs(value), Maths.IsSane(value)); } = 0.5f;

    internal override Solid Measure(Vector3 scale) => Solid.Sphere(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
