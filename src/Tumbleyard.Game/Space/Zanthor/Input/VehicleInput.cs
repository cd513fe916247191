namespace Zanthor.Tarnhollow;

/// <summary>An input that controls one vehicle at a time, and may accept only some classes of vehicle.</summary>
public class VehicleInput : GeneralInput
{
    public Vehicle? startingVehicle;
    public bool specifyCompatibleVehicleClasses;
    public List<VehicleClass> compatibleVehicleClasses = [];

    public virtual void SetVehicle(Vehicle? vehicle)
    {
        initialized = false;
        if (vehicle.Exists) initialized = Initialize(vehicle);
    }

    public virtual bool Initialize(Vehicle vehicle)
    {
        if (!specifyCompatibleVehicleClasses || compatibleVehicleClasses.Contains(vehicle.vehicleClass!)) return true;

        if (debugInitialization) Log.Warning($"{GetType().Name} failed to initialize. Vehicle is not a compatible vehicle class.");
        return false;
    }

    /// <summary>Vehicle inputs wait to be given a vehicle, or take the one they start with.</summary>
    protected override void OnFirstFrame()
    {
        if (startingVehicle.Exists) SetVehicle(startingVehicle);
    }
}
