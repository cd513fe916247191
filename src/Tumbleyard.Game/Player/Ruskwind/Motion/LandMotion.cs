/*
 * Plays the landing curves against the time since touchdown, which is the frame where the ground
 * test turns from false to true. The curves are chosen anew each tick, so a change of state during
 * the dip goes on at the same elapsed time.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Dips the camera or the item on touching the ground.</summary>
public sealed class LandMotion : SpringMotion
{
    private ACurves? _playedCurves;
    private float _landingTime;

    protected override (SpringSettings, SpringSettings)? Settings => SettingsOf(_playedCurves);

    public override void Tick()
    {
        if (!this.HasReferences(feelManager, movementBehaviour, characterAnimator)) return;
        if (feelManager.Preset?.GetFeel(motionType) is not { } feel) return;

        if (movementBehaviour.IsGrounded() && !movementBehaviour.WasGrounded()) _landingTime = Time.Now;

        _playedCurves = feel.GetState(characterAnimator).landingCurves;
        Play(_playedCurves, Time.Now - _landingTime);
    }
}
