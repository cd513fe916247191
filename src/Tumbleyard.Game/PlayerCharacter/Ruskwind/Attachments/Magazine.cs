namespace Pelarvo.Ruskwind;

/// <summary>Says how many cartridges a weapon holds.</summary>
public sealed class Magazine : Attachment
{
    public int ammunitionTotal = 10;

    public int GetAmmunitionTotal() => ammunitionTotal;
}
