/*
 * Fills a NavPath with the corners from a start to a destination, or to the nearest place on the
 * start's island if the destination is out of reach. Find tries a straight walk first; failing
 * that, Explore links regions through their Visit, Retrace follows the links back into _waypoints,
 * and PullStraight keeps those where the way must turn. Queue, waypoints and visits are reused, so
 * one search must end before the next begins.
 */
namespace Tumbleyard.Engine.Navigation;

/// <summary>Finds a short way from region to region with A*, and pulls it straight.</summary>
internal sealed class PathSearch
{
    // Trusting the estimate a little too much visits far fewer regions, for a walk that looks the same.
    private const float Haste = 1.2f;

    private readonly PriorityQueue<NavRegion, float> _open = new();
    private readonly List<NavPlace> _waypoints = [];
    /// <summary>
    /// Raising this number puts the visits of earlier searches out of date without touching them.
    /// The first search is 1, so the 0 in a fresh Visit does not match.
    /// </summary>
    private int _search;

    public void Find(NavPlace start, Vector3 destination, NavPath path)
    {
        path.Clear();
        if (start is not { IsOpen: true, Field: { } field }) return;

        var goal = NavWorld.Current.Locate(destination);
        path.Status = start.Reaches(goal) ? PathStatus.Complete : PathStatus.Partial;
        if (path.Status == PathStatus.Partial) goal = field.NearestOnIsland(start.Region!.Island, destination);
        if (!goal.IsOpen) goal = start;

        if (!field.IsStraightWalk(start, goal))
        {
            Explore(start, goal);
            Retrace(field, goal);
            PullStraight(field, start, path);
        }

        path.Corners.Add(goal);
    }

    private void Explore(NavPlace start, NavPlace goal)
    {
        _search++;
        _open.Clear();
        start.Region!.Visit = new Visit { Search = _search, Entry = start.Point };
        _open.Enqueue(start.Region, 0f);

        while (_open.TryDequeue(out var region, out _) && region != goal.Region)
        {
            // A region is queued again when a better way to it turns up, and the older entry stays
            // in the queue until it is dropped here.
            if (region.Visit.Done) continue;

            region.Visit.Done = true;
            foreach (var gate in region.Gates) Cross(region, gate, goal.Point);
        }
    }

    private void Cross(NavRegion from, in NavGate gate, Vector3 goal)
    {
        ref var visit = ref gate.To.Visit;
        if (visit.Search == _search && visit.Done) return;

        var exit = gate.BestCrossing(from.Visit.Entry, goal);
        var entry = exit + gate.Across;
        var walked = from.Visit.Walked + Vector3.Distance(from.Visit.Entry, entry);
        var estimate = walked + Haste * Vector3.Distance(entry, goal);
        if (visit.Search == _search && visit.Estimate <= estimate) return;

        visit = new Visit { Search = _search, From = from, Exit = exit, Entry = entry, Walked = walked, Estimate = estimate };
        _open.Enqueue(gate.To, estimate);
    }

    private void Retrace(NavField field, NavPlace goal)
    {
        _waypoints.Clear();
        _waypoints.Add(goal);
        // The start's visit has no From, which ends the walk; being Done first, it is not given
        // one by Cross.
        for (var region = goal.Region!; region.Visit.From is { } from; region = from)
        {
            AddWaypoint(field, region.Visit.Entry, region);
            AddWaypoint(field, region.Visit.Exit, from);
        }

        _waypoints.Reverse();
    }

    private void AddWaypoint(NavField field, Vector3 point, NavRegion region)
    {
        var (x, z) = field.Grid.Frame.CellOf(point);
        var (first, end) = field.Grid.NodesAt(x, z);
        for (var node = first; node < end; node++)
        {
            // A column can hold several nodes, one above another, and the region tells which is
            // meant.
            if (field.RegionOf(node) == region) _waypoints.Add(new NavPlace(field, node, field.Grid.PointOn(node, point)));
        }
    }

    private void PullStraight(NavField field, NavPlace start, NavPath path)
    {
        var corner = start;
        for (var i = 1; i < _waypoints.Count; i++)
        {
            if (field.IsStraightWalk(corner, _waypoints[i])) continue;

            // If the corner has a straight walk to waypoints 1 and 2 but not 3, waypoint 2 becomes
            // the next corner and testing goes on from it with 4. The goal comes last in the list,
            // so it is left for Find to add.
            corner = _waypoints[i - 1];
            path.Corners.Add(corner);
        }
    }

    /// <summary>How a search came to a region. It is out of date unless <see cref="Search"/> is the current one.</summary>
    internal struct Visit
    {
        public int Search;
        public bool Done;
        public NavRegion? From;
        public Vector3 Exit;
        public Vector3 Entry;
        public float Walked;
        public float Estimate;
    }
}
