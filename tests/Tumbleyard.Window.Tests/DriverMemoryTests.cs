using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Window.Tests;

/// <summary>Triangles gathered afresh each frame and written straight into the driver's memory, in the real renderer.</summary>
[Collection("Window")]
public sealed class DriverMemoryTests
{
    private const int Squares = 200;    // along each side of the panel, each with corners of its own
    private const int Frames = 4;

    private const int Tiles = 30;       // of one mesh in the panel's material, so many that they are drawn as copies

    /// <param name="amongTiles">
    /// Whether the panel's material is drawn both ways in a frame, as copies and from the stream, beside another material, so
    /// that each material's shader is made current for each in turn.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turning_panel_too_large_for_the_first_room_looks_as_it_does_handed_over_by_calls_frame_after_frame(
        bool amongTiles)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is opened through X11.");
        var written = Play(opensMemory: true, amongTiles);
        var called = Play(opensMemory: false, amongTiles);

        Assert.True(Pictures.Differing(written[0], written[^1]) > 10_000, "the panel turns");
        for (var frame = 0; frame < Frames; frame++) Assert.Equal(0, Pictures.Differing(written[frame], called[frame]));
    }

    private static Picture[] Play(bool opensMemory, bool amongTiles)
    {
        using var studio = new Studio("driver-memory");
        var renderer = studio.Renderer;
        SceneObject? panel = null;
        studio.EnterLawn(scene =>
        {
            panel = scene.Add("Panel");
            panel.Transform.Position = new Vector3(0f, 1f, 0f);
            panel.Add(new MeshRenderer { Mesh = Checkers(), Material = Material.Default });
            if (amongTiles) AddTiles(scene);
        });
        studio.Look(new Vector3(0f, 1f, -2.2f), new Vector3(0f, 1f, 0f));

        var pictures = new Picture[Frames];
        try
        {
            renderer.OpensMemory = opensMemory;
            for (var frame = 0; frame < Frames; frame++)
            {
                panel!.Transform.Rotation = Quaternion.Euler(0f, 0f, 7f * frame);
                pictures[frame] = Pictures.OfScreen();
                studio.DrawFrame(pictures[frame]);
            }
        }
        finally
        {
            renderer.OpensMemory = true;
        }

        return pictures;
    }

    // A row of tiles in the panel's material just behind its foot, so that they are drawn after it, and a few yellow ones
    // above them, which are streamed.
    private static void AddTiles(Scene scene)
    {
        var yellow = Material.Default with { Colour = Colour.Hex(0xF2C230) };
        for (var i = 0; i < Tiles + 3; i++)
        {
            var tile = scene.Add($"Tile {i}");
            var (column, row) = i < Tiles ? (i, 0) : (i - Tiles + 12, 1);
            tile.Transform.Position = new Vector3(column * 0.06f - 0.9f, 0.15f + row * 0.08f, 0.1f);
            tile.Transform.LocalScale = new Vector3(0.05f);
            tile.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = i < Tiles ? Material.Default : yellow });
        }
    }

    // 160,000 corners, more than the driver's memory first has room for, in squares of alternating colours.
    private static Mesh Checkers()
    {
        var (positions, colours, indices) = (new List<Vector3>(), new List<Colour>(), new List<int>());
        var size = 1.6f / Squares;
        for (var row = 0; row < Squares; row++)
        {
            for (var column = 0; column < Squares; column++)
            {
                var corner = new Vector3(column * size - 0.8f, row * size - 0.8f, 0f);
                var first = positions.Count;
                positions.AddRange([corner + new Vector3(0f, size, 0f), corner + new Vector3(size, size, 0f),
                    corner + new Vector3(size, 0f, 0f), corner]);
                colours.AddRange(Enumerable.Repeat((row + column) % 2 == 0 ? Colour.Hex(0xE8503A) : Colour.Hex(0x2E6FD8), 4));
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }

        Vector3[] normals = [.. Enumerable.Repeat(Vector3.Back, positions.Count)];
        return new Mesh([.. positions], normals, [.. colours], [.. indices]);
    }
}
