namespace Tumbleyard.Engine.Input;

/// <summary>The keys and mouse buttons in this frame. While a text field is being typed in, no keyboard key shows here.</summary>
public static class Keys
{
    /// <summary>True for at least one frame, however short the press.</summary>
    public static bool IsHeld(Key key) => Reaches(key) && State.Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => Reaches(key) && State.Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => Reaches(key) && State.Keys.WasReleased((int)key);

    /// <summary>-1, 0 or 1, from a pair of keys.</summary>
    public static float Axis(Key negative, Key positive) => (IsHeld(positive) ? 1f : 0f) - (IsHeld(negative) ? 1f : 0f);

    private static InputState State => InputState.Current;

    private static bool Reaches(Key key) => key.IsMouseButton || !State.KeyboardTaken;
}
