/*
 * Builds the walkable grid from the triangles of a map. BakeAnew lays a frame of columns around
 * the walkable triangles, and then each triangle leaves marks in the columns it touches: crossings
 * at a column's centre, and walls within a clearance around it. The marks of a column form a chain
 * through _marks, with its newest entry in _lastMarks. When all triangles are in, CollectFloors
 * judges each floor against the other marks of its column and numbers the survivors, so no floor
 * can be judged earlier. Bake keeps finished grids by a hash of their triangles.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Tumbleyard.Engine.Navigation;

/// <summary>A face of the solid world. Its normal, (B − A) × (C − A), points out of the solid.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal readonly record struct NavTriangle(Vector3 A, Vector3 B, Vector3 C, NavAreas Area)
{
    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized;
    public Bounds Bounds => Bounds.Empty.Including(A).Including(B).Including(C);
}

/// <summary>
/// Turns triangles into a grid. A floor is a gentle, upward face above a column's centre, with air above it and no wall near.
/// </summary>
internal sealed class NavGridBaker
{
    private const float FinestCell = 0.5f;       // m
    private const float MostColumns = 1.5e6f;
    private const float GentlestWall = 0.64f;    // the upward part of the normal of a 50° slope
    private const float WallClearance = 0.25f;   // m
    private const float Touching = 0.02f;        // m

    private static readonly ConcurrentDictionary<string, Lazy<NavGrid>> s_baked = new();

    private readonly GridFrame _frame;
    private readonly int[] _lastMarks;
    /// <summary>
    /// The entry at 0 is a dummy, so that index 0 can end a chain and a zeroed _lastMarks means
    /// empty columns.
    /// </summary>
    private readonly List<Mark> _marks = [default];

    private NavGridBaker(GridFrame frame)
    {
        _frame = frame;
        _lastMarks = new int[frame.ColumnCount];
    }

    private enum Face : byte { Floor, Ceiling, Wall }

    /// <summary>The same geometry is baked once in a process, however often its map is loaded.</summary>
    public static NavGrid Bake(List<NavTriangle> triangles)
    {
        // The hash covers the raw bytes in list order, so the same triangles in another order
        // count as other geometry. NavTriangle is packed because padding bytes could make equal
        // triangles differ.
        var fingerprint = Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(triangles))));
        // Threads that race may each create a Lazy, but only the stored one is asked for its
        // value, so the bake runs once.
        return s_baked.GetOrAdd(fingerprint, _ => new Lazy<NavGrid>(() => BakeAnew(triangles))).Value;
    }

    private static NavGrid BakeAnew(List<NavTriangle> triangles)
    {
        var baker = new NavGridBaker(FrameAround(triangles));
        foreach (var triangle in triangles)
        {
            var upward = triangle.Normal.Y;
            if (MathF.Abs(upward) < GentlestWall) baker.MarkWall(triangle);
            // A steep slope leaves both kinds of mark. Nearly upright faces are left out here
            // because MarkCrossings divides by the area seen from above, which is close to 0 for
            // them.
            if (MathF.Abs(upward) > 1e-3f) baker.MarkCrossings(triangle, upward);
        }

        return baker.CollectFloors();
    }

    private static GridFrame FrameAround(List<NavTriangle> triangles)
    {
        // Solid triangles that can't be walked on don't widen the frame. Their parts outside it
        // are ignored later, as Covering keeps to the grid.
        var bounds = triangles
            .Where(triangle => triangle.Area != NavAreas.None)
            .Aggregate(Bounds.Empty, (all, triangle) => all.Including(triangle.Bounds));
        // Without walkable ground the grid has no columns, and the loops over columns do nothing.
        if (bounds.IsEmpty) return new GridFrame(Vector3.Zero, FinestCell, 0, 0);

        var size = bounds.Size;
        // Cells grow on large maps to hold the number of columns near MostColumns. Up to 375,000
        // m² they stay at 0.5 m; a square kilometre gets about 0.82 m.
        var cell = MathF.Max(FinestCell, MathF.Sqrt(size.X * size.Z / MostColumns));
        return new GridFrame(bounds.Min, cell, (int)(size.X / cell) + 1, (int)(size.Z / cell) + 1);
    }

    /// <summary>Keeps the part of a polygon whose coordinate on an axis lies between two values.</summary>
    private static Span<Vector3> Slice(ReadOnlySpan<Vector3> polygon, int axis, float min, float max, Span<Vector3> result)
    {
        Span<Vector3> half = stackalloc Vector3[result.Length];
        // The first cut keeps what is above min. The second, with its side reversed, keeps what is
        // below max.
        var kept = Clip(polygon, axis, min, 1f, half);
        return result[..Clip(half[..kept], axis, max, -1f, result)];
    }

    private static int Clip(ReadOnlySpan<Vector3> polygon, int axis, float limit, float side, Span<Vector3> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            // Depths are positive on the side that is kept, whichever side that is.
            var (fromDepth, toDepth) = (side * (from[axis] - limit), side * (to[axis] - limit));
            if (fromDepth >= 0f) result[count++] = from;
            // An edge that changes sides gets a new corner on the limit. From 1 to 4 with limit 2
            // and side 1 the depths are -1 and 2, so the corner lies a third of the way along, at
            // 2. Depths of different sign can't be equal, so the divisor isn't 0.
            if (fromDepth >= 0f != toDepth >= 0f) result[count++] = Vector3.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }

        return count;
    }

    private static Bounds BoundsOf(ReadOnlySpan<Vector3> polygon)
    {
        var bounds = Bounds.Empty;
        foreach (var corner in polygon) bounds = bounds.Including(corner);
        return bounds;
    }

    private void MarkCrossings(NavTriangle triangle, float upward)
    {
        const float Seam = 1e-4f;   // lets a centre on the edge between two triangles belong to both

        var (ab, ac) = (triangle.B - triangle.A, triangle.C - triangle.A);
        // The area is signed, so u and v come out alike for faces that look up and faces that look
        // down.
        var perArea = 1f / (ab.X * ac.Z - ab.Z * ac.X);
        var face = upward > 0f ? Face.Floor : Face.Ceiling;
        // Steep slopes and undersides lose their area. They can't be stood on, but still count as
        // solid when other floors are judged.
        var area = upward >= GentlestWall ? triangle.Area : NavAreas.None;
        var (minX, minZ, maxX, maxZ) = _frame.Covering(triangle.Bounds);

        for (var z = minZ; z <= maxZ; z++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var offset = _frame.Centre(x, z) - triangle.A;
                var u = (offset.X * ac.Z - offset.Z * ac.X) * perArea;
                var v = (ab.X * offset.Z - ab.Z * offset.X) * perArea;
                // u and v are the weights of B and C, and A has the rest. The centre is inside
                // when none of the three is negative, give or take the seam.
                if (u < -Seam || v < -Seam || u + v > 1f + Seam) continue;

                var height = triangle.A.Y + u * ab.Y + v * ac.Y;
                Add(x, z, new Mark(face, area, height, height));
            }
        }
    }

    private void MarkWall(NavTriangle triangle)
    {
        // A triangle is cut four times, twice for the row and twice for the cell, and each cut
        // adds at most one corner, so 7 is the most that is needed.
        const int AxisX = 0, AxisZ = 2, MostCorners = 12;

        Span<Vector3> rowRoom = stackalloc Vector3[MostCorners];
        Span<Vector3> cellRoom = stackalloc Vector3[MostCorners];
        // A wall counts a little beyond the column's own square: with cells of 0.5 m, up to 0.5 m
        // from the centre on each axis.
        var reach = _frame.CellSize / 2f + WallClearance;
        var (_, minZ, _, maxZ) = _frame.Covering(triangle.Bounds.Grown(WallClearance));

        for (var z = minZ; z <= maxZ; z++)
        {
            var middleZ = _frame.Centre(0, z).Z;
            var row = Slice([triangle.A, triangle.B, triangle.C], AxisZ, middleZ - reach, middleZ + reach, rowRoom);
            if (row.IsEmpty) continue;

            // The columns come from this row's slice and not from the whole triangle, so a
            // diagonal wall doesn't visit its entire bounding box.
            var (minX, _, maxX, _) = _frame.Covering(BoundsOf(row).Grown(WallClearance));
            for (var x = minX; x <= maxX; x++)
            {
                var middleX = _frame.Centre(x, z).X;
                var piece = BoundsOf(Slice(row, AxisX, middleX - reach, middleX + reach, cellRoom));
                // The heights are those of the piece near this column, so the sloping top of a
                // wall blocks only where it is high enough.
                if (!piece.IsEmpty) Add(x, z, new Mark(Face.Wall, NavAreas.None, piece.Min.Y, piece.Max.Y));
            }
        }
    }

    private void Add(int x, int z, Mark mark)
    {
        ref var last = ref _lastMarks[_frame.Column(x, z)];
        // Previous is the index of the column's earlier mark, so within a column a larger Previous
        // means a later mark. CanStandOn uses this to choose between floors in one plane.
        _marks.Add(mark with { Previous = last });
        last = _marks.Count - 1;
    }

    private NavGrid CollectFloors()
    {
        var firstNodes = new int[_frame.ColumnCount + 1];
        var nodes = new List<NavNode>();
        var marks = new List<Mark>();

        // Nodes are numbered in column order, row by row. NodesAt needs this to find where a
        // column ends, and NavField to clear a row in one span.
        for (var column = 0; column < _frame.ColumnCount; column++)
        {
            marks.Clear();
            for (var i = _lastMarks[column]; i != 0; i = _marks[i].Previous) marks.Add(_marks[i]);

            var (z, x) = Math.DivRem(column, _frame.Width);
            foreach (var mark in marks)
            {
                if (CanStandOn(mark, marks)) nodes.Add(new NavNode((short)x, (short)z, mark.Top, mark.Area));
            }

            firstNodes[column + 1] = nodes.Count;
        }

        return new NavGrid(_frame, firstNodes, [.. nodes]);
    }

    private bool CanStandOn(Mark floor, List<Mark> column)
    {
        if (floor.Area == NavAreas.None) return false;

        var (nextFloor, nextCeiling) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (var other in column)
        {
            var above = other.Bottom - floor.Top;
            switch (other.Face)
            {
                // A wall blocks if it starts below head height and rises more than a step above
                // the floor. With a step of 0.7 m, a kerb of 0.6 m is no obstacle, and neither is
                // a wall that starts 2 m up.
                case Face.Wall when above < NavGrid.Headroom && other.Top > floor.Top + _frame.StepHeight:
                    return false;

                // Of floors that lie in one plane, the one laid last counts.
                case Face.Floor when MathF.Abs(above) <= Touching && other.Previous > floor.Previous:
                    return false;

                case Face.Floor when above > Touching:
                    nextFloor = MathF.Min(nextFloor, above);
                    break;

                case Face.Ceiling when above > Touching:
                    nextCeiling = MathF.Min(nextCeiling, above);
                    break;
            }
        }

        // To meet the top of something before any underside is to be inside it.
        var buried = float.IsFinite(nextFloor) && nextFloor <= nextCeiling + Touching;
        // On a floor under a crate, the crate's underside touches and is skipped, so its top at 1
        // m is met first and the floor is buried. Under a bridge with its underside at 2.5 m and
        // its top at 3 m, the floor stays. With nothing above, both distances are infinite and the
        // floor stays too.
        return !buried && nextCeiling >= NavGrid.Headroom;
    }

    /// <summary>Something solid in a column. The marks of a column are chained; 0 ends the chain.</summary>
    private readonly record struct Mark(Face Face, NavAreas Area, float Bottom, float Top, int Previous = 0);
}
