using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// Every collider by where its transform has it. This is kept apart from the solver's own tree, which knows neither triggers
/// nor resting bones and is only right once a step.
/// </summary>
internal sealed class QueryIndex(PhysicsWorld world)
{
    private readonly List<Collider> _candidates = [];
    private readonly List<Found> _found = [];
    private readonly Stack<int> _branches = [];

    public DynamicTree Tree { get; } = new(static (_, _) => false);

    /// <summary>Skeletons are big and overlap in a crowd, so only queries that want bones have to wade through them.</summary>
    public DynamicTree SkeletonTree { get; } = new(static (_, _) => false);

    /// <summary>The skeletons that have gone limp. A heap of them is a hundred boxes to keep up, and not a thousand.</summary>
    public DynamicTree LimpTree { get; } = new(static (_, _) => false);

    public List<Skeleton> MovedSkeletons { get; } = [];

    /// <summary>Every layer that a bone has been on.</summary>
    public LayerMask BoneLayers { get; set; }

    public bool Cast(Sweep sweep, in QueryFilter filter, out RayHit hit)
    {
        hit = default;
        if (!sweep.IsSane) return false;

        var path = new BoxPath(sweep.StartBounds, sweep.Ray.Direction, sweep.Length);
        foreach (var collider in Near(path, filter))
        {
            if (path.DistanceTo(collider.Bounds) > sweep.Length || !collider.Shape.Cast(sweep, out var nearer)) continue;

            hit = nearer with { Collider = collider };
            sweep = sweep with { Length = hit.Distance };
        }

        return hit.Collider is not null;
    }

    public List<RayHit> CastAll(in Sweep sweep, in QueryFilter filter, List<RayHit> hits)
    {
        hits.Clear();
        if (!sweep.IsSane) return hits;

        foreach (var collider in Near(new BoxPath(sweep.StartBounds, sweep.Ray.Direction, sweep.Length), filter))
        {
            if (collider.Shape.Cast(sweep, out var hit)) hits.Add(hit with { Collider = collider });
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The answer is good until the next query.</summary>
    public ReadOnlySpan<Found> Overlap(in WorldShape shape, in QueryFilter filter)
    {
        _found.Clear();
        if (!shape.Place.Position.IsSane) return [];

        foreach (var collider in Near(new BoxPath(shape.Bounds), filter))
        {
            var distance = collider.Shape.DistanceIfOverlapping(shape);
            if (float.IsFinite(distance)) _found.Add(new Found(collider, distance));
        }

        _found.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        return CollectionsMarshal.AsSpan(_found);
    }

    public Vector3 PushOut(in WorldShape shape, in QueryFilter filter)
    {
        var longest = Vector3.Zero;
        foreach (var collider in Near(new BoxPath(shape.Bounds), filter))
        {
            var push = collider.Shape.PushOut(shape);
            if (push.LengthSquared() > longest.LengthSquared()) longest = push;
        }

        return longest;
    }

    /// <summary>The colliders whose bounds lie on a path. The answer is good until the next query.</summary>
    public ReadOnlySpan<Collider> Near(in BoxPath path, in QueryFilter filter)
    {
        world.SyncColliders();
        _candidates.Clear();
        Search(Tree, path, filter);

        if (filter.SeesBodies && filter.SeesAnyOf(BoneLayers))
        {
            SearchSkeletons(LimpTree, path, filter);
            if (filter.SeesRestingBones) SearchSkeletons(SkeletonTree, path, filter);
        }

        return CollectionsMarshal.AsSpan(_candidates);
    }

    public void SyncSkeletons()
    {
        foreach (var skeleton in MovedSkeletons) skeleton.Sync();
        MovedSkeletons.Clear();
    }

    private void SearchSkeletons(DynamicTree tree, in BoxPath path, in QueryFilter filter)
    {
        if (tree.Root == DynamicTree.NullNode) return;

        SyncSkeletons();
        Search(tree, path, filter);
    }

    private void Search(DynamicTree tree, in BoxPath path, in QueryFilter filter)
    {
        var nodes = tree.Nodes;
        if (tree.Root != DynamicTree.NullNode) _branches.Push(tree.Root);

        while (_branches.TryPop(out var branch))
        {
            ref readonly var node = ref nodes[branch];
            if (!path.Meets(new Bounds(node.ExpandedBox.Min, node.ExpandedBox.Max))) continue;

            if (node.IsLeaf)
            {
                Gather((QueryNode)node.Proxy!, path, filter);
                continue;
            }

            _branches.Push(node.Left);
            _branches.Push(node.Right);
        }
    }

    private void Gather(QueryNode node, in BoxPath path, in QueryFilter filter)
    {
        foreach (var collider in node.Members)
        {
            if (filter.Admits(collider) && path.Meets(collider.Bounds)) _candidates.Add(collider);
        }
    }

    public readonly record struct Found(Collider Collider, float Distance)
    {
        public (bool, float, int) Rank => (Collider.IsTrigger, Distance, Collider.Number);
    }
}
