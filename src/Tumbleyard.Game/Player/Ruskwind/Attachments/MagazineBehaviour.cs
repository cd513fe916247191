namespace Pelarvo.Ruskwind;

/// <summary>What a weapon knows of its magazine.</summary>
public abstract class MagazineBehaviour : Attachment
{
    public abstract int GetAmmunitionTotal();
}
