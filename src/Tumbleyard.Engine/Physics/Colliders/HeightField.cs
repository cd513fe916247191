namespace Tumbleyard.Engine.Physics;

/// <summary>Heights on a square grid. Each cell is two triangles, split from its (0, 0) corner to its (1, 1) corner.</summary>
public sealed class HeightField : IShared
{
    /// <param name="heights">Indexed by x and then z.</param>
    public HeightField(float[,] heights, float cellSize)
    {
        var (columns, rows) = (heights.GetLength(0), heights.GetLength(1));
        var points = new Vector3[columns * rows];
        var indices = new List<int>();

        for (var x = 0; x < columns; x++)
        {
            for (var z = 0; z < rows; z++)
            {
                var here = x * rows + z;
                points[here] = new Vector3(x * cellSize, heights[x, z], z * cellSize);
                if (x + 1 == columns || z + 1 == rows) continue;

                var across = here + rows + 1;
                indices.AddRange(here, here + 1, across, here, across, here + rows);
            }
        }

        Triangles = new TriangleSet(points, [.. indices]);
    }

    internal TriangleSet Triangles { get; }
}
