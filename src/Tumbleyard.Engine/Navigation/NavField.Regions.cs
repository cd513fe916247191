/*
 * Divides the open nodes of a grid into rectangular regions, joins touching regions with gates,
 * and gives regions that connect through gates a common island label, so that reachability is a
 * comparison of two numbers. Refresh drives it: stale tiles are divided anew, then they and the
 * tiles around them look for gates, then the whole field is labelled and Version goes up. These
 * steps can't change places, because gates refer to region objects and labels spread through
 * gates. Until Refresh runs, cuts and mends don't show in _regionOf.
 */
namespace Tumbleyard.Engine.Navigation;

// Regions never cross the edge of a tile, so an obstacle costs only the tiles that it touches.
internal sealed partial class NavField
{
    private const int TileCells = 16;

    private readonly NavRegion?[] _regionOf;
    private readonly List<NavRegion>?[] _tiles;
    private readonly int _tilesAcross;
    private readonly HashSet<int> _staleTiles = [];
    private readonly HashSet<int> _tilesToConnect = [];
    private readonly Stack<NavRegion> _flood = [];

    /// <summary>Changes whenever the open ground does.</summary>
    public int Version { get; private set; }

    public NavRegion? RegionOf(int node) => _regionOf[node];

    /// <summary>Takes in the cuts made and mended since the last call.</summary>
    public void Refresh()
    {
        // Leaving here keeps Version as it is, so agents don't look for new paths without cause.
        if (_staleTiles.Count == 0) return;

        foreach (var tile in _staleTiles)
        {
            DivideIntoRegions(tile);
            // Gates in adjoining tiles still lead to the region objects just replaced, so those
            // tiles must look again. Numbers outside the array are dropped below, and at the side
            // of the grid a number that falls in another row only costs a needless look.
            _tilesToConnect.UnionWith([tile, tile - 1, tile + 1, tile - _tilesAcross, tile + _tilesAcross]);
        }

        foreach (var tile in _tilesToConnect)
        {
            if (tile >= 0 && tile < _tiles.Length) _tiles[tile]?.ForEach(FindGates);
        }

        _staleTiles.Clear();
        _tilesToConnect.Clear();
        LabelIslands();
        Version++;
    }

    /// <summary>The place on an island that comes nearest to a point.</summary>
    public NavPlace NearestOnIsland(int island, Vector3 point)
    {
        // The boxes of the regions give a cheap first guess; the ring search at the end then finds
        // a real node of the island around it, within one tile's width.
        var (best, bestDistance) = (point, float.MaxValue);
        foreach (var tile in _tiles)
        {
            if (tile is null) continue;

            foreach (var region in tile)
            {
                var nearest = region.Bounds.ClosestPoint(point);
                var distance = Vector3.DistanceSquared(nearest, point);
                if (region.Island == island && distance < bestDistance) (best, bestDistance) = (nearest, distance);
            }
        }

        return Nearest(best, TileCells * Grid.Frame.CellSize, NavAreas.All, island);
    }

    /// <summary>
    /// With 5 tiles across, a node at X 35, Z 20 is in tile 20 / 16 * 5 + 35 / 16 = 7.
    /// </summary>
    private int TileOf(int node) => Grid[node].Z / TileCells * _tilesAcross + Grid[node].X / TileCells;

    private void DivideIntoRegions(int tile)
    {
        var (row, place) = Math.DivRem(tile, _tilesAcross);
        var (minX, minZ) = (place * TileCells, row * TileCells);
        // Only the width needs a limit. A row beyond the grid yields an empty range from NodesAt,
        // but a column beyond it would yield an End of 0 and so an invalid span.
        var (endX, endZ) = (Math.Min(minX + TileCells, Grid.Frame.Width), minZ + TileCells);
        _tiles[tile]?.Clear();

        // The nodes of a row of columns are numbered consecutively.
        for (var z = minZ; z < endZ; z++) _regionOf.AsSpan(Grid.NodesAt(minX, z).First..Grid.NodesAt(endX - 1, z).End).Clear();

        for (var z = minZ; z < endZ; z++)
        {
            var end = Grid.NodesAt(endX - 1, z).End;
            for (var node = Grid.NodesAt(minX, z).First; node < end; node++)
            {
                // The scan runs east, then north, so a region grows only in those directions. Its
                // limits are what is left of the tile: at X 21 in columns 16 to 31, 11 columns.
                if (IsUnclaimed(node)) (_tiles[tile] ??= []).Add(GrowRegion(node, endX - Grid[node].X, endZ - z));
            }
        }
    }

