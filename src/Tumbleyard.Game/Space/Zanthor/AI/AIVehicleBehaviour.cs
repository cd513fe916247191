namespace Zanthor.Tarnhollow;

/// <summary>Whether a computer pilot's behaviour is flying its vehicle.</summary>
public enum VehicleBehaviourState { Stopped, Started }

/// <summary>
/// One way for a computer pilot to fly: it binds to a vehicle, finds the parts it needs, and each time it is asked says
/// whether it wants control, flying the vehicle when it does.
/// </summary>
public class AIVehicleBehaviour : Component
{
    public Vehicle? vehicle;

    /// <summary>Runs on its own each frame, rather than when a selector asks.</summary>
    public bool updateEveryFrame;

    protected bool initialized;
    protected VehicleBehaviourState state = VehicleBehaviourState.Stopped;

    public bool UpdateEveryFrame { get => updateEveryFrame; set => updateEveryFrame = value; }
    public bool Initialized => initialized;
    public VehicleBehaviourState State => state;

    public virtual void SetVehicle(Vehicle? newVehicle) => initialized = newVehicle.Exists && Initialize(newVehicle);

    public virtual bool Initialize(Vehicle newVehicle)
    {
        if (!newVehicle.Exists) return false;

        vehicle = newVehicle;
        return true;
    }

    public virtual void StartBehaviour()
    {
        if (initialized) state = VehicleBehaviourState.Started;
    }

    public virtual void StopBehaviour() => state = VehicleBehaviourState.Stopped;

    /// <returns>
    /// Whether the behaviour wants control now; this one wants it whenever it has a vehicle. A behaviour that declines for
    /// reasons of its own says so before asking this, so that it is not started only to decline.
    /// </returns>
    public virtual bool BehaviourUpdate()
    {
        if (initialized && state == VehicleBehaviourState.Stopped) StartBehaviour();
        return initialized;
    }

    protected override void OnCreate()
    {
        if (vehicle.Exists) SetVehicle(vehicle);
    }

    protected override void OnFrame()
    {
        if (updateEveryFrame) BehaviourUpdate();
    }
}
