namespace Tumbleyard.Engine.Physics;

/// <summary>
/// A sprung wheel under the nearest body above it. It feels for the ground with a ray, and nothing can touch it. Its object
/// marks the hub while the body stands at rest, with the wheel rolling along z.
/// </summary>
public sealed class WheelCollider : Component
{
    public float Radius = 0.35f;                // m
    public float Mass = 20f;                    // kg

    /// <summary>The hub's whole travel in metres, half of it above the place of rest and half below.</summary>
    public float SuspensionDistance = 0.24f;

    /// <summary>How often a second the body would bounce on the spring. Given so, a spring suits a body of any mass.</summary>
    public float SpringFrequency = 1.6f;

    /// <summary>From 0, which bounces for ever, to 1, which does not bounce at all.</summary>
    public float Damping = 0.55f;

    /// <summary>Metres above the ground at which the wheel pushes the body. The higher, the less the body leans.</summary>
    public float ForceLift;

    /// <summary>The share of its load with which the wheel resists rolling.</summary>
    public float RollingResistance = 0.03f;

    public FrictionCurve ForwardFriction = new(0.18f, 1.3f, 0.6f, 1f);
    public FrictionCurve SidewaysFriction = new(0.16f, 1.3f, 0.35f, 1.15f);
    public LayerMask GroundLayers = Probe.UsualLayers;

    /// <summary>How finely a step is cut, below and above a speed in m/s. The body's first wheel decides for all.</summary>
    public (float Threshold, int Below, int Above) Substeps = (40f, 6, 6);

    /// <summary>The brake eases off short of locking the wheel, so that the tyre can still steer.</summary>
    public bool AntiLock;

    [Transient] private Tyre? _tyre;
    [Transient] private Chassis? _chassis;

    /// <summary>In newton-metres, forwards.</summary>
    public float MotorTorque { get; set => field = Maths.IsSane(value) ? value : 0f; }

    /// <summary>In newton-metres.</summary>
    public float BrakeTorque { get; set => field = Maths.IsSane(value) ? MathF.Abs(value) : 0f; }

    /// <summary>In degrees to the right.</summary>
    public float SteerAngle { get; set => field = Maths.IsSane(value) ? value : 0f; }

    /// <summary>Turns a minute, forwards.</summary>
    public float Rpm => (_tyre?.Spin ?? 0f) * 60f / MathF.Tau;

    public bool IsGrounded => _tyre is { IsGrounded: true };

    /// <summary>Where the wheel is to be drawn: sprung, steered and turned, and between the steps like its body.</summary>
    public (Vector3 Position, Quaternion Rotation) WorldPose
    {
        get
        {
            var (rise, turn) = _tyre?.PoseAt(Time.InFixedStep ? 1f : Time.StepFraction) ?? default;
            return (Transform.Position + Transform.Up * rise, Transform.Rotation * Quaternion.Euler(turn, SteerAngle, 0f));
        }
    }

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = IsGrounded ? _tyre!.Hit : default;
        return IsGrounded && hit.Collider.Exists;
    }

    /// <summary>Stops the wheel turning, for a body that has been stopped dead.</summary>
    public void Halt() => _tyre?.Halt();

    protected override void OnEnable()
    {
        if (Body.NearestTo(Transform) is not { } body) return;

        _tyre = new Tyre(this);
        _chassis = body.Chassis ??= new Chassis(PhysicsWorld.Current, body);
        _chassis.Add(_tyre);
    }

    protected override void OnDisable()
    {
        _chassis?.Remove(_tyre!);
        (_chassis, _tyre) = (null, null);
    }
}
