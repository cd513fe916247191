/*
 * Marks each overlapping pair as seen in the inherited ledger, whose Announce then tells enter,
 * stay or exit. Look has to run before Announce in a step, since Announce clears the marks and
 * parts any pair left unmarked.
 */
namespace Tumbleyard.Engine.Physics;

/// <summary>Finds what is inside each trigger after a step.</summary>
internal sealed class TriggerWatch() : TouchLedger(Hook.TriggerEnter, Hook.TriggerStay, Hook.TriggerExit)
{
    public void Look(PhysicsWorld world)
    {
        if (world.Triggers.Count == 0) return;

        world.SyncColliders();
        foreach (var trigger in world.Triggers)
        {
            var filter = new QueryFilter(world.Rules.MaskOf(trigger.Layer) & trigger.Notices, triggers: true, asker: trigger);
            foreach (var other in world.Queries.Near(new BoxPath(trigger.Bounds), filter))
            {
                if ((CanMove(trigger) || CanMove(other)) && other.Notices.Contains(trigger.Layer)) Test(trigger, other);
            }
        }
    }

    private static bool CanMove(Collider collider) => collider.Owner is not null || collider.MovesByItself;

    private void Test(Collider trigger, Collider other)
    {
        var touch = Find(trigger, other);
        // Pairs are keyed without regard to order, so two triggers that find each other are marked
        // once.
        if (touch is { IsSeen: true }) return;

        var revisions = trigger.Revision + other.Revision;
        // With no touch yet the left side is null, which differs from any sum, so a new pair is
        // always measured; a known one only when its sum has changed.
        if (touch?.Revisions != revisions && !float.IsFinite(other.Shape.DistanceIfOverlapping(trigger.Shape))) return;

        touch ??= Open(trigger, other);
        (touch.IsSeen, touch.Revisions) = (true, revisions);
    }
}
