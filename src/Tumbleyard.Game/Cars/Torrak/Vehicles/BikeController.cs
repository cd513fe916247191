namespace Torrak;

/// <summary>A car on two wheels, front one first. It is held upright, leans into turns, and is walked backwards.</summary>
public sealed class BikeController : CarController
{
    private const float ReversePush = 5f;       // m/s²
    private const float ForkEase = 0.5f;        // of the way, each frame
    private const float UprightEnough = 0.2f;   // degrees

    public BikeConfig Bike = new();
    public Transform Handlebar = null!;
    public Transform FrontFork = null!;

    /// <summary>The swing arm, which reaches back from its origin to the rear hub.</summary>
    public Transform RearFork = null!;

    // Where the centre of mass goes when the rider leans.
    public Transform FrontComPosition = null!;
    public Transform RearComPosition = null!;

    private Quaternion HandlebarAwakeRotation;
    private Vector3 FrontForkAwakePosition;
    private Quaternion RearForkAwakeLockRotation;
    private Vector3 _rearHubRest;

    /// <summary>While this is set, nothing holds the bike up. A reset clears it.</summary>
    public bool InCrash { get; set; }

    public Wheel FrontWheel => Wheels[0];
    public Wheel RearWheel => Wheels[1];

    /// <summary>In degrees, positive to the left.</summary>
    public float Lean
    {
        get
        {
            var level = Vector3.Cross(Vector3.Up, Transform.Forward * Maths.Sign(Transform.Up.Y));
            return Vector3.Angle(level, Transform.Right) * Maths.Sign(Transform.Right.Y);
        }
    }

    private float WantedLean
    {
        get
        {
            var fullLock = Steer.MaxSteerAngle * (Steer.EnableSteerLimit ? SteerLimit : 1f);
            return Bike.SpeedRollAngle.Evaluate(fullLock > 0f ? CurrentSpeed * CurrentSteerAngle / fullLock : 0f);
        }
    }

    private float AdditionalPitchAngular => VehicleIsGrounded ? 0f : Bike.MaxPitchAngularInAir * (Driver?.Pitch ?? 0f);

    private float AdditionalYawAngular => FrontWheel.IsGrounded ? 0f : Bike.MaxYawAngularInAir * HorizontalControl;

    public override void ResetVehicle()
    {
        base.ResetVehicle();
        (InCrash, BlockControl) = (false, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (HandlebarAwakeRotation, FrontForkAwakePosition) = (Handlebar.LocalRotation, FrontFork.LocalPosition);
        (RearForkAwakeLockRotation, _rearHubRest) = (RearFork.LocalRotation, FromSwingArm(RearWheel.Transform.Position));
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (InCrash || FrontWheel.IsDead || RearWheel.IsDead) return;

        if (VehicleIsGrounded) ShiftWeight(Driver?.Pitch ?? 0f);
        if (CurrentGear == Reverse && Driver is { } rider) WalkBackwards(rider.BrakeReverse);
        Balance();
    }

    protected override void OnLateFrame()
    {
        if (!VehicleIsVisible) return;

        Handlebar.LocalRotation = HandlebarAwakeRotation * Quaternion.About(Vector3.Up, CurrentSteerAngle);
        if (!FrontWheel.IsDead)
        {
            var rise = FrontWheel.Transform.ToLocalPoint(FrontWheel.WheelCollider.WorldPose.Position);
            FrontFork.LocalPosition = Vector3.Lerp(FrontFork.LocalPosition, FrontForkAwakePosition + rise, ForkEase);
        }

        if (!RearWheel.IsDead)
        {
            var swing = Quaternion.Between(_rearHubRest, FromSwingArm(RearWheel.WheelCollider.WorldPose.Position));
            RearFork.LocalRotation = Quaternion.Blend(RearFork.LocalRotation, swing * RearForkAwakeLockRotation, ForkEase);
        }
    }

    private Vector3 FromSwingArm(Vector3 point) => RearFork.Parent!.ToLocalPoint(point) - RearFork.LocalPosition;

    /// <summary>The lean fades as the other wheel comes up, so that a wheelie does not end on the rider's back.</summary>
    private void ShiftWeight(float pitch)
    {
        if (COM is null) return;

        var tilt = (FrontWheel.Transform.Position.Y - RearWheel.Transform.Position.Y) / Bike.MaxHeightDiffWheelsForChangeCom;
        RB.CentreOfMass = pitch switch
        {
            > 0f => Vector3.Blend(FrontComPosition.LocalPosition, COM.LocalPosition, -tilt),
            < 0f => Vector3.Blend(RearComPosition.LocalPosition, COM.LocalPosition, tilt),
            _ => COM.LocalPosition,
        };
    }

    private void WalkBackwards(float pedal)
    {
        RearWheel.SetMotorTorque(0f);

        var velocity = Transform.ToLocalDirection(RB.Velocity);
        velocity.Z = Maths.MoveTowards(velocity.Z, -Bike.TargetReverseSpeed * pedal, ReversePush * Time.Delta);
        RB.Velocity = Transform.ToWorldDirection(velocity);
    }

    private void Balance()
    {
        var error = WantedLean - Lean;

        // Left alone, a bike that stands straight can fall asleep.
        if (CurrentSpeed < CreepingSpeed && MathF.Abs(error) < UprightEnough) return;

        var limit = Bike.RollAngualrLimit.Evaluate(MathF.Abs(error));
        var spin = Transform.ToLocalDirection(RB.AngularVelocity);
        spin = new Vector3(spin.X + AdditionalPitchAngular * StepShare, spin.Y, Math.Clamp(error, -limit, limit));
        RB.AngularVelocity = Transform.ToWorldDirection(spin) + Vector3.Up * (AdditionalYawAngular * StepShare);
    }
}
