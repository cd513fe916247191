namespace Tumbleyard.Engine.Input;

/// <summary>The mouse in this frame. Its buttons are among the <see cref="Keys"/>.</summary>
public static class Mouse
{
    /// <summary>A screen point. While the pointer is captured it is the middle of the screen.</summary>
    public static Vector2 Position => IsCaptured ? Screen.Centre : InputState.Current.MousePosition;

    /// <summary>Pixels moved since the last frame, with y up.</summary>
    public static Vector2 Delta => InputState.Current.MouseDelta;

    /// <summary>Notches turned since the last frame; positive is away from the player.</summary>
    public static float Wheel => InputState.Current.Wheel;

    /// <summary>Set by the game and followed by the program. A captured pointer is hidden and reaches no widget.</summary>
    public static bool IsCaptured { get => InputState.Current.MouseCaptured; set => InputState.Current.MouseCaptured = value; }
}
