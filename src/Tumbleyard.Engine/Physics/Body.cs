namespace Tumbleyard.Engine.Physics;

/// <summary>The world axes that a body may not move along or turn about.</summary>
[Flags]
public enum AxisLocks
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>Gives its object to the solver, together with every collider below it that has no nearer body.</summary>
public sealed partial class Body : Component
{
    private const float LeastMass = 1e-4f;  // kg

    private Vector3? _centreOfMass;

    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            if (Accepts(value > 0f && Maths.IsSane(value / 1000f), "mass")) Change(ref field, MathF.Max(value, LeastMass));
        }
    } = 1f;

    /// <summary>The share of its speed that the body loses in a second, roughly.</summary>
    public float Drag { get; set => field = Accepts(Maths.IsSane(value), "drag") ? MathF.Max(value, 0f) : field; }

    public float AngularDrag { get; set => field = Accepts(Maths.IsSane(value), "drag") ? MathF.Max(value, 0f) : field; } = 0.05f;

    /// <summary>Welded bodies fall if any one of them does.</summary>
    public bool UseGravity
    {
        get;
        set
        {
            if (field != value) Compound?.Wake();
            field = value;
        }
    } = true;

    /// <summary>A kinematic body follows its transform and shoves what is in its way. Nothing moves it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            if (!IsLive) return;

            Invalidate();
            foreach (var collider in Colliders) collider.Invalidate();
        }
    }

    /// <summary>
    /// Part of a character's skeleton. While it is kinematic only queries see it, at no cost to the solver. It never collides
    /// with the rest of its character. Set this before the object comes to life.
    /// </summary>
    public bool IsBone { get; init; }

    public AxisLocks Locks
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Compound?.ApplyLocks();
        }
    }

    public bool FreezeRotation
    {
        get => (Locks & AxisLocks.Rotation) == AxisLocks.Rotation;
        set => Locks = value ? Locks | AxisLocks.Rotation : Locks & ~AxisLocks.Rotation;
    }

    /// <summary>Whether the transform is placed smoothly between the last two steps.</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>Always looks ahead for collisions. Any body does so while it is fast for its size.</summary>
    public bool Continuous { get; set; }

    /// <summary>While this is off, the body's colliders are seen by nothing.</summary>
    public bool DetectCollisions
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            foreach (var collider in Colliders) collider.Invalidate();
        }
    } = true;

    /// <summary>From the object's origin along its axes, in metres. Until it is set, it follows the colliders.</summary>
    public Vector3 CentreOfMass
    {
        get
        {
            Settle();
            return _centreOfMass ?? OwnCentre;
        }
        set
        {
            if (Accepts(value.IsSane, "centre of mass")) Change(ref _centreOfMass, value);
        }
    }

    public Vector3 WorldCentreOfMass => Place.ToWorld(CentreOfMass);

    /// <summary>Where the solver has the body, which the transform may trail by a step. Setting it teleports.</summary>
    public Vector3 Position { get => Place.Position; set => Transform.Position = value; }

    /// <inheritdoc cref="Position"/>
    public Quaternion Rotation { get => Place.Rotation; set => Transform.Rotation = value; }

    public bool IsSleeping => Settle() is not { IsAwake: true };

    public void WakeUp() => Settle()?.Wake();

    private bool Accepts(bool sane, string what) => SceneObject?.Accepts(sane, what) ?? sane;

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        if (IsLive) Invalidate();
    }
}
