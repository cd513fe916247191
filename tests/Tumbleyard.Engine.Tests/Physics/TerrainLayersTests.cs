namespace Tumbleyard.Engine.Tests.Physics;

public sealed class TerrainLayersTests
{
    private static readonly Picture s_grass = new(1, 1), s_sand = new(1, 1), s_gravel = new(1, 1);

    // Grid points 2 m apart along x: grass, sand, gravel, a tie of sand and gravel, and one where nothing weighs.
    private static readonly TerrainLayers s_layers = Layers();

    [Theory]
    [InlineData(0.9f, 0)]   // nearer the first point, where the cell rounded down would agree
    [InlineData(1.1f, 1)]   // nearer the second, which rounding down misses
    [InlineData(1f, 0)]     // halfway between points 0 and 1 goes to the even one
    [InlineData(3f, 2)]     // halfway between points 1 and 2 as well
    [InlineData(5f, 2)]
    [InlineData(6f, 1)]     // ties between layers go to the first
    [InlineData(8f, 0)]     // nothing weighs
    [InlineData(-4f, 0)]    // beyond the edge, the edge goes on
    [InlineData(40f, 0)]
    public void The_nearest_grid_point_gives_the_layer_and_halves_go_to_even(float x, int layer)
    {
        Assert.Equal(layer, s_layers.NearestAt(new Vector3(x, 0f, 0.4f)));
        Assert.Same(new[] { s_grass, s_sand, s_gravel }[layer], s_layers.PictureAt(new Vector3(x, 0f, 0.4f)));
    }

    private static TerrainLayers Layers()
    {
        var weights = new float[5, 2, 3];
        for (var z = 0; z < 2; z++)
        {
            weights[0, z, 0] = 1f;
            weights[1, z, 1] = 0.9f;
            (weights[2, z, 1], weights[2, z, 2]) = (0.4f, 0.6f);
            (weights[3, z, 1], weights[3, z, 2]) = (0.5f, 0.5f);
        }

        return new TerrainLayers(weights, 2f, [s_grass, s_sand, s_gravel]);
    }
}