    private bool IsUnclaimed(int node) => node != NavGrid.Nowhere && _cuts[node] == 0 && _regionOf[node] is null;

    private NavRegion GrowRegion(int corner, int maxWidth, int maxDepth)
    {
        Span<int> nodes = stackalloc int[TileCells * TileCells];
        // The region takes its full width first and then whole rows of that width. The caller has
        // checked the corner, so the width is at least 1.
        var width = 0;
        for (var node = corner; width < maxWidth && IsUnclaimed(node); node = Grid.Neighbour(node, Compass.East))
        {
            nodes[width++] = node;
        }

        var depth = 1;
        while (depth < maxDepth && TryNextRow(nodes.Slice((depth - 1) * width, width), nodes.Slice(depth * width, width)))
        {
            depth++;
        }

        // A row that failed halfway has left nodes behind the last full row, and they must not be
        // claimed.
        nodes = nodes[..(width * depth)];
        var bounds = Bounds.Empty;
        foreach (var node in nodes) bounds = bounds.Including(Grid.Centre(node));

        var region = new NavRegion(corner, width, depth, bounds);
        foreach (var node in nodes) _regionOf[node] = region;
        return region;
    }

    private bool TryNextRow(ReadOnlySpan<int> row, Span<int> next)
    {
        for (var i = 0; i < row.Length; i++)
        {
            next[i] = Grid.Neighbour(row[i], Compass.North);
            // The row must also hang together from west to east. Where floors overlap, northern
            // neighbours could otherwise lie on different floors, and walking along an edge would
            // leave the region.
            if (!IsUnclaimed(next[i]) || (i > 0 && Grid.Neighbour(next[i - 1], Compass.East) != next[i])) return false;
        }

        return true;
    }

    private void FindGates(NavRegion region)
    {
        region.Gates.Clear();
        // The ends of the south and west edges are the corners from which the east and north edges
        // start.
        var southEast = FindGatesAlong(region, region.CornerNode, Compass.East, region.Width, Compass.South);
        var northWest = FindGatesAlong(region, region.CornerNode, Compass.North, region.Depth, Compass.West);
        FindGatesAlong(region, southEast, Compass.North, region.Depth, Compass.East);
        FindGatesAlong(region, northWest, Compass.East, region.Width, Compass.North);
    }

    /// <returns>The last node of the edge.</returns>
    private int FindGatesAlong(NavRegion region, int node, Compass along, int length, Compass outward)
    {
        NavRegion? previous = null;
        for (var i = 0; i < length; i++)
        {
            if (i > 0) node = Grid.Neighbour(node, along);

            var outside = Grid.Neighbour(node, outward);
            var beyond = outside == NavGrid.Nowhere ? null : _regionOf[outside];
            if (beyond is not null)
            {
                var centre = Grid.Centre(node);
                // Consecutive nodes that face the same region share one gate. If an edge faces A,
                // A, nothing, A, it gets two gates, because the gap resets previous.
                if (beyond == previous) region.Gates[^1] = region.Gates[^1] with { Last = centre };
                else region.Gates.Add(new NavGate(beyond, centre, centre, Grid.Centre(outside) - centre));
            }

            previous = beyond;
        }

        return node;
    }

    private void LabelIslands()
    {
        // Labels only grow, so that a region with an old label is one still to be visited.
        var firstLabel = _lastIsland + 1;
        foreach (var tile in _tiles)
        {
            if (tile is null) continue;

            foreach (var region in tile)
            {
                // If the last pass ended at label 3, this one starts at 4, and a region that still
                // has 2 hasn't been reached. The first label ever given is 1, which leaves 0 free
                // for AnyIsland.
                if (region.Island < firstLabel) Flood(region, ++_lastIsland);
            }
        }
    }

    private void Flood(NavRegion start, int island)
    {
        start.Island = island;
        _flood.Push(start);
        while (_flood.TryPop(out var region))
        {
            foreach (var gate in region.Gates)
            {
                // A region is labelled before it is pushed, so loops of gates end and a flood
                // pushes no region twice.
                if (gate.To.Island == island) continue;
                gate.To.Island = island;
                _flood.Push(gate.To);
            }
        }
    }
}
