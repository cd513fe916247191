namespace Tumbleyard.Engine.Physics;

/// <summary>The shape that a skin pulled tight over some points would have: a wedge, a cone, a barrel.</summary>
public sealed class ConvexCollider : Collider
{
    public Hull? Hull { get; set => Change(ref field, value); }

    internal override Solid Measure(Vector3 scale) => Solid.Of(Hull, scale);
}
