namespace Dravo;

/// <summary>Shoves loose things that the walker runs into.</summary>
public sealed class DravoPushObject : Component, ICharacterHitListener
{
    private const float TuningFrameRate = 60f;  // the push is a figure per frame at this rate

    public float forcePush = 0.4f;              // of the walker's velocity, added to a push of 1 N·s a frame
    public DravoMovement controller = null!;

    public void OnCharacterHit(in CharacterHit hit)
    {
        if (hit.Collider.Body is not { IsKinematic: false } body || !body.Exists) return;

        // An impulse in each frame of contact: per second of contact it must not depend on the frame rate. The velocity is
        // the walker's own, not the capsule's measured one, which drops to nothing in each frame that a crate has not yet
        // moved away in a physics step, so that the push would fade as the frame rate rises.
        var push = (hit.Collider.Transform.Position - Transform.Position).Normalized + controller.Direction * forcePush;
        body.AddImpulseAt(push * Time.Delta * TuningFrameRate, Transform.Position);
    }

    protected override void OnFirstFrame() => controller = Require<DravoMovement>();
}
