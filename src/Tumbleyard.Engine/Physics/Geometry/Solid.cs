using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// Any convex shape, as a core with a skin of even thickness. A box is a core without skin; a sphere is a point and a capsule
/// a line with one. Measuring between cores and taking off the skins is exact where measuring round shapes is not.
/// </summary>
/// <param name="Half">The core's half size, or the scale of the hull if there is one.</param>
internal readonly record struct Solid(Vector3 Half, float Radius, Hull? Hull = null) : ISupportMappable
{
    /// <summary>Things are scaled down to nothing as they come and go, and the solver cannot hold nothing.</summary>
    public const float LeastSize = 1e-3f;

    public Solid Core => this with { Radius = 0f };

    public bool IsBox => Hull is null && Radius == 0f;

    public bool IsPoint => IsBox && Half == Vector3.Zero;

    public Vector3 Middle => Hull is null ? Vector3.Zero : Hull.Middle * Half;

    public Bounds Bounds => Hull is null
        ? new Bounds(-Half, Half).Grown(Radius)
        : new Bounds(Hull.Bounds.Min * Half, Hull.Bounds.Max * Half);

    public static Solid Box(Vector3 size) => new(Vector3.Max(size / 2f, new Vector3(LeastSize)), 0f);

    public static Solid Sphere(float radius) => new(Vector3.Zero, MathF.Max(radius, LeastSize));

    public static Solid Of(Hull? hull, Vector3 scale) =>
        hull is null ? Box(Vector3.Zero) : new Solid(Vector3.Max(scale, new Vector3(LeastSize)), 0f, hull);

    public Vector3 FarthestAlong(Vector3 direction)
    {
        if (Hull is not null) return Hull.FarthestAlong(direction * Half) * Half;

        var corner = Vector3.CopySign(Half, direction);
        if (Radius == 0f) return corner;

        var length = direction.Length();
        return length > 0f ? corner + direction * (Radius / length) : corner;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = FarthestAlong(direction);

    public void GetCenter(out JVector point) => point = Middle;
}
