using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>A box in the query index with colliders in it. It is roomy, so that most moves do not disturb the index.</summary>
internal class QueryNode(QueryIndex index) : IDynamicTreeProxy
{
    private const float Room = 0.5f;    // m

    private Bounds? _covered;

    public List<Collider> Members { get; } = new(1);

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    protected QueryIndex Index => index;

    protected virtual DynamicTree Tree => index.Tree;

    public void Cover(Bounds bounds, bool roomToMove)
    {
        if (_covered is { } covered && covered.Including(bounds) == covered) return;

        var known = _covered is not null;
        _covered = bounds = bounds.Grown(roomToMove ? Room : 0f);
        WorldBoundingBox = new JBoundingBox(bounds.Min, bounds.Max);

        if (known) Tree.Update(this);
        else Tree.AddProxy(this, active: false);
    }

    public void Remove()
    {
        if (_covered is not null) Tree.RemoveProxy(this);
        _covered = null;
    }
}
