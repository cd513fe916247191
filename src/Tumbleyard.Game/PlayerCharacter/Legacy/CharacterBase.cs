/*
 * Holds which of two weapons is in hand and passes shots to it. Choose keeps exactly that one
 * active, and the first call to Shoot wakes the enemies.
 */
using Tumbleyard.Actors;

namespace Tumbleyard.PlayerCharacter.Legacy;

/// <summary>The older rig's shooter: a gun and a gravity weapon, one in hand, and enemies that wait for its first shot.</summary>
public sealed class CharacterBase : Singleton<CharacterBase>
{
    public static readonly Signal OnWeaponChanged = Signal.PerRun();

    public bool isActive;
    public WeaponBase? currentWeapon;
    public WeaponBase gun = null!;
    public WeaponBase gravy = null!;

    public WeaponBase? CurrentWeapon => currentWeapon;

    public void ChouseGravy() => Choose(gravy, gun);

    public void ChouseGun() => Choose(gun, gravy);

    public void Shoot()
    {
        currentWeapon?.Shoot();
        // The alarm goes off once, even if the weapon refused to fire for want of ammunition.
        if (isActive) return;

        isActive = true;
        foreach (var enemy in Find.All<Enemy>(includeHidden: true)) enemy.Enabled = true;
        ActorsController.Instance?.ActivateAll();
    }

    protected override void OnCreate() => ChouseGravy();

    private void Choose(WeaponBase chosen, WeaponBase other)
    {
        currentWeapon = chosen;
        other.SceneObject.Active = false;
        chosen.SceneObject.Active = true;
        // Raised last, so that listeners already read the new weapon.
        OnWeaponChanged.Raise();
    }
}
