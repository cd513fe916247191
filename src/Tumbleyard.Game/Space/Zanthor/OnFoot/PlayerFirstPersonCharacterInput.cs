namespace Zanthor.Tarnhollow;

/// <summary>
/// Walks, strafes, runs, jumps and looks with the on-foot pilot. The look follows the mouse while the pointer is in
/// play; the character's sensitivities say how far.
/// </summary>
public class PlayerFirstPersonCharacterInput : VehicleInput
{
    private const string Group = "First Person Character";

    public bool enableVerticalStrafeInput;
    public CustomInput walkForwardBackwardAxisInput = new(Group, "Walk", FrameworkAxes.Vertical);
    public CustomInput strafeHorizontalAxisInput = new(Group, "Strafe", FrameworkAxes.Horizontal);
    public CustomInput strafeVerticalInput = new(Group, "Strafe", FrameworkAxes.Vertical);
    public CustomInput runInput = new(Group, "Run", Key.LeftShift);
    public CustomInput jumpInput = new(Group, "Jump", Key.Space);
    public CustomInput lookHorizontalAxisInput = new(Group, "Look Horizontal", FrameworkAxes.MouseX);
    public CustomInput lookVerticalAxisInput = new(Group, "Look Vertical", FrameworkAxes.MouseY);

    /// <summary>A free pointer reaches the HUD without turning the view. On a phone a look pad writes the look instead.</summary>
    public bool lookOnlyWhileCaptured = true;

    protected FirstPersonCharacterController? characterController;

    public override bool Initialize(Vehicle vehicle)
    {
        // Any vehicle that walks will do, whatever its class.
        characterController = Needed<FirstPersonCharacterController>(vehicle);
        if (characterController is null) return false;

        ReportSuccess();
        return true;
    }

    protected override void InputUpdate()
    {
        var character = characterController!;
        character.SetMovementInputs(
            strafeHorizontalAxisInput.FloatValue(),
            enableVerticalStrafeInput ? strafeVerticalInput.FloatValue() : 0f,
            walkForwardBackwardAxisInput.FloatValue());
        if (jumpInput.Down()) character.Jump();
        character.SetRunning(runInput.Pressed());

        // The mouse moves up for a positive value, and a positive tilt of the gimbal looks down.
        if (Mouse.IsCaptured || !lookOnlyWhileCaptured) character.SetRotationInputs(lookHorizontalAxisInput.FloatValue(), -lookVerticalAxisInput.FloatValue());
    }
}
