using Zanthor.CameraSystem;

namespace Zanthor.Tarnhollow;

/// <summary>A camera rig that follows vehicles: by default whichever one the focused agent is using.</summary>
public class VehicleCamera : CameraEntity
{
    public readonly Signal<Vehicle?> onTargetVehicleChanged = new();

    public bool linkToGameAgentManager = true;
    public Vehicle? startingTargetVehicle;

    protected Vehicle? targetVehicle;
    private GameAgentManager? _linkedManager;

    public Vehicle? TargetVehicle => targetVehicle;

    public virtual void SetVehicle(Vehicle? vehicle)
    {
        if (vehicle == targetVehicle) return;

        SetCameraTarget(vehicle.Exists ? vehicle.Get<CameraTarget>() : null);
    }

    public override void SetCameraTarget(CameraTarget? target)
    {
        targetVehicle?.onDestroyed.Remove(OnVehicleDestroyed);
        base.SetCameraTarget(target);
        targetVehicle = cameraTarget is null ? null : cameraTarget.Get<Vehicle>();
        targetVehicle?.onDestroyed.Add(OnVehicleDestroyed);
        onTargetVehicleChanged.Raise(targetVehicle);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LinkToManager();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (startingTargetVehicle.Exists) SetVehicle(startingTargetVehicle);

        // A manager made after the rig is linked now, and a vehicle already in use is taken up.
        LinkToManager();
        if (_linkedManager?.FocusedVehicle is { } focused && !targetVehicle.Exists) SetVehicle(focused);
    }

    /// <summary>A wreck is left behind where it was, not carried about.</summary>
    private void OnVehicleDestroyed() => Transform.SetParent(null);

    private void LinkToManager()
    {
        if (!linkToGameAgentManager || _linkedManager is not null || GameAgentManager.Instance is not { } manager) return;

        _linkedManager = manager;
        manager.onFocusedVehicleChanged.Add(SetVehicle);
    }
}
