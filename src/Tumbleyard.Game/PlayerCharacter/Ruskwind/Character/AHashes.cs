/*
 * Keeps the animator's parameter names in one place, as plain strings that must match the
 * controllers' own spelling. Character writes flags such as Running with SetBool and figures such
 * as Turning with SetFloat, and it reads Reloading and AimingAlpha back.
 */
namespace Pelarvo.Ruskwind;

/// <summary>The parameters of the arms' animator.</summary>
public static class AHashes
{
    public const string Aim = "Aim";
    /// <summary>
    /// Set after a bolt-action shot that leaves rounds in the gun, and cleared by the bolt clip's
    /// end event or when the actions are abandoned.
    /// </summary>
    public const string Bolt = "Bolt Action";
    public const string Crouching = "Crouching";
    public const string Grenading = "Grenading";
    public const string Holstered = "Holstered";
    public const string Holstering = "Holstering";
    public const string Inspecting = "Inspecting";
    public const string Leaning = "Leaning";
    public const string Lowered = "Lowered";
    public const string Meleeing = "Meleeing";
    public const string Reloading = "Reloading";
    public const string Running = "Running";
    public const string Stop = "Stop";

    /// <summary>
    /// Not to be mixed up with the Aim flag: this is the eased figure between 0 and 1, which the
    /// cameras read back so that the zoom keeps pace with the arms.
    /// </summary>
    public const string AimingAlpha = "Aiming";
    public const string AimingSpeedMultiplier = "Aiming Speed Multiplier";
    public const string AlphaActionOffset = "Alpha Action Offset";
    public const string AlphaIKHandLeft = "Alpha IK Hand Left";
    public const string AlphaIKHandRight = "Alpha IK Hand Right";
    public const string Horizontal = "Horizontal";
    public const string LeaningForward = "Leaning Forward";
    public const string LeaningInput = "Leaning Input";
    public const string Movement = "Movement";
    public const string PlayRateLocomotion = "Play Rate Locomotion";
    public const string PlayRateLocomotionBackwards = "Play Rate Locomotion Backwards";
    public const string PlayRateLocomotionForward = "Play Rate Locomotion Forward";
    public const string PlayRateLocomotionSideways = "Play Rate Locomotion Sideways";
    public const string Turning = "Turning";
    public const string Vertical = "Vertical";
}
