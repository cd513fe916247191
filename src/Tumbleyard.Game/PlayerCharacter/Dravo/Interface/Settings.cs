/*
 * Fills its controls once from the walker, the camera and the first stick, then passes each change
 * straight on to them. Look and turn settings go to the controller, the pitch smoothing to the
 * camera, and the two toggles to every stick in the array.
 */
namespace Dravo;

/// <summary>A panel for the look sensitivity, the smoothing of the turn and of the pitch, and how the sticks behave.</summary>
public sealed class Settings : Component
{
    private const float MostSensitivity = 20f;
    private const float MostSmoothing = 30f;

    public Joystick[] joysticks = [];
    public DravoMovement controller = null!;
    public DravoCameraRotation cameraRotation = null!;
    public SceneObject settingsField = null!;
    public Slider sensivity = null!;
    public Slider cameraSpeedSmoothX = null!;
    public Slider cameraSpeedSmoothY = null!;
    public Toggle fixedJoystickState = null!;
    public Toggle fadingJoystickState = null!;

    public void EnableSettings() => settingsField.Active = !settingsField.Active;

    public void ChangeSensivity() => controller.Sensivity = sensivity.Value;

    /// <summary>
    /// The ladder turns by this value too; at 0 it snaps to its target instead of easing.
    /// </summary>
    public void ChangeCameraSpeedSmoothX() => controller.RotateSpeedSmooth = cameraSpeedSmoothX.Value;

    public void ChangeCameraSpeedSmoothY() => cameraRotation.rotateSpeedSmooth = cameraSpeedSmoothY.Value;

    public void ChangeFixedJoystickState()
    {
        foreach (var joystick in joysticks) joystick.SetFixedJoystickState = fixedJoystickState.IsOn;
    }

    public void ChangeFadingJoystickState()
    {
        // The setter also changes the alpha at once: sticks vanish when fading is switched on and
        // show fully when it is switched off.
        foreach (var joystick in joysticks) joystick.SetFadingJoystickState = fadingJoystickState.IsOn;
    }

    protected override void OnFirstFrame()
    {
        (sensivity.Max, cameraSpeedSmoothX.Max, cameraSpeedSmoothY.Max) = (MostSensitivity, MostSmoothing, MostSmoothing);
        sensivity.SetQuietly(controller.Sensivity);
        cameraSpeedSmoothX.SetQuietly(controller.RotateSpeedSmooth);
        cameraSpeedSmoothY.SetQuietly(cameraRotation.rotateSpeedSmooth);
        // The first stick speaks for all of them, and with no sticks the toggle shows off.
        fixedJoystickState.SetQuietly(joysticks.Length > 0 && joysticks[0].fixedJoystick);
        fadingJoystickState.SetQuietly(joysticks.Length > 0 && joysticks[0].fadingJoystick);

        // Hooked up only after the controls are filled, so filling them cannot write back to the
        // sticks or the walker.
        sensivity.OnChanged.Add(_ => ChangeSensivity());
        cameraSpeedSmoothX.OnChanged.Add(_ => ChangeCameraSpeedSmoothX());
        cameraSpeedSmoothY.OnChanged.Add(_ => ChangeCameraSpeedSmoothY());
        fixedJoystickState.OnChanged.Add(_ => ChangeFixedJoystickState());
        fadingJoystickState.OnChanged.Add(_ => ChangeFadingJoystickState());
    }
}
