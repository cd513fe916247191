namespace Torrak;

/// <summary>Where a car's commands meet the ground. It also shows the wheel, bends it, and in the end loses it.</summary>
public class Wheel : MoveableDO
{
    private const float TemperatureChangeSpeed = 0.1f;  // a second

    /// <summary>The share of the car's steering angle that this wheel turns by.</summary>
    public float SteerPercent;

    public bool DriveWheel;
    public bool HandBrakeWheel;
    public float MaxBrakeTorque;    // N·m
    public Transform WheelView = null!;

    /// <summary>The calliper: it steers with the wheel but does not turn.</summary>
    public Transform? BrakeSupport;

    /// <summary>Degrees that the model is bent by when its health is used up.</summary>
    public float MaxVisualDamageAngle = 5f;

    /// <summary>The wheel leaves no skid marks and throws nothing up.</summary>
    public bool StopEmitFX;

    private VehicleController Vehicle = null!;
    private GroundConfig? _CurrentGroundConfig;

    public WheelCollider WheelCollider { get; private set; } = null!;
    public Vector3 LocalPositionOnAwake { get; private set; }

    /// <summary>The last touch of the ground.</summary>
    public WheelHit GetHit { get; private set; }

    public float CurrentForwardSlip { get; private set; }
    public float CurrentSidewaysSlip { get; private set; }

    /// <summary>From 0, at the peak of the grip or below it, to 1, sliding.</summary>
    public float SlipNormalized { get; private set; }

    /// <summary>From 0 to 1; it rises while the tyre slides.</summary>
    public float WheelTemperature { get; private set; }

    public GroundConfig? CurrentGroundConfig
    {
        get => _CurrentGroundConfig;
        set
        {
            if (_CurrentGroundConfig == value) return;

            _CurrentGroundConfig = value;
            if (value is null) return;

            WheelCollider.ForwardFriction = WheelCollider.ForwardFriction with { Stiffness = value.WheelStiffness };
            WheelCollider.SidewaysFriction = WheelCollider.SidewaysFriction with { Stiffness = value.WheelStiffness };
        }
    }

    public Vector3 HitPoint => GetHit.Point;
    public bool IsGrounded => !IsDead && WheelCollider.IsGrounded;
    public float RPM => WheelCollider.Rpm;
    public float Radius => WheelCollider.Radius;
    public bool IsSteeringWheel => SteerPercent != 0f;
    public float CurrentMaxSlip => MathF.Max(CurrentForwardSlip, CurrentSidewaysSlip);
    public bool HasForwardSlip => CurrentForwardSlip > WheelCollider.ForwardFriction.AsymptoteSlip;
    public bool HasSideSlip => CurrentSidewaysSlip > WheelCollider.SidewaysFriction.AsymptoteSlip;
    public bool IsSlipping => HasForwardSlip || HasSideSlip;

    public void SetMotorTorque(float torque, bool force = false)
    {
        if (DriveWheel || force) WheelCollider.MotorTorque = torque;
    }

    /// <summary>A key is either up or down, so the pedal is kept from locking the wheel.</summary>
    public void SetBrakeTorque(float brake) =>
        (WheelCollider.BrakeTorque, WheelCollider.AntiLock) = (MaxBrakeTorque * brake, true);

    public void SetHandBrake(bool on) =>
        (WheelCollider.BrakeTorque, WheelCollider.AntiLock) = (on && HandBrakeWheel ? MaxBrakeTorque : 0f, false);

    public void SetSteerAngle(float angle)
    {
        if (IsSteeringWheel) WheelCollider.SteerAngle = SteerPercent * angle;
    }

    public override void SetDamage(float damage)
    {
        if (IsDead) return;

        var bend = MaxVisualDamageAngle * ShareOfHealth(GetClampedDamage(damage));
        foreach (var part in WheelView.Children) part.Rotate(Vector3.Up * bend);
        base.SetDamage(damage);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WheelCollider = Require<WheelCollider>();
        WheelCollider.Substeps = (Threshold: 40f, Below: 13, Above: 8);
        LocalPositionOnAwake = Transform.LocalPosition;
        CurrentGroundConfig = GroundDetection.GetDefaultGroundConfig;

        if (GetInParents<VehicleController>() is { } vehicle)
        {
            Vehicle = vehicle;
            vehicle.ResetVehicleAction.Add(Halt);
        }
        else
        {
            Enabled = false;
            DestroyComponent();
        }
    }

    protected override void OnFixedStep()
    {
        if (WheelCollider.GetGroundHit(out var hit)) Feel(hit);
        else LeaveGround();

        WheelTemperature = Maths.MoveTowards(WheelTemperature, IsSlipping ? 1f : 0f, TemperatureChangeSpeed * Time.Delta);
    }

    protected override void OnFrame()
    {
        if (Vehicle.VehicleIsVisible) PlaceView();
    }

    // What fell off goes with its vehicle.
    protected override void OnDestroy()
    {
        if (IsDead && WheelView.Exists) WheelView.SceneObject.Destroy();
    }

    protected virtual void PlaceView()
    {
        var (position, rotation) = WheelCollider.WorldPose;
        WheelView.SetPose(position, rotation);
        BrakeSupport?.Position = position;
        BrakeSupport?.LocalRotation = Quaternion.About(Vector3.Up, WheelCollider.SteerAngle);
    }

    protected override void DoDeath()
    {
        var spin = Transform.Right * (RPM * MathF.Tau / 60f);
        LeaveGround();
        GetHit = default;
        (Enabled, WheelCollider.Enabled) = (false, false);

        // It begins inside the car's own shape, and must not be struck by it.
        WheelView.SetParent(null);
        WheelView.SceneObject.SetLayerWithChildren(Layers.Debris);
        WheelView.GetInChildren<Collider>(includeHidden: true)?.Enabled = true;

        var body = WheelView.SceneObject.Add(new Body { Mass = WheelCollider.Mass, AngularDrag = 0.6f });
        (body.Velocity, body.AngularVelocity) = (Vehicle.RB.VelocityAt(WheelView.Position), spin);
    }

    private void Feel(in WheelHit hit)
    {
        GetHit = hit;
        CurrentForwardSlip = (CurrentForwardSlip + MathF.Abs(hit.ForwardSlip)) / 2f;
        CurrentSidewaysSlip = (CurrentSidewaysSlip + MathF.Abs(hit.SidewaysSlip)) / 2f;
        SlipNormalized = MathF.Max(
            WheelCollider.ForwardFriction.SlideAt(CurrentForwardSlip),
            WheelCollider.SidewaysFriction.SlideAt(CurrentSidewaysSlip));

        var usual = GroundDetection.GetDefaultGroundConfig;
        CurrentGroundConfig = GroundDetection.GetGroundEntity(hit.Collider.SceneObject)?.GetGroundConfig(hit.Point) ?? usual;
    }

    private void LeaveGround()
    {
        (CurrentForwardSlip, CurrentSidewaysSlip, SlipNormalized) = (0f, 0f, 0f);
        CurrentGroundConfig = GroundDetection.GetDefaultGroundConfig;
    }

    private void Halt()
    {
        LeaveGround();
        WheelCollider.Halt();
    }
}
