namespace Pelarvo.Ruskwind;

/// <summary>What a weapon knows of its laser sight.</summary>
public abstract class LaserBehaviour : Attachment
{
    public abstract void Toggle();
    public abstract void Reapply();
    public abstract void Hide();
}
