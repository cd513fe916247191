namespace Pelarvo.Ruskwind.Interface;

/// <summary>How many cartridges the weapon holds when it is full.</summary>
public sealed class TextAmmunitionTotal : ElementText
{
    protected override void Tick()
    {
        if (equippedWeaponBehaviour is { } weapon) ShowCount(weapon.GetAmmunitionTotal(), beyondLargest: "∞");
    }
}
