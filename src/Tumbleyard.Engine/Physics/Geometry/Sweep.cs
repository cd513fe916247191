/*
 * Finds how far a ray, or a solid carried along one without turning, travels before it meets a
 * solid or a triangle. The Hits methods work in the target's own space, so Within must bring the
 * sweep there first. A bare ray against a target without skin is solved directly; other solids go
 * through Advance, which closes the gap in rounds.
 */
using Jitter2.Collision;

namespace Tumbleyard.Engine.Physics;

/// <summary>A convex shape sent along a ray. Without a shape it is the ray itself.</summary>
internal readonly record struct Sweep(Ray Ray, float Length)
{
    private const float Touching = 2e-4f;   // m
    private const int MostAdvances = 32;

    /// <summary>
    /// Makes an infinite length finite; NaN stays NaN, and then fails IsSane.
    /// </summary>
    public float Length { get; init; } = MathF.Min(Length, Maths.SaneLimit);
    public Solid Solid { get; init; }
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Whether what the shape already touches stops it from going further in, or is ignored.</summary>
    public bool StopsAtStart { get; init; }

    public bool IsSane => Ray.Origin.IsSane && Ray.Direction != Vector3.Zero && Ray.Direction.IsSane && Length > 0f;

    public Bounds StartBounds => new RigidPose(Ray.Origin, Rotation).Enclose(Solid.Bounds);

    /// <summary>
    /// A frame has no scale, so distances found in it hold outside too, but points and normals must
    /// be turned back.
    /// </summary>
    public Sweep Within(in RigidPose frame) => this with
    {
        Ray = new Ray(frame.ToLocal(Ray.Origin), frame.Rotation.Inverted * Ray.Direction),
        Rotation = frame.Rotation.Inverted * Rotation,
    };

    /// <summary>Casts at a solid that stands at the origin.</summary>
    public bool Hits(in Solid target, out RayHit hit)
    {
        if (!Solid.IsPoint || target.Radius > 0f) return Advance(target.Core, target.Radius, out hit);
        return target.IsBox ? RayHitsBox(target.Half, out hit) : RayHitsHull(target, out hit);
    }

    public bool Hits(in Facet target, out RayHit hit)
    {
        // A normal up to 120 degrees from the front passes, so edges can be hit but the back
        // cannot.
        if (!Solid.IsPoint) return Advance(target, 0f, out hit) && Vector3.Dot(hit.Normal, target.Outward.Normalized) > -0.5f;

        var distance = target.DistanceAlong(Ray);
        hit = distance <= Length ? HitAt(distance, target.Outward.Normalized) : default;
        return distance <= Length;
    }

    private RayHit HitAt(float distance, Vector3 normal) => new(null!, Ray.PointAt(distance), normal, distance);

    private bool RayHitsBox(Vector3 half, out RayHit hit)
    {
        var slowness = BoxPath.SlownessOf(Ray.Direction);
        var (low, high) = ((-half - Ray.Origin) * slowness, (half - Ray.Origin) * slowness);
        var (near, far) = (Vector3.Min(low, high), Vector3.Max(low, high));
        // The ray is inside once it has entered all three slabs, so the latest entry counts. From
        // x = -3 along +x at half size 1, near.X is 2 and far.X is 4: a hit at 2. Starting inside
        // makes it negative, a miss.
        var face = near.X >= near.Y && near.X >= near.Z ? 0 : near.Y >= near.Z ? 1 : 2;

        var normal = Vector3.Zero;
        normal[face] = -Maths.Sign(slowness[face]);
        hit = HitAt(near[face], normal);
        return hit.Distance >= 0f && hit.Distance <= Length && Vector3.LessThanOrEqualAll(new Vector3(hit.Distance), far);
    }

    private bool RayHitsHull(in Solid target, out RayHit hit)
    {
        // The search is only as exact as its start is near.
        var skipped = MathF.Max(Vector3.Dot(target.Middle - Ray.Origin, Ray.Direction) - target.Bounds.Size.Length(), 0f);
        var met = NarrowPhase.RayCast(target, Ray.PointAt(skipped), Ray.Direction, out var distance, out var normal);
        hit = HitAt(skipped + distance, normal);
        return met && distance > 0f && hit.Distance <= Length;
    }

    // Each round moves up to the plane that lies between the two shapes, which can never overshoot.
    private bool Advance<T>(in T core, float skin, out RayHit hit) where T : ISupportMappable
    {
        hit = default;
        var travelled = 0f;
        for (var round = 0; round < MostAdvances; round++)
        {
            var at = Ray.PointAt(travelled);
            if (!NarrowPhase.Distance(core, Solid.Core, Rotation, at, out var onCore, out _, out var normal, out var apart))
            {
                // Overlapping cores yield no new normal, so the last round's point and normal
                // stay. The first round has none to keep, and misses even with StopsAtStart.
                hit = hit with { Distance = travelled };
                return round > 0;
            }

            var gap = apart - skin - Solid.Radius;
            var closing = -Vector3.Dot(normal, Ray.Direction);
            if (closing <= 1e-4f || (round == 0 && gap < 0f && !StopsAtStart)) return false;

            hit = new RayHit(null!, onCore + normal * skin, normal, travelled);
            if (gap <= Touching) return true;

            // A gap of 1 m with closing at 0.5 takes 2 m of travel.
            travelled += gap / closing;
            if (travelled > Length) return false;
        }

        // Still closing in after the last round counts as a hit, at the last place measured.
        return true;
    }
}
