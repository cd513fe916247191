namespace Tumbleyard.Engine.Physics;

/// <summary>How much of each kind of ground covers each cell of a terrain, from its origin along x and z.</summary>
public sealed class TerrainLayers : IShared
{
    private readonly byte[,] _dominant;

    /// <param name="weights">Indexed by x, then z, then layer.</param>
    /// <param name="cellSize">In metres.</param>
    /// <param name="pictures">What each layer looks like, by layer; a layer without one has none.</param>
    public TerrainLayers(float[,,] weights, float cellSize, IReadOnlyList<Picture?>? pictures = null)
    {
        CellSize = cellSize;
        Pictures = pictures ?? [];
        _dominant = new byte[weights.GetLength(0), weights.GetLength(1)];

        for (var x = 0; x < Columns; x++)
        {
            for (var z = 0; z < Rows; z++) _dominant[x, z] = Heaviest(weights, x, z);
        }
    }

    public float CellSize { get; }

    public IReadOnlyList<Picture?> Pictures { get; }

    private int Columns => _dominant.GetLength(0);
    private int Rows => _dominant.GetLength(1);

    /// <summary>The layer that weighs most at a point of the terrain's own space. Beyond the edge, the edge goes on.</summary>
    public byte DominantAt(Vector3 point) =>
        _dominant[Math.Clamp((int)(point.X / CellSize), 0, Columns - 1), Math.Clamp((int)(point.Z / CellSize), 0, Rows - 1)];

    /// <summary>
    /// The layer that weighs most at the grid point nearest to a point of the terrain's own space, a point halfway
    /// between two going to the even one; the first of equals, and layer 0 where nothing weighs.
    /// </summary>
    public byte NearestAt(Vector3 point) => _dominant[Nearest(point.X, Columns), Nearest(point.Z, Rows)];

    /// <summary>The picture of the layer nearest to a point of the terrain's own space, if it has one.</summary>
    public Picture? PictureAt(Vector3 point) => Pictures.ElementAtOrDefault(NearestAt(point));

    private int Nearest(float along, int count) =>
        Math.Clamp((int)MathF.Round(along / CellSize, MidpointRounding.ToEven), 0, count - 1);

    private static byte Heaviest(float[,,] weights, int x, int z)
    {
        var heaviest = 0;
        for (var layer = 1; layer < weights.GetLength(2); layer++)
        {
            if (weights[x, z, layer] > weights[x, z, heaviest]) heaviest = layer;
        }

        return (byte)heaviest;
    }
}
