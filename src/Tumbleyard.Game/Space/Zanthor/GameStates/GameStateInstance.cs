namespace Zanthor.Tarnhollow;

/// <summary>What entering a game state does: to time, to the pointer and to sound, and from which states it may be entered.</summary>
public sealed class GameStateInstance
{
    public GameState? gameState;
    public bool freezeTimeOnEntry;

    /// <summary>Seconds of unscaled time before the state is entered, so that a frozen game can still move on.</summary>
    public float pauseBeforeEntry;

    public bool showCursor;
    public bool centerCursorAtStart;
    public bool lockCursor;
    public bool restrictEntryStates;
    public List<GameState> allowedEntryStates = [];
}
