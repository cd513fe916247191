namespace Pelarvo.Ruskwind;

/// <summary>One weapon's poses and recoil.</summary>
public sealed class ItemAnimationData : ItemAnimationDataBehaviour
{
    public ItemOffsets? itemOffsets;
    public LowerData? lowerData;
    public LeaningData? leaningData;
    public RecoilData? cameraRecoilData;
    public RecoilData? weaponRecoilData;

    public override RecoilData? GetCameraRecoilData() => cameraRecoilData;

    public override RecoilData? GetWeaponRecoilData() => weaponRecoilData;

    public override RecoilData? GetRecoilData(MotionType motionType) =>
        motionType == MotionType.Item ? weaponRecoilData : cameraRecoilData;

    public override LowerData? GetLowerData() => lowerData;

    public override LeaningData? GetLeaningData() => leaningData;

    public override ItemOffsets? GetItemOffsets() => itemOffsets;
}

/// <summary>Where the item is held in each stance, and how far an action moves it from there.</summary>
public sealed class ItemOffsets : IShared
{
    public Vector3 standingLocation, standingRotation;
    public Vector3 aimingLocation, aimingRotation;
    public Vector3 runningLocation, runningRotation;
    public Vector3 crouchingLocation, crouchingRotation;
    public Vector3 actionLocation, actionRotation;
}

/// <summary>The pose of the item while it is lowered.</summary>
public sealed class LowerData : IShared
{
    public SpringSettings interpolation = SpringSettings.Default;
    public Vector3 locationOffset, rotationOffset;
}

/// <summary>Curves over the leaning input, -1..1.</summary>
public sealed class LeaningData : IShared
{
    public ACurves? itemAiming, itemStanding;
    public ACurves? cameraAiming, cameraStanding;
}

/// <summary>Curves over the number of shots in a burst.</summary>
public sealed class RecoilData : IShared
{
    public float standingStateMultiplier = 1f;
    public ACurves? standingState;
    public float aimingStateMultiplier = 1f;
    public ACurves? aimingState;
}
