namespace Pelarvo.Ruskwind;

/// <summary>A weapon's sights: what changes while the player aims through them.</summary>
public sealed class Scope : ScopeBehaviour
{
    /// <summary>Takes the place of the look-sensitivity setting.</summary>
    public float multiplierMouseSensitivity = 0.8f;
    public float multiplierSpread = 0.1f;
    public float swayMultiplier = 1f;
    public Vector3 offsetAimingLocation;
    public Vector3 offsetAimingRotation;
    public float fieldOfViewMultiplierAim = 0.9f;
    public float fieldOfViewMultiplierAimWeapon = 0.7f;

    /// <summary>Glass that is taken away while aiming, so that the player sees through the tube.</summary>
    public SceneObject? lens;

    public override float GetMultiplierMouseSensitivity() => multiplierMouseSensitivity;
    public override float GetMultiplierSpread() => multiplierSpread;
    public override float GetSwayMultiplier() => swayMultiplier;
    public override Vector3 GetOffsetAimingLocation() => offsetAimingLocation;
    public override Vector3 GetOffsetAimingRotation() => offsetAimingRotation;
    public override float GetFieldOfViewMultiplierAim() => fieldOfViewMultiplierAim;
    public override float GetFieldOfViewMultiplierAimWeapon() => fieldOfViewMultiplierAimWeapon;

    public override void OnAim() => lens?.Active = false;

    public override void OnAimStop() => lens?.Active = true;
}
