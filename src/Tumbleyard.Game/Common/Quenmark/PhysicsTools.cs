namespace Quenmark.Tools.Physics;

/// <summary>Shorthands for overlap queries.</summary>
public static class PhysicsTools
{
    public static Collider[] CheckTrigger(Vector3 point, float radius) => CheckTrigger(point, radius, LayerMask.All, "");

    /// <param name="tag">When empty, every collider counts.</param>
    public static Collider[] CheckTrigger(Vector3 point, float radius, LayerMask mask, string tag) =>
        [.. Probe.Overlap(point, radius, mask).Where(collider => tag == "" || collider.SceneObject.Tag == tag)];
}
