/*
 * Reads the recoil curves with the count of shots fired where time would go, choosing curves and
 * multiplier by whether the character aims.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Kicks the camera or the item further with each shot of a burst.</summary>
public sealed class RecoilMotion : SpringMotion
{
    private ACurves? recoilCurves;

    protected override (SpringSettings, SpringSettings)? Settings => SettingsOf(recoilCurves);

    public override void Tick()
    {
        if (!this.HasReferences(inventoryBehaviour, characterBehaviour)) return;
        if (inventoryBehaviour.GetEquippedAnimationData()?.GetRecoilData(motionType) is not { } recoil) return;

        (recoilCurves, var multiplier) = characterBehaviour.IsAiming()
            ? (recoil.aimingState, recoil.aimingStateMultiplier)
            : (recoil.standingState, recoil.standingStateMultiplier);
        // The third shot reads the curves at 3; the result is scaled by the curves' own multiplier
        // and then the stance's.
        PlayScaled(recoilCurves, characterBehaviour.GetShotsFired(), multiplier);
    }
}
