namespace Tumbleyard.Engine.Physics;

/// <summary>The moving parts of one wheel: its spring here, and its tread in the other file.</summary>
internal sealed partial class Tyre(WheelCollider wheel)
{
    private const float EarthGravity = 9.81f;       // m/s², which the springs are preloaded for
    private const float LeastFooting = 0.35f;       // cosine of the steepest ground, seen from the wheel
    private const float DroopSpeed = 1.5f;          // m/s at which a wheel in the air sinks on its spring
    private const float StopRecovery = 8f;          // 1/s at which a spring that has bottomed out is freed
    private const float FastestRecovery = 1f;       // m/s
    private const float LeastMovingGround = 100f;   // kg; anything lighter is only something to roll over
    private const float HardestPush = 25f;          // m/s² that a wheel gives to what it stands on

    private Chassis.Lever _up;
    private Chassis.Lever _ahead;
    private Chassis.Lever _aside;
    private Vector3 _groundVelocity;
    private int _groundRevision;
    private float _sprungMass;
    private float _compression;     // m above the place of rest
    private float _load;            // N

    /// <summary>What the ground has given in this step: up, ahead and to the right.</summary>
    private (float Up, float Ahead, float Aside) _impulse;

    private (float Rise, float Turn) _pose;
    private (float Rise, float Turn) _lastPose;

    public WheelCollider Wheel => wheel;
    public bool IsGrounded { get; private set; }
    public WheelHit Hit { get; private set; }

    /// <summary>Whether the body must be awake: the wheel is driven, or its ground has moved or gone.</summary>
    public bool IsRestless =>
        wheel.MotorTorque != 0f || (IsGrounded && (!Hit.Collider.IsLive || Hit.Collider.Revision != _groundRevision));

    private float HalfTravel => wheel.SuspensionDistance / 2f;

    public (float Rise, float Turn) PoseAt(float fraction) =>
        (float.Lerp(_lastPose.Rise, _pose.Rise, fraction), float.Lerp(_lastPose.Turn, _pose.Turn, fraction));

    public void Halt()
    {
        (Spin, _lastPose) = (0f, _pose);
        Hit = Hit with { ForwardSlip = 0f, SidewaysSlip = 0f };
    }

    /// <param name="fall">Metres by which the body comes down in this step, so that a landing is felt in time.</param>
    public void BeginStep(Chassis chassis, float sprungMass, float fall)
    {
        (_sprungMass, _load, _impulse, _slip) = (sprungMass, 0f, default, default);

        // From the top of the tyre, so that ground which has come up past the hub is still found.
        var up = wheel.Transform.Up;
        var ray = new Ray(wheel.Transform.Position + up * wheel.Radius, -up);
        IsGrounded = chassis.FeelForGround(ray, 2f * wheel.Radius + HalfTravel + fall, wheel.GroundLayers, out var ground)
            && Vector3.Dot(ground.Normal, up) > LeastFooting;

        if (IsGrounded) StandOn(ground, chassis);
    }

    public void MeasureLoad(Chassis chassis, float seconds)
    {
        if (!IsGrounded) return;

        var closing = -SpeedAlong(chassis, _up);
        var rate = MathF.Tau * wheel.SpringFrequency;
        var push = EarthGravity + rate * rate * MathF.Min(_compression, HalfTravel) + 2f * wheel.Damping * rate * closing;
        _load = _compression < -HalfTravel ? 0f : MathF.Max(push * _sprungMass, 0f);
        _compression += closing * seconds;
    }

    public void Carry(Chassis chassis, float seconds)
    {
        if (!IsGrounded) return;

        var impulse = _load * seconds;
        if (_compression > HalfTravel)
        {
            var recovery = MathF.Min((_compression - HalfTravel) * StopRecovery, FastestRecovery);
            impulse = MathF.Max(impulse, (recovery - SpeedAlong(chassis, _up)) / _up.Give);
        }

        chassis.Push(_up, impulse);
        _impulse.Up += impulse;
    }

    public void EndStep(float step)
    {
        var rise = IsGrounded ? _compression : _pose.Rise - DroopSpeed * step;
        _lastPose = _pose with { Turn = Maths.Repeat(_pose.Turn, 360f) };
        _pose = (Math.Clamp(rise, -HalfTravel, HalfTravel), _lastPose.Turn + Spin * Maths.RadiansToDegrees * step);
        if (!IsGrounded) return;

        Hit = Hit with { Force = _impulse.Up / step, ForwardSlip = _slip.X, SidewaysSlip = _slip.Y };
        PushGroundBack(step);
    }

    private void StandOn(in RayHit ground, Chassis chassis)
    {
        var axle = wheel.Transform.Rotation * Quaternion.Euler(0f, wheel.SteerAngle, 0f) * Vector3.Right;
        var forward = Vector3.Cross(axle, ground.Normal).Normalized;
        Hit = new WheelHit(ground.Collider, ground.Point, ground.Normal, forward, Vector3.Cross(ground.Normal, forward));

        var point = ground.Point + wheel.Transform.Up * wheel.ForceLift;
        _up = chassis.LeverAt(point, Hit.Normal);
        _ahead = chassis.LeverAt(point, Hit.Forward);
        _aside = chassis.LeverAt(point, Hit.Sideways);

        _compression = 2f * wheel.Radius - ground.Distance;
        _groundRevision = ground.Collider.Revision;
        _groundVelocity = ground.Collider.Owner?.Compound is { } under && (!under.IsDynamic || under.Mass >= LeastMovingGround)
            ? under.VelocityAt(ground.Point)
            : Vector3.Zero;
    }

    private float SpeedAlong(Chassis chassis, in Chassis.Lever lever) =>
        chassis.SpeedAlong(lever) - Vector3.Dot(_groundVelocity, lever.Direction);

    // A quarter of a car on a tin can would shoot it across the map.
    private void PushGroundBack(float step)
    {
        if (Hit.Collider.Owner?.Compound is not { IsDynamic: true } under) return;

        var impulse = Hit.Normal * _impulse.Up + Hit.Forward * _impulse.Ahead + Hit.Sideways * _impulse.Aside;
        var force = (-impulse / step).ClampLength(HardestPush * under.Mass);
        under.AddForce(force, under.TorqueOf(force, Hit.Point));
    }
}
