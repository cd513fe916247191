/*
 * Keeps one weapon object active at a time, chosen by slot index. Init collects the weapons and
 * hides them, so it must run before Equip can find one; the lookups share equippedIndex, which is
 * -1 while nothing is in hand.
 */
namespace Pelarvo.Ruskwind;

/// <summary>The weapons below this object. Their order is their slot number.</summary>
public sealed class Inventory : InventoryBehaviour
{
    private int equippedIndex = -1;

    public IReadOnlyList<WeaponBehaviour> Weapons { get; private set; } = [];

    public override void Init(int equippedAtStart = 0)
    {
        Weapons = GetAllInChildren<WeaponBehaviour>(includeHidden: true);
        foreach (var weapon in Weapons) weapon.SceneObject.Active = false;

        // Cleared so that Equip does not take the starting slot for one already in hand and leave
        // it hidden.
        equippedIndex = -1;
        Equip(equippedAtStart);
    }

    public override WeaponBehaviour? Equip(int index)
    {
        if (index == equippedIndex || GetWeaponByIndex(index) is not { } weapon) return GetEquipped();

        GetEquipped()?.SceneObject.Active = false;
        equippedIndex = index;
        weapon.SceneObject.Active = true;
        return weapon;
    }

    public override WeaponBehaviour? GetWeaponByIndex(int index) => index >= 0 && index < Weapons.Count ? Weapons[index] : null;

    public override WeaponBehaviour? GetEquipped() => GetWeaponByIndex(equippedIndex);

    public override int GetEquippedIndex() => equippedIndex;

    /// <summary>
    /// With four weapons, slot 2 gives 1, and slot 0 or -1 wraps to 3.
    /// </summary>
    public override int GetLastIndex() => (equippedIndex > 0 ? equippedIndex : Weapons.Count) - 1;

    public override int GetNextIndex() => equippedIndex + 1 < Weapons.Count ? equippedIndex + 1 : 0;
}
