using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Window.Tests;

/// <summary>Triangles gathered afresh each frame and written straight into the driver's memory, in the real renderer.</summary>
[Collection("Window")]
public sealed class DriverMemoryTests
{
    private const int Squares = 200;    // along each side of the panel, each with corners of its own
    private const int Frames = 4;

    [Fact]
    public void A_turning_panel_too_large_for_the_first_room_looks_as_it_does_handed_over_by_calls_frame_after_frame()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is opened through X11.");
        var written = Play(opensMemory: true);
        var called = Play(opensMemory: false);

        Assert.True(Pictures.Differing(written[0], written[^1]) > 10_000, "the panel turns");
        for (var frame = 0; frame < Frames; frame++) Assert.Equal(0, Pictures.Differing(written[frame], called[frame]));
    }

    private static Picture[] Play(bool opensMemory)
    {
        using var studio = new Studio("driver-memory");
        var renderer = studio.Renderer;
        SceneObject? panel = null;
        studio.EnterLawn(scene =>
        {
            panel = scene.Add("Panel");
            panel.Transform.Position = new Vector3(0f, 1f, 0f);
            panel.Add(new MeshRenderer { Mesh = Checkers(), Material = Material.Default });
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
