namespace Tumbleyard.Engine.Physics;

/// <summary>A box along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Resize(ref field, Vector3.Abs(value), value.IsSane); } = Vector3.One;

    internal override Solid Measure(Vector3 scale) => Solid.Box(Size * scale);
}
