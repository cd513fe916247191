namespace Tumbleyard.Engine.Physics;

// Keeps the collider's place in the solver and in the query index true to its transform and settings.
public abstract partial class Collider : ITransformWatcher
{
    private const float ScaleTolerance = 1e-3f;

    /// <summary>The collider in its body's compound, if it is there.</summary>
    [Transient] internal SolverPart? Part;

    [Transient] internal bool AwaitsHome;
    [Transient] internal bool AwaitsSync;

    [Transient] private PhysicsWorld? _world;
    [Transient] private Fixture? _fixture;
    [Transient] private QueryNode? _node;
    [Transient] private Skeleton? _skeleton;
    [Transient] private List<Collider>? _ignored;
    [Transient] private WorldShape _shape;
    [Transient] private bool _shapeIsCurrent;
    private Vector3 _housedScale;

    /// <summary>Tells the colliders of a run apart, in an order that repeats.</summary>
    [field: Transient]
    internal int Number { get; private set; }

    /// <summary>
    /// Counts the times that the shape was worked out, so that a pair that has not moved need not be tested again.
    /// </summary>
    internal int Revision { get; private set; }

    [field: Transient]
    internal Body? Owner { get; private set; }

    internal int Layer => SceneObject.Layer;

    internal ref readonly WorldShape Shape
    {
        get
        {
            if (!_shapeIsCurrent) Reshape();
            return ref _shape;
        }
    }

    /// <summary>Whether the collider is part of its body's compound. Concave ones stand apart, as fixtures.</summary>
    internal bool JoinsCompound => IsLimpBone || (!IsTrigger && _node is not null && _fixture is null);

    /// <summary>The collider's pose in the frame of its body.</summary>
    internal RigidPose PlaceOnBody => Transform == Owner!.Transform
        ? new RigidPose(Centre * Shape.Scale, Quaternion.Identity)
        : RigidPose.Of(Owner.Transform).Inverse * Shape.Place;

    private bool IsLimpBone => _skeleton is not null && _skeleton == Owner!.TopBone.LimpSkeleton;

    void ITransformWatcher.Moved()
    {
        _shapeIsCurrent = false;
        if (_node is not null) _world!.NoteMoved(this);
    }

    void ITransformWatcher.Reparented()
    {
        if (Body.NearestTo(Transform) != Owner) Invalidate();
    }

    internal override void LayerChanged() => Invalidate();

    internal bool Ignores(Collider other) => _ignored is not null && _ignored.Contains(other);

    internal bool IgnoresAny => _ignored is { Count: > 0 };

    internal void Ignore(Collider other, bool ignore)
    {
        if (Ignores(other) == ignore) return;

        (_ignored ??= []).RemoveAll(known => known == other || !known.Exists);
        if (ignore) _ignored.Add(other);
        Invalidate();
    }

    /// <summary>Asks for the collider to be housed anew before it is next used.</summary>
    internal void Invalidate()
    {
        _shapeIsCurrent = false;
        if (IsLive) _world?.NoteChanged(this);
    }

    /// <summary>Finds the collider its body, and its place in the solver and the index.</summary>
    internal void Rehouse()
    {
        Leave();
        if (!IsLive) return;

        Owner = Body.NearestTo(Transform);
        Owner?.Colliders.Add(this);
        if (!IsTrigger) Owner?.Invalidate();
        if (Owner is { DetectCollisions: false }) return;

        _skeleton = FindSkeleton();
        _skeleton?.Add(this);
        if (_skeleton is not null) return;

        _housedScale = Shape.Scale;
        _node = new QueryNode(_world!.Queries) { Members = { this } };
        _node.Cover(Bounds, roomToMove: Owner is not null || MovesByItself);

        if (IsTrigger) _world.Triggers.Add(this);
        else if (Owner is null || Shape.Triangles is not null) _fixture = new Fixture(_world, this);
    }

    /// <summary>Follows a move of the transform.</summary>
    internal void Sync()
    {
        if (_node is null) return;

        _node.Cover(Bounds, roomToMove: true);
        if (IsTrigger) return;

        if (Shape.Scale != _housedScale) Invalidate();
        else if (_fixture is not null) _fixture.MoveTo(Shape.Place);
        else if (Part is not null && Transform != Owner!.Transform) Part.MoveTo(Owner.Offset * PlaceOnBody);
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        if (Number == 0) Number = _world.NextColliderNumber();

        Transform.Watch(this);
        Invalidate();
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        _shapeIsCurrent = false;
        Leave();
    }

    private Skeleton? FindSkeleton()
    {
        if (Owner is not { IsBone: true, TopBone: var top }) return null;
        if (Owner.IsRestingBone) return top.Skeleton ??= new Skeleton(_world!.Queries, top.Transform, isLimp: false);

        // Whatever has been stuck on a limp bone is followed by itself.
        var isTheBoneItself = !IsTrigger && Transform == Owner.Transform && Triangles is null;
        return isTheBoneItself ? top.LimpSkeleton ??= new Skeleton(_world!.Queries, top.Transform, isLimp: true) : null;
    }

    private void Leave()
    {
        if (Part is not null) Owner!.Invalidate();

        Owner?.Colliders.Remove(this);
        _world!.Triggers.Remove(this);
        _fixture?.Remove();
        _node?.Remove();
        _skeleton?.Remove(this);
        (Owner, Part, _fixture, _node, _skeleton) = (null, null, null, null, null);
    }

    private void Reshape()
    {
        // Turning an object makes its measured scale flicker in the last digits.
        var scale = Transform.Scale;
        if (Vector3.LessThanOrEqualAll(Vector3.Abs(scale - _shape.Scale), scale * ScaleTolerance)) scale = _shape.Scale;

        var place = new RigidPose(Transform.ToWorldPoint(Centre), Transform.Rotation);
        _shape = Triangles is { } triangles
            ? new WorldShape(triangles, place, scale)
            : new WorldShape(Measure(scale), place, scale);
        _shapeIsCurrent = IsLive;
        Revision++;
    }
}
