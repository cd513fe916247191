namespace Pelarvo.Ruskwind.Interface;

/// <summary>The cartridges left in the weapon; nothing for one that never runs dry.</summary>
public sealed class TextAmmunitionCurrent : ElementCounter
{
    protected override void Tick()
    {
        if (equippedWeaponBehaviour is not { } weapon) return;

        ShowCount(weapon.GetAmmunitionCurrent(), beyondLargest: "");
        Tint(weapon.GetAmmunitionCurrent(), weapon.GetAmmunitionTotal());
    }
}
