using Kessrin.Vornelle.Scripts.Charachter;

namespace Tumbleyard.Tools;

/// <summary>On the hips, beside a trigger: has a limp character get up once it has lain against something for a while.</summary>
public sealed class RootBoneRagdoll : Component
{
    private const float LyingTime = 2f;     // s
    private const float StillSpeed = 0.1f;  // m/s

    private InteractableGravyObject? _grabbable;
    private Body? _bone;
    private bool _isTouching;
    private float _lainFor;

    protected override void OnFirstFrame()
    {
        _grabbable = GetInParents<InteractableGravyObject>();
        _bone = Get<Body>();
    }

    protected override void OnTriggerStay(Collider other) =>
        _isTouching |= other.SceneObject.Layer is not (Layers.Character or Layers.Loose);

    protected override void OnFixedStep()
    {
        // Propped up on its own legs, or on another body, it may come to rest with its hips clear of everything.
        var isLying = _isTouching || _bone?.Velocity.Length() < StillSpeed;
        _isTouching = false;

        if (_grabbable is not { Exists: true, IsAloft: false, holded: false } || _bone is not { IsKinematic: false }) return;
        if (!isLying || _grabbable.KessrinRagdoll?.State != KessrinRagdoll.RagdollState.Ragdolled) return;

        _lainFor += Time.Delta;
        if (_lainFor < LyingTime) return;

        _lainFor = 0f;
        _grabbable.GettingUp();
    }
}
