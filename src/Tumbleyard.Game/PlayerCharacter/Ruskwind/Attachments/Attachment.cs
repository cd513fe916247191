namespace Pelarvo.Ruskwind;

/// <summary>A part fitted to a weapon.</summary>
public abstract class Attachment : Component
{
    public Sprite? sprite;

    public Sprite? GetSprite() => sprite;
}
