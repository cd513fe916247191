namespace Pelarvo.Ruskwind;

/// <summary>The player's weapons by slot, of which one is in hand.</summary>
public abstract class InventoryBehaviour : Component
{
    /// <summary>The slot before the equipped one, wrapping round.</summary>
    public abstract int GetLastIndex();

    /// <summary>The slot after the equipped one, wrapping round.</summary>
    public abstract int GetNextIndex();

    public abstract WeaponBehaviour? GetEquipped();

    public abstract int GetEquippedIndex();

    public abstract void Init(int equippedAtStart = 0);

    /// <summary>Returns the weapon in hand, which stays as it was when there is no such slot.</summary>
    public abstract WeaponBehaviour? Equip(int index);

    public abstract WeaponBehaviour? GetWeaponByIndex(int index);

    internal ItemAnimationDataBehaviour? GetEquippedAnimationData() => GetEquipped()?.Get<ItemAnimationDataBehaviour>();

    internal ScopeBehaviour? GetEquippedScope() => GetEquipped()?.GetAttachmentManager()?.GetEquippedScope();
}
