/*
 * Casts a sphere forward each frame and keeps the Interactable on the collider it hits, or null if
 * there is none. TryInteract acts on the latest find and passes this object along as the one that
 * interacts.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Finds the usable thing that the player is looking at.</summary>
public sealed class Interactor : Component
{
    public Transform interactor = null!;
    public LayerMask mask;
    public float radius = 1f;       // m
    public float maxDistance = 5f;  // m

    private Interactable? _interactable;

    /// <summary>
    /// The thing may have been destroyed since the last probe.
    /// </summary>
    public Interactable? GetInteractable() => _interactable.Exists ? _interactable : null;

    public void TryInteract(ActionPhase phase)
    {
        if (phase == ActionPhase.Performed) GetInteractable()?.Interact(SceneObject);
    }

    protected override void OnFrame()
    {
        var found = Probe.Sphere(new Ray(interactor.Position, interactor.Forward), radius, out var hit, maxDistance, mask);
        _interactable = found ? hit.Collider.Get<Interactable>() : null;
    }
}
