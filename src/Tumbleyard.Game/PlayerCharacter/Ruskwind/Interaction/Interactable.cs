namespace Pelarvo.Ruskwind;

/// <summary>Something that the player can use by looking at it and pressing a key.</summary>
public abstract class Interactable : Component
{
    public string interactionText = "";

    public abstract void Interact(SceneObject actor);

    public virtual string GetInteractionText() => interactionText;
}
