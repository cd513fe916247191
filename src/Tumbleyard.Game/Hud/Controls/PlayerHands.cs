using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>What the HUD asks about the things in the player's hands.</summary>
internal static class PlayerHands
{
    public const int NoSlot = -1;

    public static int Slot => Character.Instance?.GetInventory().GetEquippedIndex() ?? NoSlot;

    /// <summary>What is in hand; nothing for empty hands.</summary>
    public static WeaponSlot? InHand => WeaponSlots.Of(Slot);

    /// <summary>Using a tool does not start the fight.</summary>
    public static bool HoldsATool => InHand?.IsTool == true;

    /// <summary>What the gravity gun or the push gun is carrying.</summary>
    public static InteractableGravyObject? Carried =>
        Character.Instance?.EquippedWeapon is WeaponGravyGun { interactableGravyObject: { Exists: true } held } ? held : null;

    public static WeaponBehaviour? WeaponIn(int slot) => Character.Instance?.GetInventory().GetWeaponByIndex(slot);

    public static Sprite? IconOf(int slot) => (WeaponIn(slot) as Weapon)?.icon;
}
