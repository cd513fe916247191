namespace Pelarvo.Ruskwind;

/// <summary>How the camera or the item moves in each stance.</summary>
public sealed class Feel : IShared
{
    public FeelState standing;
    public FeelState crouching;
    public FeelState aiming;
    public FeelState running;

    public FeelState GetState(Animator animator) =>
        animator.GetBool(AHashes.Running) ? running
        : animator.GetBool(AHashes.Aim) ? aiming
        : animator.GetBool(AHashes.Crouching) ? crouching
        : standing;
}

/// <summary>The motions of one stance. Any may be missing.</summary>
public readonly record struct FeelState(
    FeelStateOffset? offset = null,
    SwayData? swayData = null,
    ACurves? jumpingCurves = null,
    ACurves? fallingCurves = null,
    ACurves? landingCurves = null);

/// <summary>Where a stance rests, and how fast it gets there.</summary>
public sealed class FeelStateOffset : IShared
{
    public Vector3 offsetLocation;
    public SpringSettings springSettingsLocation = SpringSettings.Default;
    public Vector3 offsetRotation;
    public SpringSettings springSettingsRotation = SpringSettings.Default;
}
