namespace Tumbleyard.Engine.Navigation;

internal enum Compass { East, North, West, South }

/// <summary>
/// Every place where a walker can stand, as nodes in the square columns of a grid. A column holds one node for each floor.
/// A grid never changes, so runs share it.
/// </summary>
internal sealed class NavGrid
{
    public const int Nowhere = -1;
    public const float Headroom = 1.8f;   // m

    private const int Directions = 4;

    private readonly int[] _firstNodes;
    private readonly NavNode[] _nodes;
    private readonly int[] _links;

    /// <param name="firstNodes">For each column its first node, and after the last column the number of nodes.</param>
    public NavGrid(GridFrame frame, int[] firstNodes, NavNode[] nodes)
    {
        (Frame, _firstNodes, _nodes) = (frame, firstNodes, nodes);
        _links = new int[nodes.Length * Directions];

        for (var node = 0; node < nodes.Length; node++)
        {
            var (x, z, height, _) = nodes[node];
            _links[node * Directions + (int)Compass.East] = StepOnto(x + 1, z, height);
            _links[node * Directions + (int)Compass.North] = StepOnto(x, z + 1, height);
            _links[node * Directions + (int)Compass.West] = StepOnto(x - 1, z, height);
            _links[node * Directions + (int)Compass.South] = StepOnto(x, z - 1, height);
        }
    }

    public GridFrame Frame { get; }
    public int NodeCount => _nodes.Length;

    public ref readonly NavNode this[int node] => ref _nodes[node];

    public (int First, int End) NodesAt(int x, int z) =>
        Frame.Holds(x, z) ? (_firstNodes[Frame.Column(x, z)], _firstNodes[Frame.Column(x, z) + 1]) : default;

    public int Neighbour(int node, Compass direction) => _links[node * Directions + (int)direction];

    public Vector3 Centre(int node) => Frame.Centre(_nodes[node].X, _nodes[node].Z) with { Y = _nodes[node].Height };

    /// <summary>The point of a node's square that is nearest to another. It slopes towards the neighbours.</summary>
    public Vector3 PointOn(int node, Vector3 near)
    {
        const float AlmostHalf = 0.49f;

        var centre = Centre(node);
        var x = Math.Clamp((near.X - centre.X) / Frame.CellSize, -AlmostHalf, AlmostHalf);
        var z = Math.Clamp((near.Z - centre.Z) / Frame.CellSize, -AlmostHalf, AlmostHalf);
        var rise = MathF.Abs(x) * Rise(node, x > 0f ? Compass.East : Compass.West)
            + MathF.Abs(z) * Rise(node, z > 0f ? Compass.North : Compass.South);
        return centre + new Vector3(x * Frame.CellSize, rise, z * Frame.CellSize);
    }

    private float Rise(int node, Compass direction) =>
        Neighbour(node, direction) is var next and not Nowhere ? _nodes[next].Height - _nodes[node].Height : 0f;

    private int StepOnto(int x, int z, float fromHeight)
    {
        var (first, end) = NodesAt(x, z);
        for (var node = first; node < end; node++)
        {
            if (MathF.Abs(_nodes[node].Height - fromHeight) <= Frame.StepHeight) return node;
        }

        return Nowhere;
    }
}

internal readonly record struct NavNode(short X, short Z, float Height, NavAreas Area);

/// <summary>Where the columns of a grid stand in the world.</summary>
internal readonly record struct GridFrame(Vector3 Origin, float CellSize, int Width, int Depth)
{
    /// <summary>The most that a walker climbs from one column to the next.</summary>
    public float StepHeight => MathF.Min(1.4f * CellSize, 0.45f * NavGrid.Headroom);

    public int ColumnCount => Width * Depth;

    public bool Holds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public int Column(int x, int z) => z * Width + x;

    public (int X, int Z) CellOf(Vector3 point) =>
        ((int)MathF.Floor((point.X - Origin.X) / CellSize), (int)MathF.Floor((point.Z - Origin.Z) / CellSize));

    public Vector3 Centre(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, 0f, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>The columns that a box touches, both ends included.</summary>
    public (int MinX, int MinZ, int MaxX, int MaxZ) Covering(Bounds box)
    {
        var (min, max) = (CellOf(box.Min), CellOf(box.Max));
        return (Math.Max(min.X, 0), Math.Max(min.Z, 0), Math.Min(max.X, Width - 1), Math.Min(max.Z, Depth - 1));
    }
}
