/*
 * Casts a sphere forward each frame and keeps what it finds, so that the display and the key press
 * share one answer.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Finds the usable thing that the player is looking at.</summary>
public sealed class Interactor : InteractorBehaviour
{
    public Transform interactor = null!;
    public LayerMask mask;
    public float radius = 1f;       // m
    public float maxDistance = 5f;  // m

    private Interactable? interactable;

    public override bool CanInteract() => true;

    /// <summary>
    /// The thing may have been destroyed since the last probe.
    /// </summary>
    public override Interactable? GetInteractable() => interactable.Exists ? interactable : null;

    public void TryInteract(ActionPhase phase)
    {
        if (phase == ActionPhase.Performed && CanInteract()) GetInteractable()?.Interact(SceneObject);
    }

    protected override void OnFrame()
    {
        var ahead = new Ray(interactor.Position, interactor.Forward);
        var found = Probe.Sphere(ahead, radius, out var hitResult, maxDistance, mask);
        // A miss clears the last find, so the key cannot use something left behind.
        interactable = found ? hitResult.Collider.Get<Interactable>() : null;
    }
}
