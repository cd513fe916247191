namespace Tumbleyard.Engine.Input;

/// <summary>One key, gamepad button or gamepad axis.</summary>
public readonly record struct InputControl
{
    private Key? Key { get; init; }
    private PadButton? Button { get; init; }
    private PadAxis? Axis { get; init; }

    /// <summary>From -1 to 1: what the device says, and whatever the on-screen controls add to it.</summary>
    public float Value => Math.Clamp(FromDevice + OnScreenControl.SentTo(this), -1f, 1f);

    private float FromDevice => this switch
    {
        { Key: { } key } => Keys.IsHeld(key) ? 1f : 0f,
        { Button: { } button } => Gamepad.IsHeld(button) ? 1f : 0f,
        { Axis: { } axis } => Gamepad.Axis(axis),
        _ => 0f,
    };

    public static implicit operator InputControl(Key key) => new() { Key = key };

    public static implicit operator InputControl(PadButton button) => new() { Button = button };

    public static implicit operator InputControl(PadAxis axis) => new() { Axis = axis };
}
