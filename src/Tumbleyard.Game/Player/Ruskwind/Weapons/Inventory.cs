/*
 * Gathers the weapons and shows only the equipped one. Init must run first: until then the list is
 * empty, the index is -1 and lookups give null.
 */
namespace Pelarvo.Ruskwind;

/// <summary>The weapons below this object. Their order is their slot number.</summary>
public sealed class Inventory : InventoryBehaviour
{
    private int _equippedIndex = -1;

    public IReadOnlyList<WeaponBehaviour> Weapons { get; private set; } = [];

    public override void Init(int equippedAtStart = 0)
    {
        Weapons = GetAllInChildren<WeaponBehaviour>(includeHidden: true);
        foreach (var weapon in Weapons) weapon.SceneObject.Active = false;

        // Without this reset, a second Init with the same slot would make Equip return early and
        // leave the weapon hidden.
        _equippedIndex = -1;
        Equip(equippedAtStart);
    }

    public override WeaponBehaviour? Equip(int index)
    {
        // An index that is out of range or already equipped changes nothing, and the current
        // weapon is returned.
        if (index == _equippedIndex || GetWeaponByIndex(index) is not { } weapon) return GetEquipped();

        GetEquipped()?.SceneObject.Active = false;
        _equippedIndex = index;
        weapon.SceneObject.Active = true;
        return weapon;
    }

    public override WeaponBehaviour? GetWeaponByIndex(int index) => index >= 0 && index < Weapons.Count ? Weapons[index] : null;

    public override WeaponBehaviour? GetEquipped() => GetWeaponByIndex(_equippedIndex);

    public override int GetEquippedIndex() => _equippedIndex;

    /// <summary>
    /// Wraps round: with three weapons, slot 2 gives 1 and slot 0 gives 2.
    /// </summary>
    public override int GetLastIndex() => (_equippedIndex > 0 ? _equippedIndex : Weapons.Count) - 1;

    public override int GetNextIndex() => _equippedIndex + 1 < Weapons.Count ? _equippedIndex + 1 : 0;
}
