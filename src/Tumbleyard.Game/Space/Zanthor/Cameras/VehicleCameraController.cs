/*
 * Restricts a camera controller to vehicles: SetCamera resolves the rig to a VehicleCamera,
 * logging an error when none is found, and Initialize accepts or refuses the target it is given.
 */
using Zanthor.CameraSystem;

namespace Zanthor.Tarnhollow;

/// <summary>A camera controller that serves only vehicles, and only some classes of them if asked.</summary>
public class VehicleCameraController : CameraController
{
    public bool specifyCompatibleVehicleClasses;
    public List<VehicleClass> compatibleVehicleClasses = [];

    protected VehicleCamera? vehicleCamera;

    public override void SetCamera(CameraEntity entity)
    {
        base.SetCamera(entity);
        vehicleCamera = entity as VehicleCamera ?? entity.Get<VehicleCamera>();
        if (vehicleCamera is null)
        {
            Log.Error("Cannot use a Vehicle Camera Controller with the Camera Entity component. Must be used with Vehicle Camera instead.");
        }
    }

    /// <summary>
    /// With the filter on, a vehicle whose class is null is refused, and an empty list refuses
    /// every vehicle.
    /// </summary>
    public override bool Initialize(CameraTarget target) =>
        target.Get<Vehicle>() is { } vehicle &&
        (!specifyCompatibleVehicleClasses || (vehicle.vehicleClass is { } kind && compatibleVehicleClasses.Contains(kind)));
}
