/*
 * Picks one of four curve sets by motion type and aiming, then reads it with the leaning input
 * where other layers pass time.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Tips the camera or the item sideways with the leaning input.</summary>
public sealed class LeaningMotion : SpringMotion
{
    private ACurves? leaningCurves;

    protected override (SpringSettings, SpringSettings)? Settings => SettingsOf(leaningCurves);

    public override void Tick()
    {
        if (!this.HasReferences(inventoryBehaviour, characterBehaviour, characterAnimator)) return;
        if (inventoryBehaviour.GetEquippedAnimationData()?.GetLeaningData() is not { } leaning) return;

        leaningCurves = (motionType, characterBehaviour.IsAiming()) switch
        {
            (MotionType.Item, true) => leaning.itemAiming,
            (MotionType.Item, false) => leaning.itemStanding,
            (_, true) => leaning.cameraAiming,
            (_, false) => leaning.cameraStanding,
        };
        // The input is a place on the curves, not seconds: 0.5 reads them at 0.5, and the curves'
        // own multipliers scale the result.
        PlayScaled(leaningCurves, characterAnimator.GetFloat(AHashes.LeaningInput));
    }
}
