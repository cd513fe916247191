/*
 * Drives a GameStateManager through menu, play, pause and game over, and checks which entries it
 * accepts and what each does to time, sound and the mouse. The constructor builds the scene with
 * its table of state records and logs each entry in _entered, so every test starts in the menu
 * with a fresh game. The tests then request states and let the game run in between, since a
 * delayed entry ends only as frames pass.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class GameStateTests : IDisposable
{
    private static readonly GameState s_menu = new("Menu");
    private static readonly GameState s_playing = new("Playing");
    private static readonly GameState s_paused = new("Paused");
    private static readonly GameState s_over = new("Over");

    private readonly TestGame _game = new();
    /// <summary>
    /// Assigned inside the scene callback that the constructor passes on, hence the null-forgiving
    /// start value.
    /// </summary>
    private GameStateManager _states = null!;
    /// <summary>
    /// States in the order they were entered, one item for each call of the entry event.
    /// </summary>
    private readonly List<GameState> _entered = [];

    public GameStateTests() => _game.EnterScene("States", scene =>
    {
        _states = scene.Add("Game states").Add(new GameStateManager
        {
            startingGameState = s_menu,
            gameStates =
            [
                new() { gameState = s_menu, showCursor = true },
                new() { gameState = s_playing, lockCursor = true, centerCursorAtStart = true },
                new() { gameState = s_paused, freezeTimeOnEntry = true, showCursor = true, restrictEntryStates = true, allowedEntryStates = [s_playing] },
                new() { gameState = s_paused, freezeTimeOnEntry = true, showCursor = true },
                new() { gameState = s_over, pauseBeforeEntry = 1f, freezeTimeOnEntry = true, showCursor = true },
            ],
        });
        // The starting state is logged too: the first test finds the menu in the list before it
        // has asked for anything.
        _states.onEnteredGameState.Add(_entered.Add);
    });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_state_that_may_not_follow_the_current_one_changes_nothing_and_a_frozen_one_holds_time_and_sound()
    {
        Assert.Same(s_menu, _states.CurrentGameState);
        Assert.False(Mouse.IsCaptured);

        // Even the later record of that state, which is not restricted, is left alone.
        _states.EnterGameState(s_paused);
        // The first paused record admits only the playing state, so a request from the menu is
        // refused as a whole.
        Assert.Same(s_menu, _states.CurrentGameState);
        Assert.Equal([s_menu], _entered);

        _states.EnterGameState(s_playing);
        _game.Frame();
        Assert.True(Mouse.IsCaptured);
        _states.EnterGameState(s_paused);
        // Paused appears twice because two records carry that state, and from playing both are
        // entered.
        Assert.Equal([s_menu, s_playing, s_paused, s_paused], _entered);
        Assert.True(Time.Scale == 0f && Speakers.Paused);

        // Half a second of frames must move neither the clock nor the step count while the scale
        // is 0.
        var (clock, steps) = (Time.Now, Time.Steps);
        _game.Play(0.5f);
        Assert.True(Time.Now == clock && Time.Steps == steps);

        // Leaving the scene lets go of all that it held.
        _game.EnterScene("Elsewhere", _ => { });
        Assert.True(Time.Scale == 1f && !Speakers.Paused && !Mouse.IsCaptured);
    }

    [Fact]
    public void A_delayed_entry_waits_in_unscaled_time_and_refuses_others_while_it_waits()
    {
        _states.EnterGameState(s_playing);
        _states.EnterGameState(s_paused);
        Assert.Equal(0f, Time.Scale);

        // Time is frozen, and the wait still ends.
        _states.EnterGameState(s_over);
        // The record for this state asks for a 1 s pause first, so the manager is now between
        // states and the current one is still paused.
        Assert.True(_states.EnteringState);
        _game.Play(0.5f);
        // Asked for 0.5 s into the wait, and dropped: the current state stays, and the wait goes
        // on to its own target.
        _states.EnterGameState(s_playing);
        Assert.Same(s_paused, _states.CurrentGameState);

        // 0.5 + 0.6 = 1.1 s, just past the 1 s wait.
        _game.Play(0.6f);
        Assert.Same(s_over, _states.CurrentGameState);
        Assert.False(_states.EnteringState);
        // With the wait over, requests are taken again, and a state whose record does not freeze
        // time sets the scale back to 1.
        _states.EnterGameState(s_menu);
        Assert.Same(s_menu, _states.CurrentGameState);
        Assert.Equal(1f, Time.Scale);
    }
}
