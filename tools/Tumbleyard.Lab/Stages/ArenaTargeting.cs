using Tumbleyard.Content.Sounds;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// A key that picks the next target out from the one picked, for whatever the player flies, and the tones that a
/// launcher sounds as it starts a lock and as it completes one.
/// </summary>
internal sealed class ArenaTargeting : Component
{
    public const Key NextTargetKey = Key.T;

    public List<Vehicle> Ships = [];

    protected override void OnCreate()
    {
        foreach (var ship in Ships)
        {
            foreach (var locker in ship.GetAllInChildren<TargetLocker>(includeHidden: true))
            {
                locker.onLockStateChanged.Add(state => Sound(ship, state));
            }
        }
    }

    public void NextTarget() => GameAgentManager.Instance?.FocusedVehicle?.GetInChildren<TargetSelector>()?.Cycle(forward: true);

    protected override void OnFrame()
    {
        // On a phone the key presses the button instead, which is shown there.
        if (!Application.IsTouch && Keys.WasPressed(NextTargetKey)) NextTarget();
    }

    /// <summary>In the cockpit of the ship flown only.</summary>
    private static void Sound(Vehicle ship, LockState state)
    {
        if (GameAgentManager.Instance?.FocusedVehicle != ship) return;

        if (state == LockState.Locking) Speakers.Play(Sfx.Beep, volume: 0.6f);
        else if (state == LockState.Locked) Speakers.Play(Sfx.Confirm, volume: 0.7f);
    }
}
