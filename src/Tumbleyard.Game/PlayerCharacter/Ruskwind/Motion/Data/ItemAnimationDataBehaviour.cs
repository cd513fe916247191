namespace Pelarvo.Ruskwind;

/// <summary>What the motion layers ask of the item in hand.</summary>
public abstract class ItemAnimationDataBehaviour : Component
{
    public abstract RecoilData? GetCameraRecoilData();

    public abstract RecoilData? GetWeaponRecoilData();

    public abstract RecoilData? GetRecoilData(MotionType motionType);

    public abstract LowerData? GetLowerData();

    public abstract LeaningData? GetLeaningData();

    public abstract ItemOffsets? GetItemOffsets();
}
