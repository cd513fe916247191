namespace Tumbleyard.Engine.Physics;

// Keeps the solver and the transform in step, whichever of them moves.
public sealed partial class Body : ITransformWatcher
{
    [Transient] internal readonly List<Collider> Colliders = [];

    /// <summary>The live joints that have this body at either end.</summary>
    [Transient] internal readonly List<Joint> Joints = [];

    [Transient] internal Compound? Compound;

    /// <summary>The wheels that the body stands on, if it has any.</summary>
    [Transient] internal Chassis? Chassis;

    /// <summary>The body's pose within its compound.</summary>
    internal RigidPose Offset;

    /// <summary>The centre of mass in use, in the body's own frame.</summary>
    internal Vector3 OwnCentre;

    // What the body carries over while it is in no compound.
    internal Vector3 KeptVelocity;
    internal Vector3 KeptSpin;
    [Transient] internal RigidPose? KeptPlace;

    [Transient] internal bool AwaitsAssembly;
    [Transient] internal bool AwaitsMove;
    [Transient] internal int LastShowing;

    /// <summary>On the topmost bone: all the resting bones of the character, for queries.</summary>
    [Transient] internal Skeleton? Skeleton;

    /// <summary>The same for its limp ones.</summary>
    [Transient] internal Skeleton? LimpSkeleton;

    [Transient] private PhysicsWorld? _world;
    private RigidPose _shown;

    /// <summary>The nearest body above this one.</summary>
    [field: Transient]
    internal Body? Above { get; private set; }

    /// <summary>The body that a bone's character hangs from; any other body is its own.</summary>
    internal Body Character => IsBone && Above is not null ? Above.Character : this;

    internal Body TopBone => Above is { IsBone: true } ? Above.TopBone : this;

    internal bool IsRestingBone => IsBone && IsKinematic;

    internal Vector3? ChosenCentre => _centreOfMass;

    internal RigidPose Place => Settle() is { } compound ? compound.Place * Offset : RigidPose.Of(Transform);

    /// <summary>Where the body enters a compound: where its last one left it, unless the game has moved it since.</summary>
    internal RigidPose RestartPlace => KeptPlace is { } kept ? Overruled(kept) : RigidPose.Of(Transform);

    void ITransformWatcher.Moved()
    {
        if (Compound is not null) _world!.NoteMoved(this);
    }

    void ITransformWatcher.Reparented() => FindAbove();

    internal static Body? NearestTo(Transform? transform) =>
        transform is null ? null : transform.Get<Body>() is { Enabled: true } body ? body : NearestTo(transform.Parent);

    /// <summary>Asks for the body's compound to be built anew before it is next used.</summary>
    internal void Invalidate() => _world?.NoteChanged(this);

    /// <summary>Puts the transform at a pose of the solver's.</summary>
    internal void Show(in RigidPose place)
    {
        Transform.SetPose(place.Position, place.Rotation);
        NoteShown();
    }

    // Reading the pose also arms the transform to report its next move.
    internal void NoteShown() => _shown = RigidPose.Of(Transform);

    /// <summary>Takes the compound along if the game has moved the transform.</summary>
    internal void FollowTransform()
    {
        if (Compound is not { } compound) return;

        var wanted = RigidPose.Of(Transform);
        if (wanted.IsAt(_shown) && wanted.IsTurnedAs(_shown)) return;

        if (compound.IsDynamic) wanted = Overruled(compound.Place * Offset);
        NoteShown();
        compound.MoveTo(wanted * Offset.Inverse);
        if (compound.IsDynamic || compound.Members.Count > 1) _world!.Presenter.Show(compound);
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        Transform.Watch(this);
        Invalidate();
        Reclaim();
    }

    protected override void OnDisable()
    {
        Transform.Unwatch(this);
        _world!.Dissolve(Compound);
        (KeptVelocity, KeptSpin, KeptPlace) = (default, default, null);

        // When the whole object is hidden, everything below it leaves by itself.
        if (SceneObject.ActiveInHierarchy) Reclaim();
    }

    internal override void RestoreFrom(Component original)
    {
        base.RestoreFrom(original);
        var body = (Body)original;
        (IsKinematic, UseGravity, Locks, DetectCollisions) = (body.IsKinematic, body.UseGravity, body.Locks, body.DetectCollisions);
        (KeptVelocity, KeptSpin, KeptPlace) = (default, default, null);
    }

    private Compound? Settle()
    {
        _world?.Flush();
        return Compound;
    }

    // The transform trails the solver, so only the half of its pose that the game has changed is taken from it.
    private RigidPose Overruled(in RigidPose actual)
    {
        var wanted = RigidPose.Of(Transform);
        return new RigidPose(
            wanted.IsAt(_shown) ? actual.Position : wanted.Position,
            wanted.IsTurnedAs(_shown) ? actual.Rotation : wanted.Rotation);
    }

    private void FindAbove() => Above = NearestTo(Transform.Parent);

    private void Reclaim()
    {
        FindAbove();
        Reclaim(Transform);
    }

    private void Reclaim(Transform branch)
    {
        if (branch != Transform && branch.Get<Body>() is { Enabled: true } below)
        {
            below.FindAbove();
            return;
        }

        foreach (var component in branch.SceneObject.Components) (component as Collider)?.Invalidate();
        foreach (var child in branch.Children) Reclaim(child);
    }
}
