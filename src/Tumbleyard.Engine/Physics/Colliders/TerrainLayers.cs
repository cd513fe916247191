namespace Tumbleyard.Engine.Physics;

/// <summary>How much of each kind of ground covers each cell of a terrain, from its origin along x and z.</summary>
public sealed class TerrainLayers : IShared
{
    private readonly byte[,] _dominant;

    /// <param name="weights">Indexed by x, then z, then layer.</param>
    /// <param name="cellSize">In metres.</param>
    public TerrainLayers(float[,,] weights, float cellSize)
    {
        CellSize = cellSize;
        _dominant = new byte[weights.GetLength(0), weights.GetLength(1)];

        for (var x = 0; x < Columns; x++)
        {
            for (var z = 0; z < Rows; z++) _dominant[x, z] = Heaviest(weights, x, z);
        }
    }

    public float CellSize { get; }

    private int Columns => _dominant.GetLength(0);
    private int Rows => _dominant.GetLength(1);

    /// <summary>The layer that weighs most at a point of the terrain's own space. Beyond the edge, the edge goes on.</summary>
    public byte DominantAt(Vector3 point) =>
        _dominant[Math.Clamp((int)(point.X / CellSize), 0, Columns - 1), Math.Clamp((int)(point.Z / CellSize), 0, Rows - 1)];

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
