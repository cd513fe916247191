namespace Pelarvo.Ruskwind;

/// <summary>Says how many cartridges a weapon holds.</summary>
public sealed class Magazine : MagazineBehaviour
{
    public int ammunitionTotal = 10;

    public override int GetAmmunitionTotal() => ammunitionTotal;
}
