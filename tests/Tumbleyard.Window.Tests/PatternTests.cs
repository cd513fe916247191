/*
 * Draws one board in the real renderer once for each kind of pattern and compares the pictures
 * pixel by pixel. The board, the camera and the rest of the scene are set up once, and Drawn then
 * changes only the pattern of the board's material, so a difference between two pictures comes
 * from the pattern. The picture without a pattern is taken first, as the base that the others must
 * differ from.
 */
using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Window.Tests;

/// <summary>Patterned surfaces, in the real renderer in a window of this process.</summary>
[Collection("Window")]
public sealed class PatternTests
{
    [Fact]
    public void Every_kind_of_pattern_marks_a_surface_in_a_way_of_its_own_and_tiles_are_laid_with_dark_joints()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is opened through X11.");
        using var studio = new Studio("patterns");
        MeshRenderer? board = null;
        studio.EnterLawn(scene =>
        {
            var wall = scene.Add("Board");
            wall.Transform.Position = new Vector3(0f, 2f, 4f);
            wall.Transform.LocalScale = new Vector3(8f);
            board = wall.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = Material.Unlit with { TwoSided = true } });
        });
        studio.Look(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 4f));

        var plain = Drawn(studio, board!, PatternKind.None);
        PatternKind[] kinds = [.. Enum.GetValues<PatternKind>().Where(kind => kind != PatternKind.None)];
        var patterned = kinds.Select(kind => Drawn(studio, board!, kind)).ToArray();
        for (var i = 0; i < kinds.Length; i++)
        {
            Assert.True(Pictures.Differing(plain, patterned[i]) > 20_000, $"{kinds[i]} shows on the board");

            // Where the pattern is only mottled or checked, no pixel of the white board is darkened by nearly half.
            var joints = patterned[i].Pixels.ToArray().Count(pixel => pixel.R < 150);
            Assert.True(kinds[i] is PatternKind.Grid or PatternKind.Bricks or PatternKind.Planks ? joints > 5_000 : joints == 0,
                $"{kinds[i]} shows {joints} pixels of joints");
            // j stays below i, so each pair of kinds is compared once and no kind with itself.
            for (var j = 0; j < i; j++)
            {
                Assert.True(Pictures.Differing(patterned[j], patterned[i]) > 20_000, $"{kinds[i]} differs from {kinds[j]}");
            }
        }
    }

    private static Picture Drawn(Studio studio, MeshRenderer board, PatternKind kind)
    {
        // The pattern replaces the one of the call before, so the calls may come in any order and
        // the patterns do not add up.
        board.Material = board.Material with { Pattern = new Pattern(kind, CellSize: 0.5f, Strength: 0.5f) };
        var picture = Pictures.OfScreen();
        studio.DrawFrame(picture);
        return picture;
    }
}
