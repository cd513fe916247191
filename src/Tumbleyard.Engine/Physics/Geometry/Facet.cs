using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>One triangle of a concave surface.</summary>
internal readonly record struct Facet(Vector3 A, Vector3 B, Vector3 C) : ISupportMappable
{
    /// <summary>Not of unit length.</summary>
    public Vector3 Outward => Vector3.Cross(B - A, C - A);

    public Vector3 Middle => (A + B + C) / 3f;

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    public Facet Scaled(Vector3 scale) => new(A * scale, B * scale, C * scale);

    public void SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        result = a >= b && a >= c ? A : b >= c ? B : C;
    }

    public void GetCenter(out JVector point) => point = Middle;

    /// <summary>How far along a ray the front of the triangle is met, or infinity.</summary>
    public float DistanceAlong(Ray ray)
    {
        // A ray down the seam between two triangles must not slip past both.
        const float Overlap = 1e-5f;

        var facing = -Vector3.Dot(ray.Direction, Outward);
        if (facing <= 0f) return float.PositiveInfinity;

        var fromCorner = ray.Origin - A;
        var across = Vector3.Cross(fromCorner, ray.Direction);
        var (u, v) = (Vector3.Dot(C - A, across) / facing, -Vector3.Dot(B - A, across) / facing);
        var distance = Vector3.Dot(fromCorner, Outward) / facing;
        return u >= -Overlap && v >= -Overlap && u + v <= 1f + Overlap && distance >= 0f ? distance : float.PositiveInfinity;
    }
}
