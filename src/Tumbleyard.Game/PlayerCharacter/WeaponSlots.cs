/*
 * Describes each weapon slot in one fixed table, so that other code can ask for a slot's role,
 * panel or menu entry rather than test numbers. The constants name the slots and double as
 * positions in the table. Of goes from a number to its record, and OnTheMenu goes from a spawn
 * menu entry back to the slot that declares it.
 */
namespace Tumbleyard.PlayerCharacter;

/// <summary>The player's weapons, one record to a slot. Saves store the numbers, so they never change.</summary>
public static class WeaponSlots
{
    /// <summary>
    /// These numbers must run from 0 without gaps and in the order of the table, because Of uses
    /// them directly as array positions.
    /// </summary>
    public const int Pistol = 0;
    public const int MainGun = 1;
    public const int Shotgun = 2;
    public const int MachineGun = 3;
    public const int Marksman = 4;
    public const int GravityGun = 5;

    /// <summary>The gun that is reloaded after every shot.</summary>
    public const int SingleShot = 6;
    public const int ToolGun = 7;
    public const int FlameThrower = 8;
    public const int WaterGun = 9;
    public const int PortalGun = 10;
    /// <summary>
    /// The one slot with the Weapon role that also has a spawn menu entry, and the one that a
    /// WeaponHolder hands over even when the tool gun is in hand.
    /// </summary>
    public const int Stinger = 11;
    public const int PushGun = 12;
    public const int BalloonGun = 13;
    public const int OrbitalStrike = 14;
    public const int StickyRocketGun = 15;

    /// <summary>
    /// The upper bound in Of, so it must equal the length of the table: 15 finds the last record,
    /// 16 and -1 find nothing. Too high a value would let Of index past the end, and too low a
    /// value would hide the last slots.
    /// </summary>
    public const int Count = 16;

    /// <summary>
    /// A record's position must match its Number. A new slot therefore goes at the end, together
    /// with a new constant and a higher Count; inserting one in the middle would make Of return the
    /// wrong record for the slots after it. Properties left out keep the defaults of WeaponSlot:
    /// the Gun panel, recoil on, and no tip or menu entry.
    /// </summary>
    private static readonly WeaponSlot[] s_slots =
    [
        new(Pistol, WeaponRole.Weapon),
        new(MainGun, WeaponRole.Weapon),
        new(Shotgun, WeaponRole.Weapon),
        new(MachineGun, WeaponRole.Weapon),
        new(Marksman, WeaponRole.Weapon),
        new(GravityGun, WeaponRole.Tool) { Panel = WeaponPanel.Carrier },
        new(SingleShot, WeaponRole.Weapon) { SingleShot = true },
        new(ToolGun, WeaponRole.Tool) { Panel = WeaponPanel.Plain },
        new(FlameThrower, WeaponRole.Tool)
        {
            Panel = WeaponPanel.Plain,
            Recoils = false,
            Tip = "Hold fire to set ground, fighters, cars and wooden props alight.",
        },
        new(WaterGun, WeaponRole.Tool)
        {
            Panel = WeaponPanel.Plain,
            Recoils = false,
            Tip = "Hold fire to put fires out. Nothing burns on a puddle.",
        },
        new(PortalGun, WeaponRole.Tool)
        {
            Panel = WeaponPanel.Portals,
            Tip = "Fire at two walls or floors. Who steps into one comes out of the other.",
        },
        new(Stinger, WeaponRole.Weapon)
        {
            Tip = "Fire, and steer by looking. Fire again to blow it up early.",
            MenuEntry = GameObjectType.Stinger,
            OpensTheMenu = true,
        },
        new(PushGun, WeaponRole.Tool)
        {
            Panel = WeaponPanel.Pusher,
            Tip = "Hold fire to pick something up, and let go to hurl it.",
            MenuEntry = GameObjectType.PushGun,
            OpensTheMenu = true,
        },
        new(BalloonGun, WeaponRole.Tool)
        {
            Panel = WeaponPanel.Plain,
            Tip = "Tie balloons to a fighter or a prop until it floats away.",
            MenuEntry = GameObjectType.BalloonsGun,
            OpensTheMenu = true,
        },
        new(OrbitalStrike, WeaponRole.Tool)
        {
            Panel = WeaponPanel.Plain,
            Tip = "Throw the marker, and get out of the red ring.",
            MenuEntry = GameObjectType.OrbitalStrike,
            OpensTheMenu = true,
        },
        new(StickyRocketGun, WeaponRole.Tool)
        {
            Panel = WeaponPanel.Plain,
            Tip = "Stick rockets on a fighter or a ship, then step up to it and set them off.",
            MenuEntry = GameObjectType.StickyRocketGun,
        },
    ];

    public static IReadOnlyList<WeaponSlot> All => s_slots;

    /// <returns>Nothing for a number that is no slot, such as that of empty hands.</returns>
    public static WeaponSlot? Of(int? slot) => slot is >= 0 and < Count ? s_slots[slot.Value] : null;

    /// <summary>The slot that a spawn menu entry of the tools hands over, if any.</summary>
    public static WeaponSlot? OnTheMenu(GameObjectType type)
    {
        // The first match wins, so a menu entry should belong to one slot only.
        foreach (var slot in s_slots)
        {
            // Slots 0 to 10 have no MenuEntry, and a null there equals no type, so they are passed
            // over without a separate check.
            if (slot.MenuEntry == type) return slot;
        }

        return null;
    }
}
