/*
 * Watches one object in two ways: OnFrame measures its distance, and the collider callbacks report
 * it crossing the trigger volume. Both raise the same two signals, so a listener cannot tell which
 * way fired.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Announces when one chosen thing comes within a distance, or into this object's trigger volume, and when it leaves.</summary>
public class ObjectTrigger : Component
{
    public readonly Signal onTriggered = new();
    public readonly Signal onTriggerReset = new();

    public Transform? triggerObject;
    public bool distanceTrigger;
    public float triggerDistance = 500f;    // m, inclusive
    public bool resetOnDistanceExceeded = true;
    public bool resetOnTriggerExit = true;

    protected bool triggered;
    protected bool triggerObjectWithinDistance;
    protected bool triggerColliderTripped;

    public bool Tripped => (distanceTrigger && triggerObjectWithinDistance) || triggerColliderTripped;

    protected override void OnFrame()
    {
        // An object that no longer exists counts as out of range, without a reset being raised.
        if (!triggerObject.Exists)
        {
            triggerObjectWithinDistance = false;
            return;
        }

        var distance = Vector3.Distance(triggerObject.Position, Transform.Position);
        if (distance <= triggerDistance)
        {
            triggerObjectWithinDistance = true;
            // The triggered flag limits this to one signal per approach rather than one a frame.
            // At the default distance, 500 fires and 501 resets.
            if (distanceTrigger && !triggered)
            {
                triggered = true;
                onTriggered.Raise();
            }
        }

        // The within flag is cleared at once, so leaving is handled only on the frame of crossing.
        if (triggerObjectWithinDistance && distance > triggerDistance)
        {
            triggerObjectWithinDistance = false;
            if (resetOnDistanceExceeded)
            {
                triggered = false;
                onTriggerReset.Raise();
            }
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Entering(other) == triggerObject) onTriggered.Raise();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!resetOnTriggerExit || Entering(other) != triggerObject) return;

        triggered = false;
        onTriggerReset.Raise();
    }

    /// <summary>
    /// A collider may sit on a child of its body, so the body's transform is compared when there is
    /// one; triggerObject must then be that transform.
    /// </summary>
    private static Transform Entering(Collider other) => other.Body is { Exists: true } body ? body.Transform : other.Transform;
}
