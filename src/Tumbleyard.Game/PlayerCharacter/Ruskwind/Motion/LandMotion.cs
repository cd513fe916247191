/*
 * Stamps the time of touchdown and targets the landing curves at the seconds since then, so each
 * new landing restarts them from zero.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Dips the camera or the item on touching the ground.</summary>
public sealed class LandMotion : SpringMotion
{
    private ACurves? playedCurves;
    private float landingTime;

    protected override (SpringSettings, SpringSettings)? Settings => SettingsOf(playedCurves);

    public override void Tick()
    {
        if (!this.HasReferences(feelManager, movementBehaviour, characterAnimator)) return;
        if (feelManager.Preset?.GetFeel(motionType) is not { } feel) return;

        if (movementBehaviour.IsGrounded() && !movementBehaviour.WasGrounded()) landingTime = Time.Now;

        // Read anew each tick: a change of state in mid-dip swaps the curves but keeps the elapsed
        // time.
        playedCurves = feel.GetState(characterAnimator).landingCurves;
        Play(playedCurves, Time.Now - landingTime);
    }
}
