namespace Tumbleyard.Engine.Physics;

/// <summary>
/// Casts and overlaps against the colliders as they stand now. A cast ignores what it starts inside. Overlaps list solids
/// before triggers, nearest first. The forms that are given a list clear it, fill it and return it, allocating nothing.
/// </summary>
public static class Probe
{
    /// <summary>Seen only by a query whose mask names it.</summary>
    public const int HiddenLayer = 2;

    /// <summary>What a query without a mask sees.</summary>
    public static readonly LayerMask UsualLayers = ~LayerMask.Of(HiddenLayer);

    private const float Endless = float.PositiveInfinity;

    public static bool Ray(Ray ray, out RayHit hit, float maxDistance = Endless, LayerMask? mask = null, bool triggers = true) =>
        Index.Cast(new Sweep(ray, maxDistance), new QueryFilter(mask, triggers), out hit);

    public static bool Line(Vector3 from, Vector3 to, out RayHit hit, LayerMask? mask = null, bool triggers = true) =>
        Ray(new Ray(from, to - from), out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool Sphere(
        Ray ray, float radius, out RayHit hit, float maxDistance = Endless, LayerMask? mask = null, bool triggers = true) =>
        Index.Cast(new Sweep(ray, maxDistance) { Solid = Solid.Sphere(radius) }, new QueryFilter(mask, triggers), out hit);

    /// <summary>Casts the capsule whose round ends have their centres at <paramref name="a"/> and <paramref name="b"/>.</summary>
    public static bool Capsule(
        Vector3 a, Vector3 b, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = Endless, LayerMask? mask = null, bool triggers = true)
    {
        var capsule = CapsuleBetween(a, b, radius);
        var ray = new Ray(capsule.Place.Position, direction);
        var sweep = new Sweep(ray, maxDistance) { Solid = capsule.Solid, Rotation = capsule.Place.Rotation };
        return Index.Cast(sweep, new QueryFilter(mask, triggers), out hit);
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static List<RayHit> RayAll(
        Ray ray, List<RayHit> hits, float maxDistance = Endless, LayerMask? mask = null, bool triggers = true) =>
        Index.CastAll(new Sweep(ray, maxDistance), new QueryFilter(mask, triggers), hits);

    public static List<RayHit> SphereAll(
        Ray ray, float radius, List<RayHit> hits, float maxDistance = Endless, LayerMask? mask = null, bool triggers = true) =>
        Index.CastAll(new Sweep(ray, maxDistance) { Solid = Solid.Sphere(radius) }, new QueryFilter(mask, triggers), hits);

    /// <summary>Whether any collider reaches into a sphere.</summary>
    public static bool Any(Vector3 centre, float radius, LayerMask? mask = null, bool triggers = true) =>
        !Index.Overlap(SphereAt(centre, radius), new QueryFilter(mask, triggers)).IsEmpty;

    public static List<Collider> Overlap(Vector3 centre, float radius, LayerMask? mask = null, bool triggers = true) =>
        Overlap(centre, radius, new List<Collider>(), mask, triggers);

    public static List<Collider> Overlap(
        Vector3 centre, float radius, List<Collider> found, LayerMask? mask = null, bool triggers = true) =>
        Fill(found, SphereAt(centre, radius), new QueryFilter(mask, triggers));

    /// <summary>Fills as many slots as there are, and says how many that was.</summary>
    public static int Overlap(Vector3 centre, float radius, Span<Collider> slots, LayerMask? mask = null, bool triggers = true)
    {
        var found = Index.Overlap(SphereAt(centre, radius), new QueryFilter(mask, triggers));
        var count = Math.Min(found.Length, slots.Length);
        for (var i = 0; i < count; i++) slots[i] = found[i].Collider;
        return count;
    }

    public static List<Collider> OverlapBox(
        Vector3 centre, Vector3 size, Quaternion rotation, List<Collider> found, LayerMask? mask = null, bool triggers = true) =>
        Fill(found, new WorldShape(Solid.Box(size), new RigidPose(centre, rotation)), new QueryFilter(mask, triggers));

    /// <param name="restingBones">Off, an animated character is found by its own capsule only, which is far cheaper.</param>
    public static List<Collider> OverlapCapsule(
        Vector3 a, Vector3 b, float radius, List<Collider> found,
        LayerMask? mask = null, bool triggers = true, bool restingBones = true) =>
        Fill(found, CapsuleBetween(a, b, radius), new QueryFilter(mask, triggers) { SeesRestingBones = restingBones });

    private static QueryIndex Index => PhysicsWorld.Current.Queries;

    private static WorldShape SphereAt(Vector3 centre, float radius) =>
        new(Solid.Sphere(MathF.Min(radius, Maths.SaneLimit)), new RigidPose(centre, Quaternion.Identity));

    private static WorldShape CapsuleBetween(Vector3 a, Vector3 b, float radius) => new(
        Solid.Sphere(radius) with { Half = Vector3.Up * Vector3.Distance(a, b) / 2f },
        new RigidPose((a + b) / 2f, Quaternion.Between(Vector3.Up, b - a)));

    private static List<Collider> Fill(List<Collider> found, in WorldShape shape, in QueryFilter filter)
    {
        found.Clear();
        foreach (var overlap in Index.Overlap(shape, filter)) found.Add(overlap.Collider);
        return found;
    }
}
