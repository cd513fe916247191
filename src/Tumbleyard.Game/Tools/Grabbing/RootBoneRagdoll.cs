using Kessrin.Vornelle.Scripts.Charachter;

namespace Tumbleyard.Tools;

/// <summary>On the hips, beside a trigger: has a limp character get up once it has lain against something for a while.</summary>
public sealed class RootBoneRagdoll : Component
{
    private const float LyingTime = 2f;     // s
    private const float StillSpeed = 0.1f;  // m/s

    private InteractableGravyObject? interactableGravyObject;
    private Body? rb;
    private bool _isTouching;

    /// <summary>Seconds lain so far.</summary>
    private float t;

    protected override void OnFirstFrame()
    {
        interactableGravyObject = GetInParents<InteractableGravyObject>();
        rb = Get<Body>();
    }

    protected override void OnTriggerStay(Collider other) =>
        _isTouching |= other.SceneObject.Layer is not (Layers.Character or Layers.Garbage);

    protected override void OnFixedStep()
    {
        // Propped up on its own legs, or on another body, it may come to rest with its hips clear of everything.
        var isLying = _isTouching || rb?.Velocity.Length() < StillSpeed;
        _isTouching = false;

        if (interactableGravyObject is not { Exists: true, IsAloft: false, holded: false }) return;
        if (rb is not { IsKinematic: false }) return;
        if (!isLying || interactableGravyObject.KessrinRagdoll?.State != KessrinRagdoll.RagdollState.Ragdolled) return;

        t += Time.Delta;
        if (t < LyingTime) return;

        t = 0f;
        interactableGravyObject.GettingUp();
    }
}
