/*
 * Holds the changing state of one run over a grid that runs share, and answers where a point lies
 * on the open surface and how a walker moves over it. Cut and Mend count obstacles for each node
 * and note the tile; the change reaches the queries only when Refresh has rebuilt the regions,
 * since a node counts as open when it has a region. Nearest and Under turn a point into a
 * NavPlace. IsStraightWalk and Slide start from such a place and go from column to column through
 * TryStep, so they stay on linked, open nodes.
 */
namespace Tumbleyard.Engine.Navigation;

/// <summary>A point on the walkable surface. The default is no place at all.</summary>
internal readonly record struct NavPlace(NavField? Field, int Node, Vector3 Point)
{
    public NavRegion? Region => Field?.RegionOf(Node);

    /// <summary>
    /// A place can close after it was made, when a Refresh leaves its node without a region.
    /// </summary>
    public bool IsOpen => Region is not null;

    /// <summary>
    /// Two default places have equal fields, but no region, and so don't reach each other.
    /// </summary>
    public bool Reaches(NavPlace other) => Field == other.Field && Region is { } region && region.Island == other.Region?.Island;
}

/// <summary>A baked grid as it is in one run: with the holes that obstacles have cut, and divided into islands.</summary>
internal sealed partial class NavField
{
    private const int AnyIsland = 0;

    /// <summary>
    /// A count, not a flag, because obstacles may overlap: after two cuts and one mend the node is
    /// still shut.
    /// </summary>
    private readonly short[] _cuts;
    private int _lastIsland;

    public NavField(NavGrid grid)
    {
        Grid = grid;
        _cuts = new short[grid.NodeCount];
        _regionOf = new NavRegion[grid.NodeCount];
        // Rounds up, so that a part of a tile gets a tile: 40 columns make (40 + 15) / 16 = 3.
        _tilesAcross = (grid.Frame.Width + TileCells - 1) / TileCells;
        _tiles = new List<NavRegion>[_tilesAcross * ((grid.Frame.Depth + TileCells - 1) / TileCells)];

        // With all tiles stale, the first Refresh builds the whole field. It needs the arrays
        // above.
        _staleTiles.UnionWith(Enumerable.Range(0, _tiles.Length));
        Refresh();
    }

    public NavGrid Grid { get; }

    public void Cut(int node)
    {
        if (_cuts[node]++ == 0) _staleTiles.Add(TileOf(node));
    }

    public void Mend(int node)
    {
        // Each call must follow a Cut of the same node, as a node is open at exactly 0.
        if (--_cuts[node] == 0) _staleTiles.Add(TileOf(node));
    }

    /// <summary>The nearest open place within a radius, searched ring by ring.</summary>
    public NavPlace Nearest(Vector3 point, float radius, NavAreas areas = NavAreas.All, int island = AnyIsland)
    {
        var frame = Grid.Frame;
        var (minX, minZ, maxX, maxZ) = frame.Covering(new Bounds(point, point).Grown(radius));
        // The box misses the grid altogether.
        if (minX > maxX || minZ > maxZ) return default;

        var (centreX, centreZ) = frame.CellOf(point);
        // The centre may lie outside the grid, so the farthest side decides: centre -3 and columns
        // 0 to 1 need rings up to 4.
        var lastRing = Math.Max(Math.Max(centreX - minX, maxX - centreX), Math.Max(centreZ - minZ, maxZ - centreZ));
        var (best, bestDistance) = (default(NavPlace), radius);

        // The point may be at the very edge of its column, so ring r is at least r - 1 columns
        // away. With cells of 0.5 m and a best of 0.9 m, ring 2 is searched and ring 3 is not.
        for (var ring = 0; ring <= lastRing && (ring - 1) * frame.CellSize < bestDistance; ring++)
        {
            for (var z = Math.Max(centreZ - ring, minZ); z <= Math.Min(centreZ + ring, maxZ); z++)
            {
                // The outer rows of a ring are walked in full, the rows between them only at both
                // ends. Ring 0 is an outer row, which keeps the stride from being 0.
                var stride = Math.Abs(z - centreZ) == ring ? 1 : 2 * ring;
                for (var x = centreX - ring; x <= centreX + ring; x += stride) Consider(x, z);
            }
        }

        return best;

        void Consider(int x, int z)
        {
            var (first, end) = Grid.NodesAt(x, z);
            for (var node = first; node < end; node++)
            {
                // A cheap test before the exact one. The slope in PointOn can lift or lower a
                // point by almost a step from its node's height, hence the allowance.
                if (MathF.Abs(Grid[node].Height - point.Y) > bestDistance + frame.StepHeight) continue;
                if (_regionOf[node] is not { } region || (Grid[node].Area & areas) == 0) continue;
                if (island != AnyIsland && region.Island != island) continue;

                var candidate = Grid.PointOn(node, point);
                var distance = Vector3.Distance(candidate, point);
                if (distance <= bestDistance) (best, bestDistance) = (new NavPlace(this, node, candidate), distance);
            }
        }
    }

