/*
 * Offers the rumble manager levels for boost input, speed and gain in speed on each physics step.
 * The manager keeps the largest, not the sum, so a weaker one is masked. Without a manager or body
 * nothing is sent; without engines only the boost level drops out.
 */
using Zanthor.Tarnhollow;

namespace Zanthor.Effects;

/// <summary>Makes a ship's engines felt: a hum while boosting, and a kick as it speeds up.</summary>
public class VehicleEngines3DRumble : Component
{
    public VehicleEngines3D? engines;

    public float maxBoostRumble = 0.25f;
    public float maxVelocityThreshold = 100f;       // m/s
    public float maxVelocityRumble;
    public Curve velocityRumbleCurve = Curve.Linear((0f, 0f), (1f, 1f));
    public float maxAccelerationThreshold = 100f;   // m/s²
    public float maxAccelerationRumble = 0.02f;
    public Curve accelerationRumbleCurve = Curve.Linear((0f, 0f), (1f, 1f));

    protected Body? rBody;
    protected Vector3 lastVelocity;

    protected override void OnCreate()
    {
        engines ??= GetInParents<VehicleEngines3D>();
        rBody = engines?.GetInParents<Body>() ?? GetInParents<Body>();
    }

    protected override void OnFixedStep()
    {
        if (RumbleManager.Instance is not { } manager || !rBody.Exists) return;

        // Capped at 1, so boosting on two axes at once (length 1.41) still gives no more than
        // maxBoostRumble.
        if (engines.Exists) manager.AddSingleFrameRumble(MathF.Min(engines.BoostInputs.Length(), 1f) * maxBoostRumble);

        var velocity = rBody.Velocity;
        var speed = velocity.Length();
        manager.AddSingleFrameRumble(velocityRumbleCurve.Evaluate(Maths.Fraction(0f, maxVelocityThreshold, speed)) * maxVelocityRumble);

        // Slowing down is not felt.
        var gain = Maths.Fraction(0f, maxAccelerationThreshold, (speed - lastVelocity.Length()) / Time.FixedStep);
        manager.AddSingleFrameRumble(accelerationRumbleCurve.Evaluate(gain) * maxAccelerationRumble);
        // Kept for the next step's gain, which compares lengths only, so turning at a steady speed
        // adds no kick.
        lastVelocity = velocity;
    }
}
