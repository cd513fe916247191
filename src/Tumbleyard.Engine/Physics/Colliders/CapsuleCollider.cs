/*
 * Measures a capsule as a sphere swept along a spine, from its settings and the object's scale.
 */
namespace Tumbleyard.Engine.Physics;

/// <summary>
/// The order counts: Measure uses the values as vector indices.
/// </summary>
public enum Axis { X, Y, Z }

/// <summary>A cylinder with round ends, along one of the object's axes.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set => Resize(ref field, MathF.Abs(value), Maths.IsSane(value)); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Resize(ref field, MathF.Abs(value), Maths.IsSane(value)); } = 2f;

    public Axis Axis { get; set => Change(ref field, value); } = Axis.Y;

    internal override Solid Measure(Vector3 scale)
    {
        var along = (int)Axis;
        // The other two axes, wrapping round: Y (1) gives Z (2) and X (0). The larger scale sets
        // the one radius.
        var radius = Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);

        var spine = Vector3.Zero;
        // Height 2 and radius 0.5, unscaled, leave 0.5 each way; a capsule no taller than it is
        // wide becomes a sphere.
        spine[along] = MathF.Max(Height * scale[along] / 2f - radius, 0f);
        return Solid.Sphere(radius) with { Half = spine };
    }
}
