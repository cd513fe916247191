using Jitter2.Collision;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// The colliders of a character's bones, as one box that holds them in any pose. Only the topmost bone is followed:
/// where the others are is worked out when a query gets this far.
/// </summary>
internal sealed class Skeleton(QueryIndex index, Transform top, bool isLimp) : QueryNode(index), ITransformWatcher
{
    /// <summary>Clips may shift bones a little as well as turn them, and joints give.</summary>
    private const float Stretch = 1.15f;

    private bool _awaitsSync;
    private float _reach;
    private float _measuredScale;

    protected override DynamicTree Tree => isLimp ? Index.LimpTree : Index.SkeletonTree;

    public void Add(Collider collider)
    {
        if (Members.Count == 0)
        {
            top.Watch(this);
            Cover(collider.Bounds, roomToMove: false);
        }

        Members.Add(collider);
        Index.BoneLayers |= LayerMask.Of(collider.Layer);
        _measuredScale = 0f;
        Moved();
    }

    public void Remove(Collider collider)
    {
        Members.Remove(collider);
        if (Members.Count > 0) return;

        top.Unwatch(this);
        Remove();
    }

    public void Moved()
    {
        if (!_awaitsSync) Index.MovedSkeletons.Add(this);
        _awaitsSync = true;
    }

    public void Reparented() { }

    public void Sync()
    {
        _awaitsSync = false;
        if (Members.Count == 0) return;

        var scale = top.Scale.Length();
        if (MathF.Abs(scale - _measuredScale) > 0.01f * scale)
        {
            // The solver holds limp bones at the size that they had.
            if (isLimp && _measuredScale > 0f) Members.ForEach(static member => member.Invalidate());

            (_reach, _measuredScale) = (0f, scale);
            foreach (var member in Members) _reach = MathF.Max(_reach, Stretch * ReachOf(member));
        }

        Cover(Bounds.Around(top.Position, new Vector3(2f * _reach)), roomToMove: true);
    }

    /// <summary>How far from the topmost bone the collider gets with every joint on the way straightened.</summary>
    private float ReachOf(Collider member)
    {
        var reach = Vector3.Distance(member.Bounds.Centre, member.Transform.Position) + member.Bounds.Extents.Length();
        for (var link = member.Transform; link != top && link.Parent is { } parent; link = parent)
        {
            reach += Vector3.Distance(link.Position, parent.Position);
        }

        return reach;
    }
}
