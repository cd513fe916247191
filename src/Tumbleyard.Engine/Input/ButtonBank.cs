/*
 * Queues the flips of each button as they are reported and plays back one per button at each
 * BeginFrame. The queries see only the played-back state, which holds still until the next call. A
 * press and release reported between two frames thus read as pressed in the first and released in
 * the second.
 */
namespace Tumbleyard.Engine.Input;

/// <summary>A row of buttons. Each changes at most once a frame and further changes wait, so no press is ever missed.</summary>
internal sealed class ButtonBank(int count)
{
    private readonly bool[] _reported = new bool[count];
    private readonly int[] _waitingChanges = new int[count];
    private readonly bool[] _held = new bool[count];
    private readonly bool[] _changed = new bool[count];

    public bool IsHeld(int button) => _held[button];

    public bool WasPressed(int button) => _changed[button] && _held[button];

    public bool WasReleased(int button) => _changed[button] && !_held[button];

    public void Report(int button, bool held)
    {
        if (_reported[button] == held) return;

        _reported[button] = held;
        _waitingChanges[button]++;
    }

    public void ReleaseAll()
    {
        for (var button = 0; button < count; button++)
        {
            _reported[button] = false;
            // Flipping _held this many times must always end at _reported, here false, so queued
            // presses are dropped.
            _waitingChanges[button] = _held[button] ? 1 : 0;
        }
    }

    public void BeginFrame()
    {
        for (var button = 0; button < count; button++)
        {
            _changed[button] = _waitingChanges[button] > 0;
            if (!_changed[button]) continue;

            _waitingChanges[button]--;
            _held[button] = !_held[button];
        }
    }
}
