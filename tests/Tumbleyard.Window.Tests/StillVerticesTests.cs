/*
 * Draws a board in five frames, some with a new pose and some with the pose of the frame before,
 * and compares the pictures. A frame in which the board rests must match the one in which it
 * arrived to the last pixel, and a frame after a move must differ at once.
 */
using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Window.Tests;

/// <summary>Things that lie still are drawn from vertices placed in an earlier frame, in the real renderer.</summary>
[Collection("Window")]
public sealed class StillVerticesTests
{
    [Fact]
    public void A_board_that_lies_still_looks_as_when_first_drawn_and_one_that_moves_is_drawn_where_it_went_at_once()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is opened through X11.");
        using var studio = new Studio("still-vertices");
        SceneObject? board = null;
        studio.EnterLawn(scene =>
        {
            board = scene.Add("Board");
            var red = Material.Default with { Colour = Colour.Hex(0xE8503A), TwoSided = true };
            board.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = red });
        });
        studio.Look(new Vector3(0f, 1.2f, -3f), new Vector3(0f, 0.5f, 0f));

        // Turned, so that its lighting shows whether its normals were placed as well as its corners.
        (Vector3 Position, float Degrees)[] poses = [(new(-2f, 0.5f, 1f), 0f), (new(0f, 0.5f, 0f), 20f),
            (new(0f, 0.5f, 0f), 20f), (new(0.3f, 0.5f, 0f), 40f), (new(0.3f, 0.5f, 0f), 40f)];
        // Frames 1 and 2 share a pose, as do 3 and 4, while the board moves before frames 1 and 3.
        // Each rest is therefore compared with the frame of its arrival.
        var pictures = new Picture[poses.Length];
        for (var frame = 0; frame < poses.Length; frame++)
        {
            // The pose is set in every frame, even when its values are those of the frame before.
            board!.Transform.Position = poses[frame].Position;
            board.Transform.Rotation = Quaternion.Euler(0f, poses[frame].Degrees, 0f);
            pictures[frame] = Pictures.OfScreen();
            studio.DrawFrame(pictures[frame]);
        }

        Assert.Equal(0, Pictures.Differing(pictures[1], pictures[2]));
        Assert.True(Pictures.Differing(pictures[2], pictures[3]) > 2_000, "the board moved the moment it was pushed");
        Assert.Equal(0, Pictures.Differing(pictures[3], pictures[4]));
    }
}
