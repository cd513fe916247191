/*
 * Refreshes the equipped weapon just before each Tick, so subclasses read the current one, and
 * skips frames without a player.
 */
namespace Pelarvo.Ruskwind.Interface;

/// <summary>A piece of the heads-up display that follows the player character.</summary>
public abstract class Element : Component
{
    protected CharacterBehaviour characterBehaviour = null!;
    protected WeaponBehaviour? equippedWeaponBehaviour;

    /// <summary>
    /// An override must call this, or characterBehaviour stays unset.
    /// </summary>
    protected override void OnCreate() => characterBehaviour = GameModeService.Player!;

    protected sealed override void OnFrame()
    {
        if (!characterBehaviour.Exists) return;

        equippedWeaponBehaviour = characterBehaviour.GetInventory().GetEquipped();
        Tick();
    }

    protected virtual void Tick() { }
}
