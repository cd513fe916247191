namespace Zanthor.Tarnhollow;

/// <summary>What moves a vehicle: it keeps the steering, movement and boost that its inputs ask for, each within limits.</summary>
public class Engines : Component
{
    protected bool enginesActivated;
    public bool controlsDisabled;
    public bool activateEnginesAtStart = true;
    protected Vector3 steeringInputs;
    protected Vector3 movementInputs;
    protected Vector3 boostInputs;

    /// <summary>Reverse thrust is held to a tenth of the forward.</summary>
    public Vector3 minMovementInputs = new(-1f, -1f, -0.1f);
    public Vector3 maxMovementInputs = Vector3.One;

    public bool EnginesActivated => enginesActivated;
    public Vector3 SteeringInputs => steeringInputs;
    public Vector3 MovementInputs => movementInputs;
    public Vector3 BoostInputs => boostInputs;

    public virtual void SetEngineActivation(bool activate)
    {
        enginesActivated = activate;
        if (!activate) steeringInputs = movementInputs = Vector3.Zero;
    }

    public virtual void SetMovementInputs(Vector3 inputs)
    {
        if (!controlsDisabled) movementInputs = Vector3.Clamp(inputs, minMovementInputs, maxMovementInputs);
    }

    public virtual void IncrementMovementInputs(Vector3 change) => SetMovementInputs(movementInputs + change);

    public virtual void SetSteeringInputs(Vector3 inputs)
    {
        if (!controlsDisabled) steeringInputs = Vector3.Clamp(inputs, -Vector3.One, Vector3.One);
    }

    public virtual void IncrementSteeringInputs(Vector3 change) => SetSteeringInputs(steeringInputs + change);

    public virtual void SetBoostInputs(Vector3 inputs)
    {
        if (!controlsDisabled) boostInputs = Vector3.Clamp(inputs, -Vector3.One, Vector3.One);
    }

    public virtual void ClearAllInputs() => steeringInputs = movementInputs = boostInputs = Vector3.Zero;

    /// <summary>In m/s along each local axis, as the engines are built.</summary>
    public virtual Vector3 GetDefaultMaxSpeedByAxis(bool withBoost) => Vector3.Zero;

    /// <summary>In m/s along each local axis, as the engines are now.</summary>
    public virtual Vector3 GetCurrentMaxSpeedByAxis(bool withBoost) => Vector3.Zero;

    protected override void OnFirstFrame()
    {
        if (activateEnginesAtStart) SetEngineActivation(true);
    }
}
