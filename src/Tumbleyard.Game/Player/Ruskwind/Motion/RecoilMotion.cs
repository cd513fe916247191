/*
 * Drives the recoil curves by the number of shots in the burst, where LandMotion uses elapsed
 * time. Aiming and standing have their own curves and multiplier, and Settings takes the springs
 * from the curves that Tick last chose.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Kicks the camera or the item further with each shot of a burst.</summary>
public sealed class RecoilMotion : SpringMotion
{
    private ACurves? _recoilCurves;

    protected override (SpringSettings, SpringSettings)? Settings => SettingsOf(_recoilCurves);

    public override void Tick()
    {
        if (!this.HasReferences(inventoryBehaviour, characterBehaviour)) return;
        if (inventoryBehaviour.GetEquippedAnimationData()?.GetRecoilData(motionType) is not { } recoil) return;

        (_recoilCurves, var multiplier) = characterBehaviour.IsAiming()
            ? (recoil.aimingState, recoil.aimingStateMultiplier)
            : (recoil.standingState, recoil.standingStateMultiplier);
        PlayScaled(_recoilCurves, characterBehaviour.GetShotsFired(), multiplier);
    }
}
