/*
 * Turns the player's keys into calls on the camera that follows the current vehicle. Initialize
 * finds the vehicle's CameraTarget and engines, and OnCameraFollowingVehicle updates the camera
 * and its gimbal when the target signals. InputUpdate handles the view keys first and free look
 * second, the latter only if the camera has a gimbal. Key release, a change of vehicle or camera,
 * disabled input and a failed update all go through EndFreeLook, which resets the gimbal and hands
 * back the engine controls.
 */
using Zanthor.CameraSystem;

namespace Zanthor.Tarnhollow;

/// <summary>A key that picks one view.</summary>
public record CameraViewInput(CameraView view, CustomInput input);

/// <summary>
/// The player's camera keys on a vehicle: cycle or pick a view, and hold a key to look about freely while the ship flies
/// on, its controls set aside until the look ends.
/// </summary>
public class VehicleCameraInput : VehicleInput
{
    public CustomInput cycleViewForwardInput = new("Camera Controls", "Cycle camera view forward.", Key.RightBracket);
    public CustomInput cycleViewBackwardInput = new("Camera Controls", "Cycle camera view backward.", Key.LeftBracket);
    public List<CameraViewInput> cameraViewInputs = [];

    public float freeLookSpeed = 1f;
    public bool disableEngineControlsInFreeLookMode = true;
    public bool clearSteeringInputsInFreeLookMode = true;
    public CustomInput freeLookModeInput = new("Camera Controls", "Free look mode.", Key.LeftShift);
    public CustomInput lookHorizontalInput = new("Camera Controls", "Free look horizontal.", FrameworkAxes.MouseX);
    public CustomInput lookVerticalInput = new("Camera Controls", "Free look vertical.", FrameworkAxes.MouseY);

    protected CameraEntity? cameraEntity;
    protected CameraTarget? cameraTarget;
    protected GimbalController? cameraGimbalController;
    protected VehicleEngines3D? engines;

    /// <summary>The engines whose controls this free look has set aside, to be handed back however the look ends.</summary>
    private Engines? _setAside;
    private bool _freeLooking;

    public bool IsFreeLooking => _freeLooking;

    public override void SetVehicle(Vehicle? vehicle)
    {
        // Comes before the base call, while the gimbal field still refers to the camera that the
        // look has turned.
        EndFreeLook();
        base.SetVehicle(vehicle);
    }

    public override bool Initialize(Vehicle vehicle)
    {
        if (!base.Initialize(vehicle)) return false;

        cameraTarget?.onCameraEntityTargeting.Remove(OnCameraFollowingVehicle);
        cameraTarget = vehicle.Get<CameraTarget>();
        if (cameraTarget is not null)
        {
            // A camera that is already following is taken up here, without waiting for the signal.
            if (cameraTarget.CameraEntity is { } following) OnCameraFollowingVehicle(following);
            cameraTarget.onCameraEntityTargeting.Add(OnCameraFollowingVehicle);
        }

        engines = vehicle.GetInChildren<VehicleEngines3D>();
        ReportSuccess();
        return true;
    }

    public void OnCameraFollowingVehicle(CameraEntity? entity)
    {
        // Must run before the fields below change: EndFreeLook resets whichever gimbal is stored,
        // so afterwards the old camera's would stay turned.
        if (entity != cameraEntity) EndFreeLook();
        cameraEntity = entity;
        cameraGimbalController = entity?.Get<GimbalController>();
    }

    public override void DisableInput()
    {
        base.DisableInput();
        EndFreeLook();
    }

    protected override void InputUpdate()
    {
        if (cameraEntity.Exists)
        {
            if (cycleViewForwardInput.Down()) cameraEntity.CycleCameraView(forward: true);
            else if (cycleViewBackwardInput.Down()) cameraEntity.CycleCameraView(forward: false);

            foreach (var entry in cameraViewInputs)
            {
                if (entry.input.Down()) cameraEntity.SetView(entry.view);
            }
        }

        if (!cameraGimbalController.Exists) return;

        if (!freeLookModeInput.Pressed())
        {
            EndFreeLook();
            return;
        }

        _freeLooking = true;
        cameraGimbalController.Rotate(lookHorizontalInput.FloatValue() * freeLookSpeed, -lookVerticalInput.FloatValue() * freeLookSpeed);
        if (!engines.Exists) return;

        // Steering is zeroed before the controls are disabled, because SetSteeringInputs does
        // nothing while controlsDisabled is true; in the other order the ship would hold its last
        // turn throughout the look.
        if (clearSteeringInputsInFreeLookMode) engines.SetSteeringInputs(Vector3.Zero);
        if (disableEngineControlsInFreeLookMode) (_setAside, engines.controlsDisabled) = (engines, true);
    }

    /// <summary>Whatever stops the input also ends a free look.</summary>
    protected override void OnInputUpdateFailed() => EndFreeLook();

    protected override void OnDisable() => EndFreeLook();

    private void EndFreeLook()
    {
        // InputUpdate comes here on each frame that the key is up, and without this check would
        // reset the gimbal every time.
        if (!_freeLooking) return;

        _freeLooking = false;
        if (cameraGimbalController.Exists) cameraGimbalController.ResetGimbal(immediate: true);
        // Null when the look did not disable the controls, so that a controlsDisabled set
        // elsewhere is left alone.
        if (_setAside.Exists) _setAside.controlsDisabled = false;
        _setAside = null;
    }
}
