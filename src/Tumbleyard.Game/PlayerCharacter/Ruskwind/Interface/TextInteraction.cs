namespace Pelarvo.Ruskwind.Interface;

/// <summary>Says what can be done with the thing that the player is looking at.</summary>
public sealed class TextInteraction : Element
{
    public Label textToModify = null!;

    /// <summary>The flag of the animator beside it that shows the text.</summary>
    public string stateName = "Visible";
    public InteractorBehaviour? interactorBehaviour;

    private Interactable? _shown;

    protected override void Tick()
    {
        interactorBehaviour ??= characterBehaviour.GetInChildren<InteractorBehaviour>();

        var interactable = interactorBehaviour?.CanInteract() == true ? interactorBehaviour.GetInteractable() : null;
        Require<Animator>().SetBool(stateName, interactable is not null);
        if (interactable is not null && interactable != _shown)
        {
            textToModify.Text = interactable.GetInteractionText().ToUpperInvariant();
        }
        _shown = interactable;
    }
}
