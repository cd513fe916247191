namespace Tumbleyard.Engine.Physics;

/// <summary>
/// Ties the body on its object to another body, or to the world. Angles count from the pose that the two had when they were
/// first tied.
/// </summary>
public abstract class Joint : Component
{
    [Transient] internal bool AwaitsLink;

    [Transient] private PhysicsWorld? _world;
    [Transient] private Body? _own;
    [Transient] private JointLink? _link;

    /// <summary>The pose of the joint's own object in the frame of the other end, when they were tied.</summary>
    private RigidPose? _rest;
    private Vector3? _chosenAnchor;
    private Vector3 _foundAnchor;

    private protected Joint() { }

    /// <summary>The other end. Without one, the body is tied to the world; when it is destroyed, the joint lets go.</summary>
    public Body? ConnectedBody
    {
        get;
        set
        {
            if (field == value) return;

            if (IsLive) Detach();
            (field, _rest) = (value, null);
            if (IsLive) Attach();
        }
    }

    /// <summary>In the object's own space.</summary>
    public Vector3 Anchor { get; set => Change(ref field, value, value.IsSane); }

    /// <summary>In the other end's space. Until it is set, it is where <see cref="Anchor"/> was when they were tied.</summary>
    public Vector3 ConnectedAnchor
    {
        get => _chosenAnchor ?? _foundAnchor;
        set => Change(ref _chosenAnchor, value, value.IsSane);
    }

    /// <summary>What the joint turns about, in the object's own space.</summary>
    public Vector3 Axis
    {
        get;
        set => Change(ref field, value, value.IsSane && value.Normalized != Vector3.Zero);
    } = Vector3.Right;

    /// <summary>In newtons.</summary>
    public float BreakForce { get; set => Retie(ref field, value); } = float.PositiveInfinity;

    /// <summary>In newton-metres.</summary>
    public float BreakTorque { get; set => Retie(ref field, value); } = float.PositiveInfinity;

    public bool CollideConnected { get; set => Retie(ref field, value); }

    /// <summary>Whether the two ends are simulated as one body.</summary>
    internal virtual bool IsWeld => false;

    internal bool PinsToWorld => IsWeld && ConnectedBody is null;

    private protected bool IsBreakable => float.IsFinite(BreakForce) || float.IsFinite(BreakTorque);

    private protected JointLink? CurrentLink => _link;

    /// <summary>How the body has turned since it was tied, in its own space.</summary>
    private protected Quaternion TurnFromRest =>
        Quaternion.Inverse((ConnectedBody?.Rotation ?? Quaternion.Identity) * _rest!.Value.Rotation) * _own!.Rotation;

    internal Body? OtherEnd(Body end) => end == _own ? ConnectedBody : _own;

    internal void Link()
    {
        if (!IsLive || _link is not null || _own?.Compound is not { } own) return;

        var other = ConnectedBody?.Compound;
        if ((ConnectedBody is not null && other is null) || other == own) return;
        if (!(own.IsDynamic || other is { IsDynamic: true })) return;

        var otherFrame = other is null ? RigidPose.Origin : other.SolverPlace * ConnectedBody!.Offset;
        var pivot = otherFrame.ToWorld(ConnectedAnchor * (ConnectedBody?.Transform.Scale ?? Vector3.One));
        var rotation = otherFrame.Rotation * _rest!.Value.Rotation;
        var atRest = new RigidPose(pivot - rotation * (Anchor * Transform.Scale), rotation) * _own.Offset.Inverse;

        // The solver takes the pose at which a constraint is made as its zero, so it is shown the pose of rest for a moment.
        var actual = own.SolverPlace;
        own.SolverPlace = atRest;
        _link = new JointLink(_world!.Solver, other?.Rigid, own.Rigid, pivot, rotation);
        Constrain(_link);
        _link.StiffenForMass();
        own.SolverPlace = actual;

        own.Wake();
        other?.Wake();
        if (IsBreakable) _world.BreakableJoints.Add(this);
    }

    internal void Unlink()
    {
        if (_link is null) return;

        _link.Remove();
        _link = null;
        _world!.BreakableJoints.Remove(this);
    }

    internal void BreakIfOverloaded(float substep)
    {
        var (impulse, angularImpulse) = _link!.Load;
        if (impulse <= BreakForce * substep && angularImpulse <= BreakTorque * substep) return;

        TellAll(SceneObject, Hook.JointBreak, default, this);
        DestroyComponentNow();
    }

    private protected abstract void Constrain(JointLink link);

    private protected void Change<T>(ref T setting, T value, bool sane = true)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value) || !(SceneObject?.Accepts(sane, "joint setting") ?? sane)) return;

        setting = value;
        if (!IsLive) return;

        FindAnchor();
        Unlink();
        _world!.NoteLoose(this);
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        Attach();
    }

    protected override void OnDisable() => Detach();

    private void Retie<T>(ref T setting, T value)
    {
        if (IsLive) Detach();
        setting = value;
        if (IsLive) Attach();
    }

    private void Attach()
    {
        _own = SceneObject.GetOrAdd<Body>();
        if (_rest is null)
        {
            var place = RigidPose.Of(Transform);
            _rest = ConnectedBody is null ? place : RigidPose.Of(ConnectedBody.Transform).Inverse * place;
            FindAnchor();
        }

        _own.Joints.Add(this);
        ConnectedBody?.Joints.Add(this);
        _own.Invalidate();
    }

    private void Detach()
    {
        Unlink();
        _own!.Joints.Remove(this);
        _own.Invalidate();
        ConnectedBody?.Joints.Remove(this);
        ConnectedBody?.Compound?.Wake();
    }

    private void FindAnchor()
    {
        var scale = Vector3.Max(ConnectedBody?.Transform.Scale ?? Vector3.One, new Vector3(Solid.LeastSize));
        _foundAnchor = _rest!.Value.ToWorld(Anchor * Transform.Scale) / scale;
    }
}