    /// <summary>The open floor straight under a point, at most <paramref name="drop"/> below it.</summary>
    public NavPlace Under(Vector3 point, float drop)
    {
        var (x, z) = Grid.Frame.CellOf(point);
        var (first, end) = Grid.NodesAt(x, z);
        var best = NavGrid.Nowhere;
        for (var node = first; node < end; node++)
        {
            var below = point.Y - Grid[node].Height;
            // Ground may also be up to a step above the point. With a step of 0.7 m and floors at
            // 0 and 3, a point at 2 finds the lower one and a point at 2.5 the upper.
            if (below < -Grid.Frame.StepHeight || below > drop || _regionOf[node] is null) continue;
            if (best == NavGrid.Nowhere || Grid[node].Height > Grid[best].Height) best = node;
        }

        return best == NavGrid.Nowhere ? default : new NavPlace(this, best, Grid.PointOn(best, point));
    }

    /// <summary>Whether a walker gets from one place to the other in a straight line.</summary>
    public bool IsStraightWalk(NavPlace from, NavPlace to)
    {
        var (node, way) = (from.Node, to.Point - from.Point);
        // The number of columns to cross is fixed beforehand, so rounding can neither lengthen the
        // loop nor carry it past the target's column.
        var (stepsX, stepsZ) = (Math.Abs(Grid[to.Node].X - Grid[node].X), Math.Abs(Grid[to.Node].Z - Grid[node].Z));
        var (alongX, alongZ) = (way.X > 0f ? Compass.East : Compass.West, way.Z > 0f ? Compass.North : Compass.South);

        // Fractions of the whole way: to cross one column, and until the next edge of a column.
        var perCell = new Vector3(Grid.Frame.CellSize) / Vector3.Max(Vector3.Abs(way), new Vector3(1e-6f));
        var inCell = (from.Point - Grid.Centre(node)) / Grid.Frame.CellSize;
        // At 0.2 of a cell east of the centre, 0.3 of a cell is left when going east and 0.7 when
        // going west.
        var nextX = (0.5f - inCell.X * Maths.Sign(way.X)) * perCell.X;
        var nextZ = (0.5f - inCell.Z * Maths.Sign(way.Z)) * perCell.Z;

        while (stepsX + stepsZ > 0)
        {
            var inX = stepsZ == 0 || (stepsX > 0 && nextX < nextZ);
            if (!TryStep(ref node, inX ? alongX : alongZ)) return false;

            if (inX) (stepsX, nextX) = (stepsX - 1, nextX + perCell.X);
            else (stepsZ, nextZ) = (stepsZ - 1, nextZ + perCell.Z);
        }

        // The right column may have been reached on another floor.
        return node == to.Node;
    }

    /// <summary>Moves over the surface, sliding along whatever is in the way.</summary>
    public NavPlace Slide(NavPlace from, Vector3 move)
    {
        var half = Grid.Frame.CellSize / 2f;
        // Each step is shorter than half a cell, so it crosses at most one column on each axis.
        // For 0.6 m and cells of 0.5 m that makes 3 steps of 0.2 m.
        var steps = (int)(move.Flat.Length() / half) + 1;
        var (node, point) = (from.Node, from.Point);

        for (var i = 0; i < steps; i++)
        {
            point += move / steps;
            var offset = point - Grid.Centre(node);
            if (MathF.Abs(offset.X) > half && !TryStep(ref node, offset.X > 0f ? Compass.East : Compass.West))
            {
                // Only the blocked axis is pulled back inside the square. The other keeps its
                // movement, and that is the slide.
                point.X = Grid.PointOn(node, point).X;
            }

            if (MathF.Abs(offset.Z) > half && !TryStep(ref node, offset.Z > 0f ? Compass.North : Compass.South))
            {
                point.Z = Grid.PointOn(node, point).Z;
            }
        }

        // The height comes from the surface; whatever the move added to Y is dropped.
        return new NavPlace(this, node, point with { Y = Grid.PointOn(node, point).Y });
    }

    /// <summary>
    /// On failure the node stays as it was, and Slide relies on that to pull the point back.
    /// </summary>
    private bool TryStep(ref int node, Compass direction)
    {
        var next = Grid.Neighbour(node, direction);
        if (next == NavGrid.Nowhere || _regionOf[next] is null) return false;

        node = next;
        return true;
    }
}
