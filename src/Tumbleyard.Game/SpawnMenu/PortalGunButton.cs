using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.SpawnMenu;

/// <summary>The entry that puts the portal gun into the player's hands.</summary>
public sealed class PortalGunButton : ChooseButton
{
    public override int? WeaponSlot => WeaponSlots.PortalGun;
}
