namespace Tumbleyard.Engine.Input;

public enum PadButton
{
    South, East, West, North, Up, Down, Left, Right, LeftShoulder, RightShoulder, LeftStick, RightStick, Select, Start,
}

/// <summary>Sticks run from -1 to 1 with y up, triggers from 0 to 1.</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>The first gamepad in this frame. Without one, everything rests.</summary>
public static class Gamepad
{
    public static bool IsHeld(PadButton button) => InputState.Current.PadButtons.IsHeld((int)button);

    public static bool WasPressed(PadButton button) => InputState.Current.PadButtons.WasPressed((int)button);

    public static bool WasReleased(PadButton button) => InputState.Current.PadButtons.WasReleased((int)button);

    public static float Axis(PadAxis axis) => InputState.Current.PadAxes[(int)axis];
}
