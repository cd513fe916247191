namespace Tumbleyard.Engine.Input;

/// <summary>Where the program's devices, or a test, report what the player does. It takes effect with the next frame.</summary>
public static class InputFeed
{
    private static InputState State => InputState.Current;

    public static void SetKey(Key key, bool held) => State.Keys.Report((int)key, held);

    /// <summary>The system's auto-repeat of a held key, which only text fields heed.</summary>
    public static void RepeatKey(Key key) => State.Pending.Repeats.Add(key);

    public static void Type(string text) => State.Pending.Typed += text;

    /// <summary>Puts the free pointer on a screen point.</summary>
    public static void PointAt(Vector2 point)
    {
        State.Pending.MouseDelta += point - State.Pending.MousePosition;
        State.Pending.MousePosition = point;
    }

    /// <summary>Moves the captured mouse by some pixels, with y up.</summary>
    public static void MoveMouse(Vector2 delta) => State.Pending.MouseDelta += delta;

    public static void TurnWheel(float notches) => State.Pending.Wheel += notches;

    /// <summary>Puts a finger down, or moves it.</summary>
    public static void Touch(int id, Vector2 point) => State.Pending.Fingers[id] = point;

    public static void Lift(int id) => State.Pending.Fingers.Remove(id);

    public static void DropFile(string path) => State.Pending.Dropped.Add(path);

    public static void Tilt(Vector3 acceleration) => State.Acceleration = acceleration;

    public static void SetPadButton(PadButton button, bool held) => State.PadButtons.Report((int)button, held);

    public static void SetPadAxis(PadAxis axis, float value) => State.PadAxes[(int)axis] = value;
}
