using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Window.Tests;

/// <summary>The kept shadows of still things, mended where one leaves, in the real renderer in a window of this process.</summary>
[Collection("Window")]
public sealed class ShadowMendingTests
{
    [Fact]
    public void Where_a_kept_thing_goes_its_shadow_goes_and_its_neighbours_stay_as_if_every_shadow_were_drawn_afresh()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is opened through X11.");
        using var studio = new Studio("shadow-mending");
        SceneObject? sun = null;
        var boards = new List<SceneObject>();
        studio.EnterLawn(scene =>
        {
            sun = scene.Add("Sun");
            sun.Transform.Rotation = Quaternion.Euler(50f, -30f, 0f);
            sun.Add(new Light { Type = LightKind.Sun });

            // Boards side by side, near enough that the shadow of each falls where the next one's is mended.
            for (var i = 0; i < 3; i++)
            {
                var board = scene.Add($"Board {i}");
                board.Transform.Position = new Vector3(0.6f * i, 1f, 0f);
                board.Transform.LocalScale = new Vector3(0.5f, 2f, 1f);
                board.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = Material.Default with { TwoSided = true } });
                boards.Add(board);
            }
        });
        studio.Look(new Vector3(-2f, 6f, -7f), new Vector3(1f, 0f, 1.5f));
        var (before, mended, drawnAfresh) = (Pictures.OfScreen(), Pictures.OfScreen(), Pictures.OfScreen());
        studio.DrawFrame(before);

        boards[1].Active = false;
        studio.DrawFrame(mended);

        // A sun that turns has every shadow drawn again.
        var shining = sun!.Transform.Rotation;
        sun.Transform.Rotation = Quaternion.Euler(51f, -30f, 0f);
        studio.DrawFrame();
        sun.Transform.Rotation = shining;
        studio.DrawFrame(drawnAfresh);

        Assert.True(Pictures.Differing(before, mended) > 500, "the board has gone, and its shadow with it");
        Assert.Equal(0, Pictures.Differing(mended, drawnAfresh));
    }
}
