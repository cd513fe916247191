/*
 * Three vectors hold the current steering, movement and boost, and the setters only store into
 * them, without clamping. InputUpdate then overwrites the steering parts that are read from axes
 * and hands all three vectors to the engines. A stored value therefore stays in force until
 * another call or an axis replaces it, so a released button has to send zero itself.
 */
using Zanthor.CameraSystem;

namespace Zanthor.Tarnhollow;

/// <summary>
/// The on-screen controls of a fighter: sticks write named axes, and buttons and a throttle slider call the setters here.
/// </summary>
public class MobileSpacefighterControls : VehicleInput
{
    public bool linkYawAndRoll;
    public float yawRollRatio = 1f;
    public bool useAxisForPitch = true;
    public string pitchAxisName = FrameworkAxes.Vertical;
    public bool invertPitchAxis;
    public bool useAxisForYaw = true;
    public string yawAxisName = FrameworkAxes.Horizontal;
    public bool invertYawAxis;
    public bool useAxisForRoll;
    public string rollAxisName = FrameworkAxes.Horizontal;
    public bool invertRollAxis;
    public bool initializeThrottleToVehicle = true;
    public Slider? throttleSlider;
    public CameraEntity? cameraEntity;

    /// <summary>
    /// X is pitch, Y is yaw and Z is roll.
    /// </summary>
    protected Vector3 steeringInputs;
    protected Vector3 movementInputs;
    protected Vector3 boostInputs;
    protected VehicleEngines3D? engines;
    protected TriggerablesManager? triggerablesManager;

    public Vector3 SteeringInputs => steeringInputs;
    public Vector3 MovementInputs => movementInputs;

    /// <summary>
    /// Both references are dropped first, so a vehicle that is refused doesn't leave the last one's
    /// engines under these controls. Success needs engines and a triggerables manager.
    /// </summary>
    public override bool Initialize(Vehicle vehicle)
    {
        (engines, triggerablesManager) = (null, null);
        if (!base.Initialize(vehicle)) return false;

        engines = Needed<VehicleEngines3D>(vehicle);
        triggerablesManager = engines is null ? null : Needed<TriggerablesManager>(vehicle);
        if (triggerablesManager is null) return false;

        ReportSuccess();
        ShowThrottle();
        return true;
    }

    public void Pitch(float amount) => steeringInputs.X = amount;

    public void Yaw(float amount) => steeringInputs.Y = amount;

    public void Roll(float amount) => steeringInputs.Z = amount;

    public void SetForwardMovementInput(float amount) => movementInputs.Z = amount;

    public void SetHorizontalMovementInput(float amount) => movementInputs.X = amount;

    public void SetVerticalMovementInput(float amount) => movementInputs.Y = amount;

    public void SetForwardBoost(float amount) => boostInputs.Z = amount;

    public void CycleCameraView(bool forward) => cameraEntity?.CycleCameraView(forward);

    public void StartTriggeringAtIndex(int index) => triggerablesManager?.StartTriggeringAtIndex(index);

    public void StopTriggeringAtIndex(int index) => triggerablesManager?.StopTriggeringAtIndex(index);

    protected override void OnEnable()
    {
        if (initialized) ShowThrottle();
    }

    protected override void InputUpdate()
    {
        // Pitch has the opposite sign to yaw and roll: an axis at 1 gives -1 unless inverted.
        if (useAxisForPitch) steeringInputs.X = FrameworkAxes.GetRaw(pitchAxisName) * (invertPitchAxis ? 1f : -1f);
        if (useAxisForYaw) steeringInputs.Y = FrameworkAxes.GetRaw(yawAxisName) * (invertYawAxis ? -1f : 1f);
        if (useAxisForRoll) steeringInputs.Z = FrameworkAxes.GetRaw(rollAxisName) * (invertRollAxis ? -1f : 1f);
        // This comes after roll is read and replaces any yaw from the axis or setter: roll 0.5 at
        // ratio 0.8 gives yaw 0.4.
        if (linkYawAndRoll) steeringInputs.Y = steeringInputs.Z * yawRollRatio;

        if (!engines.Exists) return;

        engines.SetSteeringInputs(steeringInputs);
        engines.SetMovementInputs(movementInputs);
        engines.SetBoostInputs(boostInputs);
    }

    private void ShowThrottle()
    {
        if (!initializeThrottleToVehicle || !throttleSlider.Exists || !engines.Exists) return;

        // The engines' throttle is stored here as well as shown, because the next InputUpdate
        // sends movementInputs back: engines at 0.6 would otherwise drop to the old stored value.
        movementInputs.Z = engines.MovementInputs.Z;
        throttleSlider.Value = movementInputs.Z;
    }
}
