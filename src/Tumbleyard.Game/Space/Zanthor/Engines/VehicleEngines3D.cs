namespace Zanthor.Tarnhollow;

/// <summary>
/// Engines that push and turn a body in space, in its own axes. Steering is an angular acceleration, so that a heavy ship
/// answers the stick as briskly as a light one; thrust is a force that eases toward what is asked.
/// </summary>
public class VehicleEngines3D : Engines
{
    private const float BoostThreshold = 0.5f;

    public Vector3 maxMovementForces = new(400f);      // N
    public Vector3 maxSteeringForces = new(16f, 16f, 25f);   // rad/s² about pitch, yaw and roll
    public Vector3 maxBoostForces = new(800f);         // N
    public float movementInputResponseSpeed = 5f;      // 1/s
    public Vector3 currentMovementForcesByAxis;

    /// <summary>How much of the steering is left at a share of the top speed.</summary>
    public Curve steeringBySpeedCurve = Curve.Linear((0f, 1f), (1f, 1f));
    public float boostSteeringCoefficient = 1f;
    public List<ResourceHandler> boostResourceHandlers = [];

    protected Body? rBody;
    private Vector3 _defaultMovementForces;
    private Vector3 _defaultBoostForces;

    public Body? Rigidbody => rBody;

    /// <summary>Nothing is boosted while any resource that it draws on has run short.</summary>
    public override void SetBoostInputs(Vector3 inputs)
    {
        if (controlsDisabled) return;

        base.SetBoostInputs(boostResourceHandlers.TrueForAll(handler => handler.ReadyOver(Time.Delta)) ? inputs : Vector3.Zero);
    }

    public override Vector3 GetDefaultMaxSpeedByAxis(bool withBoost) =>
        TopSpeeds(withBoost ? _defaultBoostForces : _defaultMovementForces);

    public override Vector3 GetCurrentMaxSpeedByAxis(bool withBoost) => TopSpeeds(withBoost ? maxBoostForces : maxMovementForces);

    protected override void OnCreate()
    {
        rBody = GetInParents<Body>();
        (_defaultMovementForces, _defaultBoostForces) = (maxMovementForces, maxBoostForces);
    }

    protected override void OnFixedStep()
    {
        if (!enginesActivated || !rBody.Exists) return;

        var (step, rotation) = (Time.Delta, rBody.Rotation);
        var spin = steeringInputs * maxSteeringForces * SteeringFactor(rotation);
        rBody.AddSpin(rotation * spin * step);

        var target = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            target[axis] = boostInputs[axis] > BoostThreshold ? maxBoostForces[axis] : movementInputs[axis] * maxMovementForces[axis];
        }

        currentMovementForcesByAxis =
            Vector3.Lerp(currentMovementForcesByAxis, target, Maths.Clamp01(movementInputResponseSpeed * step));
        rBody.AddForce(rotation * currentMovementForcesByAxis);
    }

    protected override void OnFrame()
    {
        if (boostInputs == Vector3.Zero) return;

        foreach (var handler in boostResourceHandlers)
        {
            if (!handler.ReadyOver(Time.Delta))
            {
                boostInputs = Vector3.Zero;
                return;
            }

            handler.ImplementOver(Time.Delta);
        }
    }

    /// <summary>Steering fades with the ship's own forward speed, whichever way it faces in the world.</summary>
    private float SteeringFactor(Quaternion rotation)
    {
        if (boostInputs.Z > BoostThreshold) return boostSteeringCoefficient;

        var topSpeed = GetCurrentMaxSpeedByAxis(withBoost: false).Z;
        if (topSpeed == 0f) return 1f;

        var forwardSpeed = (rotation.Inverted * rBody!.Velocity).Z;
        return steeringBySpeedCurve.Evaluate(MathF.Min(MathF.Abs(forwardSpeed / topSpeed), 1f));
    }

    /// <summary>
    /// The speed at which drag takes away what a force adds in a step. Drag acts before the step's push, so the body runs a
    /// step's worth of acceleration faster than force ÷ mass ÷ drag.
    /// </summary>
    private Vector3 TopSpeeds(Vector3 forces)
    {
        if (!rBody.Exists) return Vector3.Zero;

        // Without drag nothing holds the body back.
        var drag = rBody.Drag;
        return drag > 0f ? forces / rBody.Mass * (1f / drag + Time.FixedStep) : new Vector3(float.PositiveInfinity);
    }
}
