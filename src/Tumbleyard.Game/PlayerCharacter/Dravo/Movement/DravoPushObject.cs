namespace Dravo;

/// <summary>Shoves loose things that the walker runs into.</summary>
public sealed class DravoPushObject : Component, ICharacterHitListener
{
    private const float TuningFrameRate = 60f;  // the push is a figure per frame at this rate

    public float forcePush = 0.4f;              // of the walker's velocity, added to a push of 1 N·s a frame
    public DravoMovement controller = null!;

    // What has been pushed in the frame under way: a long frame is walked in several strides, each of which may meet the
    // same crate, and that must not push it harder than the short frames that add up to the same time.
    [Transient] private readonly List<Body> _pushed = [];
    private int _frame = -1;

    public void OnCharacterHit(in CharacterHit hit)
    {
        if (hit.Collider.Body is not { IsKinematic: false } body || !body.Exists) return;

        if (_frame != Time.Frame) { _frame = Time.Frame; _pushed.Clear(); }
        if (_pushed.Contains(body)) return;
        _pushed.Add(body);

        // An impulse in each frame of contact: per second of contact it must not depend on the frame rate. The velocity is
        // the walker's own, not the capsule's measured one, which drops to nothing in each frame that a crate has not yet
        // moved away in a physics step, so that the push would fade as the frame rate rises.
        var push = (hit.Collider.Transform.Position - Transform.Position).Normalized + controller.Direction * forcePush;
        body.AddImpulseAt(push * Time.Delta * TuningFrameRate, Transform.Position);
    }

    protected override void OnFirstFrame() => controller = Require<DravoMovement>();
}
