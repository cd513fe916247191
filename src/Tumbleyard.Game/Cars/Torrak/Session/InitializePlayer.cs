namespace Torrak;

/// <summary>A part of the rig that the player drives with, bound to one vehicle. It may be bound again.</summary>
public abstract class InitializePlayer : Component
{
    /// <summary>Bound on the first frame, if set.</summary>
    public VehicleController? TargetVehicle;

    public Camera? baseCamera;

    public VehicleController? Vehicle { get => field.Exists ? field : null; private set; }

    public CarController? Car => Vehicle as CarController;

    public bool IsInitialized => Vehicle is not null;

    /// <returns>Whether the part is now bound.</returns>
    public virtual bool Initialize(VehicleController? vehicle)
    {
        Vehicle = vehicle;
        if (!IsInitialized) Log.Error("Error initialize player: Car is null");
        return IsInitialized;
    }

    protected override void OnFirstFrame()
    {
        if (TargetVehicle.Exists) Initialize(TargetVehicle);
    }
}
