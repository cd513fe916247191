/*
 * Sets the contract of a sight: Character scales look input by its mouse figure, hands its spread
 * to the shot, and calls OnAim and OnAimStop once as aiming starts and ends.
 */
namespace Pelarvo.Ruskwind;

/// <summary>What a weapon and the character know of the sights.</summary>
public abstract class ScopeBehaviour : Attachment
{
    public abstract float GetMultiplierMouseSensitivity();
    public abstract float GetMultiplierSpread();
    public abstract float GetSwayMultiplier();
    public abstract Vector3 GetOffsetAimingLocation();
    public abstract Vector3 GetOffsetAimingRotation();
    public abstract float GetFieldOfViewMultiplierAim();
    public abstract float GetFieldOfViewMultiplierAimWeapon();
    public abstract void OnAim();
    public abstract void OnAimStop();
}
