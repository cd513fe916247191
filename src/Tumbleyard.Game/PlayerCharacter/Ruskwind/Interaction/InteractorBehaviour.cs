namespace Pelarvo.Ruskwind;

/// <summary>What the heads-up display knows of the thing that the player could use.</summary>
public abstract class InteractorBehaviour : Component
{
    public abstract bool CanInteract();
    public abstract Interactable? GetInteractable();
}
