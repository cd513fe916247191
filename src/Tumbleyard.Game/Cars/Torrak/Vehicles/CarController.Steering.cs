/*
 * Turns the driver's steering into one angle shared by the steering wheels, and adds yaw straight
 * to the body to help a drift. SteerTheWheels runs once each fixed step, after the pedals and the
 * gear are settled, since its help depends on both. TurnSteeringWheel then copies the angle to the
 * model.
 */
namespace Torrak;

// Steering, and the help that makes a drift easy to start and to hold.
public partial class CarController
{
    private const float LeastDriftAngle = 0.001f;   // degrees
    private const float FullHandBrakeHelp = 30f;    // m/s
    private const float DoughnutGain = 5f;

    public SteerConfig Steer = new();

    /// <summary>The model of the steering wheel, tilted about x and turned about z.</summary>
    public Transform? SteerWheel;

    /// <summary>Degrees that the model turns at full lock.</summary>
    public float SteerWheelMaxAngle;

    private Wheel[] SteeringWheels = [];
    private float SteerWheelStartXAngle;
    private float PrevSteerAngle;

    /// <summary>In degrees to the right.</summary>
    public float CurrentSteerAngle { get; private set; }

    /// <summary>The share of the lock that the speed allows.</summary>
    protected float SteerLimit => Steer.SteerLimitCurve.Evaluate(CurrentSpeed);

    private bool HasDriftHelp => MathF.Abs(VelocityAngle) > LeastDriftAngle
        && MathF.Abs(VelocityAngle) < Steer.MaxVelocityAngleForHelp
        && CurrentSpeed > Steer.MinSpeedForHelp
        && CurrentGear > Neutral;

    /// <summary>
    /// True while the wheels are moving towards VelocityAngle without having reached it: from 5 to
    /// 8 degrees with a VelocityAngle of 12, for example.
    /// </summary>
    private bool IsSteeringIntoTheDrift => (PrevSteerAngle > CurrentSteerAngle && CurrentSteerAngle > VelocityAngle)
        || (PrevSteerAngle < CurrentSteerAngle && CurrentSteerAngle < VelocityAngle);

    private void SteerTheWheels()
    {
        var helps = HasDriftHelp;
        if (helps && Array.Exists(SteeringWheels, static wheel => wheel.IsGrounded)) HelpYaw();
        else if (CurrentSpeed < Steer.MinSpeedForHelp && BothPedalsDown) SpinOnTheSpot();

        var rates = helps && !IsSteeringIntoTheDrift ? Steer.SteerChangeSpeedFromVelocity : Steer.SteerChangeSpeedToVelocity;
        var rate = rates.Evaluate(MathF.Abs(VelocityAngle - CurrentSteerAngle)) * SteerLimit;

        // Saved only now, because IsSteeringIntoTheDrift above compares the angles of the two
        // steps before this move.
        PrevSteerAngle = CurrentSteerAngle;
        CurrentSteerAngle = Maths.MoveTowards(CurrentSteerAngle, WantedSteerAngle(helps), rate * Time.Delta);
        foreach (var wheel in SteeringWheels) wheel.SetSteerAngle(CurrentSteerAngle);
    }

    private float WantedSteerAngle(bool helps)
    {
        var most = Steer.MaxSteerAngle;
        var intoTheDrift = helps ? Math.Clamp(VelocityAngle * Steer.HelpDriftIntensity, -most, most) : 0f;
        var limit = Steer.EnableSteerLimit && VehicleDirection > 0 ? SteerLimit : 1f;
        // With a lock of 35 and 10 degrees of help, full right gives 45, cut to 35, and full left
        // gives -25 if the speed sets no limit.
        return Math.Clamp(intoTheDrift + HorizontalControl * most * limit, -most, most);
    }

    private void HelpYaw()
    {
        var spin = RB.AngularVelocity;
        // Steering with the spin, or with no spin or input at all, takes the positive curve.
        // Steering against it takes the opposite one.
        var intensity = HorizontalControl * spin.Y >= 0f ? Steer.PositiveChangeIntensity : Steer.OppositeChangeIntensity;
        var help = Steer.AngularHelperCurve.Evaluate(MathF.Abs(VelocityAngle)) * intensity.Evaluate(MathF.Abs(spin.Y));
        spin.Y += help * HorizontalControl * StepShare;

        if (InHandBrake)
        {
            // The curve is read left of zero here and right of zero in SpinOnTheSpot, so each half
            // can be tuned alone.
            var flick = Steer.HandBrakeAngularHelpCurve.Evaluate(-MathF.Abs(spin.Y));
            spin.Y += flick * HorizontalControl * Maths.Clamp01(CurrentSpeed / FullHandBrakeHelp) * StepShare;
        }

        RB.AngularVelocity = spin;
    }

    private void SpinOnTheSpot()
    {
        var spin = RB.AngularVelocity;
        // The yaw is set, not added to, so it needs no StepShare. Without steering input it
        // becomes 0.
        spin.Y = Steer.HandBrakeAngularHelpCurve.Evaluate(MathF.Abs(spin.Y)) * HorizontalControl * DoughnutGain;
        RB.AngularVelocity = spin;
    }

    private void TurnSteeringWheel()
    {
        if (!SteerWheel.Exists) return;

        var turn = CurrentSteerAngle / Steer.MaxSteerAngle * SteerWheelMaxAngle;
        SteerWheel.LocalRotation = Quaternion.Euler(SteerWheelStartXAngle, 0f, -turn);
    }
}
