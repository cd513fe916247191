/*
 * Answers casts, overlaps, push-outs, closest points and triangle listings for a convex solid or a
 * scaled triangle set. A null Triangles marks a solid, and the queries branch on it. They work in
 * this shape's own frame and turn results back with Place. Distances and pushes treat a solid as a
 * core with a radius round it; triangles are kept unscaled and scaled one at a time as they are
 * visited.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Tumbleyard.Engine.Physics;

/// <summary>A solid or a concave surface at a place in the world, and what can be asked of it.</summary>
internal readonly struct WorldShape
{
    /// <summary>
    /// Bits 0, 1 and 2 of a corner number choose the high side in x, y and z. Each triangle is
    /// wound so that (B - A) × (C - A) points out of the box: 0, 4, 6 faces -x.
    /// </summary>
    private static readonly int[] s_boxCorners =
        [0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6];

    public readonly Solid Solid;
    public readonly TriangleSet? Triangles;
    public readonly RigidPose Place;
    public readonly Vector3 Scale;
    public readonly Bounds Bounds;

    public WorldShape(in Solid solid, in RigidPose place, Vector3 scale = default) =>
        (Solid, Place, Scale, Bounds) = (solid, place, scale, place.Enclose(solid.Bounds));

    /// <summary>
    /// Each axis of the scale is raised to at least Solid.LeastSize, because FacetsNear divides by
    /// it.
    /// </summary>
    public WorldShape(TriangleSet triangles, in RigidPose place, Vector3 scale)
    {
        (Triangles, Place, Scale) = (triangles, place, Vector3.Max(scale, new Vector3(Solid.LeastSize)));
        Bounds = place.Enclose(new Bounds(triangles.Bounds.Min * Scale, triangles.Bounds.Max * Scale));
    }

    /// <summary>The hit names no collider.</summary>
    public bool Cast(in Sweep sweep, out RayHit hit)
    {
        var local = sweep.Within(Place);
        if (!(Triangles is null ? local.Hits(Solid, out hit) : CastAtTriangles(local, out hit))) return false;

        hit = hit with { Point = Place.ToWorld(hit.Point), Normal = Place.Rotation * hit.Normal };
        return true;
    }

    /// <summary>How far a convex shape's core is from this shape, if the two overlap; otherwise infinity.</summary>
    public float DistanceIfOverlapping(in WorldShape convex)
    {
        var other = Place.Inverse * convex.Place;
        // Only this shape's radius comes off here; the other's is the threshold at the end. With
        // radii 1 here and 0.5 there, cores 1.2 apart give 0.2, and cores 1.6 apart give 0.6,
        // which is over 0.5 and so infinity.
        var distance = Triangles is null ? Apart(Solid.Core, convex.Solid, other) - Solid.Radius : float.PositiveInfinity;
        if (Triangles is not null)
        {
            foreach (var facet in FacetsNear(other.Enclose(convex.Solid.Bounds)))
            {
                distance = MathF.Min(distance, Apart(facet.Scaled(Scale), convex.Solid, other));
            }
        }

        return distance <= convex.Solid.Radius ? MathF.Max(distance, 0f) : float.PositiveInfinity;
    }

    /// <summary>
    /// The shortest move that takes a convex shape out of this one, or out of the triangle that it is deepest in.
    /// </summary>
    public Vector3 PushOut(in WorldShape convex)
    {
        var other = Place.Inverse * convex.Place;
        if (Triangles is null) return Place.Rotation * Escape(Solid.Core, Solid.Radius, convex.Solid, other);

        var longest = Vector3.Zero;
        foreach (var unscaled in FacetsNear(other.Enclose(convex.Solid.Bounds)))
        {
            var facet = unscaled.Scaled(Scale);
            var push = Escape(facet, 0f, convex.Solid, other);
            // Pushes are compared, not summed, so neighbouring triangles don't add up. One that
            // points against the facet's outward side is dropped, as it would lead out through the
            // back.
            if (push.LengthSquared() > longest.LengthSquared() && Vector3.Dot(push, facet.Outward) >= 0f) longest = push;
        }

        return Place.Rotation * longest;
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = Place.ToLocal(point);
        if (Triangles is null)
        {
            var onCore = Solid.Hull is null ? Vector3.Clamp(local, -Solid.Half, Solid.Half) : Nearest(Solid, local);
            // A point inside the core comes back unchanged. With Half (0, 1, 0) and radius 0.5,
            // local (2, 0, 0) clamps to the origin and moves out to (0.5, 0, 0).
            return Place.ToWorld(Vector3.MoveTowards(onCore, local, Solid.Radius));
        }

        var (nearest, distance) = (local, float.PositiveInfinity);
        foreach (var unscaled in Triangles.Facets)
        {
            var facet = unscaled.Scaled(Scale);
            // A facet is never nearer than its bounds, so this skips the costlier search without
            // losing a better answer.
            if (Vector3.Distance(facet.Bounds.ClosestPoint(local), local) >= distance) continue;

            var candidate = Nearest(facet, local);
            var apart = Vector3.Distance(candidate, local);
            if (apart < distance) (nearest, distance) = (candidate, apart);
        }

        return Place.ToWorld(nearest);
    }

    public void GetTriangles(List<Vector3> corners)
    {
        if (Triangles is not null)
        {
            foreach (var facet in Triangles.Facets) Append(facet.Scaled(Scale), corners);
        }
        else if (Solid.IsBox)
        {
            foreach (var corner in s_boxCorners)
            {
                var side = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2f - Vector3.One;
                corners.Add(Place.ToWorld(side * Solid.Half));
            }
        }
        else if (Solid.Hull is { } hull)
        {
            foreach (var facet in hull.Surface) AppendOutward(facet.Scaled(Solid.Half), corners);
        }
        else
        {
            foreach (var triangle in ShapeHelper.Tessellate(Solid, subdivisions: 3))
            {
                AppendOutward(new Facet(triangle.V0, triangle.V1, triangle.V2), corners);
            }
        }
    }

    private static float Apart<T>(in T core, in Solid other, in RigidPose at) where T : ISupportMappable =>
        NarrowPhase.Distance(core, other.Core, at.Rotation, at.Position, out _, out _, out _, out var apart) ? apart : 0f;

    /// <summary>
    /// The default solid stands in for a bare point. If that point touches the shape there is no
    /// gap to measure, and it is its own answer.
    /// </summary>
    private static Vector3 Nearest<T>(in T shape, Vector3 point) where T : ISupportMappable =>
        NarrowPhase.Distance(shape, default(Solid), Quaternion.Identity, point, out var on, out _, out _, out _) ? on : point;

    /// <summary>
    /// Separate cores are measured without radii, so both are added: skin 0.2 and radius 0.5 with a
    /// gap of 0.6 push by 0.1. Once cores overlap, the depth is taken against the whole other
    /// solid, which already includes its radius, and only the skin is added.
    /// </summary>
    private static Vector3 Escape<T>(in T core, float skin, in Solid other, in RigidPose at) where T : ISupportMappable
    {
        if (NarrowPhase.Distance(core, other.Core, at.Rotation, at.Position, out _, out _, out var normal, out var apart))
        {
            return normal * MathF.Max(skin + other.Radius - apart, 0f);
        }

        var found = NarrowPhase.MprEpa(core, other, at.Rotation, at.Position, out _, out _, out normal, out var depth);
        return found ? normal * (depth + skin) : Vector3.Zero;
    }

    private void AppendOutward(in Facet facet, List<Vector3> corners)
    {
        // The middle of a convex solid lies behind all its faces, so a facet that looks towards it
        // is wound backwards and has two corners swapped.
        var outward = Vector3.Dot(facet.Outward, facet.A - Solid.Middle) >= 0f;
        Append(outward ? facet : new Facet(facet.A, facet.C, facet.B), corners);
    }

    private void Append(in Facet facet, List<Vector3> corners) =>
        corners.AddRange(Place.ToWorld(facet.A), Place.ToWorld(facet.B), Place.ToWorld(facet.C));

    /// <summary>
    /// Takes a box in scaled local space to the set's unscaled space. The direction is divided too,
    /// so the length, which multiplies it, stays as it is.
    /// </summary>
    private TriangleSet.Search FacetsNear(Bounds box, Vector3 direction = default, float length = 0f) =>
        Triangles!.Along(new BoxPath(new Bounds(box.Min / Scale, box.Max / Scale), direction / Scale, length));

    private bool CastAtTriangles(Sweep sweep, out RayHit hit)
    {
        hit = default;
        var found = false;
        foreach (var facet in FacetsNear(sweep.StartBounds, sweep.Ray.Direction, sweep.Length))
        {
            if (!sweep.Hits(facet.Scaled(Scale), out var nearer)) continue;

            (found, hit) = (true, nearer);
            // Shortening the sweep lets a later facet replace the hit only if it is reached within
            // that distance, so the nearest wins in any order.
            sweep = sweep with { Length = hit.Distance };
        }

        return found;
    }
}
