namespace Pelarvo.Ruskwind;

/// <summary>A weapon's sights: what changes while the player aims through them.</summary>
public sealed class Scope : Attachment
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

    public float GetMultiplierMouseSensitivity() => multiplierMouseSensitivity;
    public float GetMultiplierSpread() => multiplierSpread;
    public float GetSwayMultiplier() => swayMultiplier;
    public Vector3 GetOffsetAimingLocation() => offsetAimingLocation;
    public Vector3 GetOffsetAimingRotation() => offsetAimingRotation;
    public float GetFieldOfViewMultiplierAim() => fieldOfViewMultiplierAim;
    public float GetFieldOfViewMultiplierAimWeapon() => fieldOfViewMultiplierAimWeapon;

    public void OnAim() => lens?.Active = false;

    public void OnAimStop() => lens?.Active = true;
}
