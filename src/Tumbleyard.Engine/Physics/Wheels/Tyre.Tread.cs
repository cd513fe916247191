namespace Tumbleyard.Engine.Physics;

// How the wheel turns, and how its tread grips.
internal sealed partial class Tyre
{
    private const float CrawlingSpeed = 3f;     // m/s; below it, slip is no longer a share of the speed
    private const float StickingSpeed = 1f;     // m/s; below it, the tread holds without slipping
    private const float AntiLockSlip = 0.6f;    // of the slip at which the grip peaks
    private const float AxleDrag = 0.3f;        // 1/s, for a wheel in the air
    private const float TopSpin = 600f;         // rad/s

    /// <summary>Forwards and sideways.</summary>
    private Vector2 _slip;

    /// <summary>In radians a second, forwards.</summary>
    public float Spin { get; private set; }

    private float Inertia => wheel.Mass * wheel.Radius * wheel.Radius / 2f;

    public void Roll(Chassis chassis, float seconds)
    {
        Spin = Math.Clamp(Spin + wheel.MotorTorque / Inertia * seconds, -TopSpin, TopSpin);
        var braking = (wheel.BrakeTorque + wheel.RollingResistance * _load * wheel.Radius) * seconds;
        if (_load == 0f)
        {
            Spin = Maths.MoveTowards(Spin / (1f + AxleDrag * seconds), 0f, braking / Inertia);
            return;
        }

        var velocity = new Vector2(SpeedAlong(chassis, _ahead), SpeedAlong(chassis, _aside));
        var spareBraking = Brake(braking, velocity.X);

        var pace = MathF.Max(velocity.Length(), CrawlingSpeed);
        _slip = new Vector2(Spin * wheel.Radius - velocity.X, velocity.Y) / pace;
        var most = Grip(velocity.Length()) * (_load * seconds);

        GripAhead(chassis, velocity.X, most.X, spareBraking);
        GripAside(chassis, most.Y);
    }

    /// <returns>The angular impulse that the brake has left for holding a wheel that it has stopped.</returns>
    private float Brake(float braking, float groundSpeed)
    {
        var slowest = 0f;
        if (wheel.AntiLock && MathF.Abs(groundSpeed) > CrawlingSpeed && groundSpeed * Spin > 0f)
        {
            var rolling = MathF.Abs(groundSpeed) / wheel.Radius;
            slowest = MathF.Min(rolling * (1f - AntiLockSlip * wheel.ForwardFriction.ExtremumSlip), MathF.Abs(Spin));
        }

        var used = MathF.Min(braking, (MathF.Abs(Spin) - slowest) * Inertia);
        Spin -= Maths.Sign(Spin) * used / Inertia;
        return slowest == 0f ? braking - used : 0f;
    }

    /// <summary>The two slips draw on one grip, so a wheel that spins or locks has little left for cornering.</summary>
    private Vector2 Grip(float speed)
    {
        var (forward, sideways) = (wheel.ForwardFriction, wheel.SidewaysFriction);
        var strain = Vector2.Abs(_slip) / new Vector2(forward.ExtremumSlip, sideways.ExtremumSlip);
        var whole = strain.Length();
        var sliding = strain.Normalized
            * new Vector2(forward.GripAt(whole * forward.ExtremumSlip), sideways.GripAt(whole * sideways.ExtremumSlip));

        return Vector2.Lerp(new Vector2(forward.Peak, sideways.Peak), sliding, Maths.Clamp01(speed / StickingSpeed));
    }

    // Friction can end a slip but never reverse it. Holding to that is what keeps a stiff tyre from shaking.
    private void GripAhead(Chassis chassis, float groundSpeed, float most, float spareBraking)
    {
        var slipSpeed = Spin * wheel.Radius - groundSpeed;
        var wheelGive = wheel.Radius * wheel.Radius / Inertia;
        var holding = spareBraking / wheel.Radius;

        // As far as the brake holds the wheel still, it is the body alone that gives way.
        var held = Math.Clamp(slipSpeed / _ahead.Give, -holding, holding);
        var impulse = Math.Clamp(held + (slipSpeed - held * _ahead.Give) / (_ahead.Give + wheelGive), -most, most);

        Spin -= Maths.MoveTowards(impulse, 0f, holding) * wheel.Radius / Inertia;
        chassis.Push(_ahead, impulse);
        _impulse.Ahead += impulse;
    }

    private void GripAside(Chassis chassis, float most)
    {
        var impulse = Math.Clamp(-SpeedAlong(chassis, _aside) / _aside.Give, -most, most);
        chassis.Push(_aside, impulse);
        _impulse.Aside += impulse;
    }
}
