namespace Zanthor.Tarnhollow;

/// <summary>
/// Switches the scene between its states of play, each of which may freeze time and sound and free or capture the pointer.
/// Leaving the scene sets all three back.
/// </summary>
public class GameStateManager : Component
{
    private const float NoPause = 0.0001f;   // s

    private static readonly PerRun<GameStateManager?> s_instance = new();

    public readonly Signal<GameState> onEnteredGameState = new();

    public GameState? startingGameState;
    public List<GameStateInstance> gameStates = [];

    protected GameState? currentGameState;
    protected bool enteringState;

    private Routine? _pendingEntry;

    public static GameStateManager? Instance => s_instance.Value.Exists ? s_instance.Value : null;

    public GameState? CurrentGameState => currentGameState;

    /// <summary>Whether a delayed entry is waiting, during which no other state can be entered.</summary>
    public bool EnteringState => enteringState;

    public void EnterGameState(GameState? gameState)
    {
        if (enteringState || gameState is null) return;

        foreach (var record in gameStates)
        {
            if (record.gameState != gameState) continue;

            if (record.restrictEntryStates && !(currentGameState is { } current && record.allowedEntryStates.Contains(current))) return;

            if (record.pauseBeforeEntry < NoPause) Enter(record);
            else _pendingEntry = Run(EnterAfterPause(record));
        }
    }

    /// <summary>A pointer that is shown is free to click; one that is hidden is held by the view.</summary>
    public static void SetCursorVisible(bool visible) => Capture(!visible);

    public static void SetCursorLock(bool locked) => Capture(locked);

    /// <summary>Holds the pointer for a moment, which brings it to the middle, and then sets it back as it was.</summary>
    public static void CenterCursor()
    {
        var captured = Mouse.IsCaptured;
        Capture(true);
        Capture(captured);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        s_instance.Value = this;
    }

    protected override void OnFirstFrame() => EnterGameState(startingGameState);

    /// <summary>The scene goes with the manager: whatever it froze is let go.</summary>
    protected override void OnDestroy()
    {
        if (s_instance.Value != this) return;

        SetCursorVisible(true);
        SetCursorLock(false);
        Time.Scale = 1f;
        Speakers.Paused = false;
    }

    private static void Capture(bool captured)
    {
        Mouse.IsCaptured = captured;
        if (captured) PointerCapture.Resume();
        else PointerCapture.Free();
    }

    // Unscaled, since the state that it leaves may have frozen time.
    private IEnumerator<Wait> EnterAfterPause(GameStateInstance record)
    {
        enteringState = true;
        var until = Time.UnscaledNow + record.pauseBeforeEntry;
        yield return Wait.Until(() => Time.UnscaledNow >= until);

        enteringState = false;
        Enter(record);
    }

    private void Enter(GameStateInstance record)
    {
        // A wait cut short must not leave every later entry refused.
        _pendingEntry?.Stop();
        (_pendingEntry, enteringState) = (null, false);
        currentGameState = record.gameState;

        var frozen = record.freezeTimeOnEntry;
        Time.Scale = frozen ? 0f : 1f;
        Speakers.Paused = frozen;

        SetCursorVisible(record.showCursor);
        if (record.centerCursorAtStart) CenterCursor();
        SetCursorLock(record.lockCursor);
        onEnteredGameState.Raise(record.gameState!);
    }
}
