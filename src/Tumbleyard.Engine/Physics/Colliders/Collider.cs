namespace Tumbleyard.Engine.Physics;

/// <summary>A shape that can be touched and found. It belongs to the nearest body above it, and is static without one.</summary>
public abstract partial class Collider : Component
{
    private protected Collider() { }

    /// <summary>A trigger stops nothing, and reports what is inside it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>Narrows the layers that a trigger meets, and so what it costs.</summary>
    public LayerMask Notices { get; set; } = LayerMask.All;

    public Vector3 Centre { get; set => Resize(ref field, value, value.IsSane); }

    public Surface Surface { get; set => Change(ref field, value); } = Surface.Ordinary;

    public Body? Body => IsLive && !AwaitsHome ? Owner : Body.NearestTo(Transform);

    public Bounds Bounds => Shape.Bounds;

    /// <summary>The point of the collider nearest to another. A point inside a convex collider is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    /// <summary>Casts a ray at this collider alone.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        var found = Shape.Cast(new Sweep(ray, maxDistance), out hit);
        hit = hit with { Collider = this };
        return found;
    }

    /// <summary>
    /// Appends the surface in world space, three corners a triangle, with cross(b - a, c - a) pointing outwards.
    /// </summary>
    public void GetTriangles(List<Vector3> corners) => Shape.GetTriangles(corners);

    /// <summary>The convex form of the collider at a scale, around its centre.</summary>
    internal abstract Solid Measure(Vector3 scale);

    /// <summary>The true surface of a collider that need not be convex.</summary>
    internal virtual TriangleSet? Triangles => null;

    /// <summary>Whether triggers see the collider even though it has no body.</summary>
    internal virtual bool MovesByItself => false;

    /// <summary>Casts the collider's own shape from its place plus an offset, against the solids that it collides with.</summary>
    internal bool SweepSelf(Vector3 offset, Vector3 direction, float maxDistance, out RayHit hit)
    {
        var from = new Ray(Shape.Place.Position + offset, direction);
        var sweep = new Sweep(from, maxDistance) { Solid = Shape.Solid, Rotation = Shape.Place.Rotation, StopsAtStart = true };
        return PhysicsWorld.Current.Queries.Cast(sweep, QueryFilter.Blocking(this), out hit);
    }

    /// <summary>The shortest move that frees the collider, at its place plus an offset, from what it is deepest in.</summary>
    internal Vector3 PushOut(Vector3 offset)
    {
        var shape = new WorldShape(Shape.Solid, Shape.Place with { Position = Shape.Place.Position + offset });
        return PhysicsWorld.Current.Queries.PushOut(shape, QueryFilter.Blocking(this));
    }

    private protected void Resize<T>(ref T setting, T value, bool sane)
    {
        if (SceneObject?.Accepts(sane, "size") ?? sane) Change(ref setting, value);
    }

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        Invalidate();
    }
}
