using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.SpawnMenu;

public enum Alchemy { Fire, Water, Acid }

/// <summary>An entry that puts the flamethrower or the water gun into the player's hands.</summary>
public sealed class AlchemyButton : ChooseButton
{
    public Alchemy alchemy;

    public override int? WeaponSlot => alchemy switch
    {
        Alchemy.Fire => WeaponSlots.FlameThrower,
        Alchemy.Water => WeaponSlots.WaterGun,
        _ => PlayerHands.NoSlot,
    };
}
