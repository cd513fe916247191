using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Input;

public enum TouchPhase { Began, Moved, Resting, Ended }

/// <summary>One finger in one frame, in screen points.</summary>
public readonly record struct Finger(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>The finger that the mouse stands in for when the game runs as on a phone.</summary>
    public const int MouseId = 0;
}

/// <summary>The fingers on the screen. A lifted one is listed for one last frame.</summary>
public static class Touches
{
    public static ReadOnlySpan<Finger> All => CollectionsMarshal.AsSpan(InputState.Current.Touches);
}
