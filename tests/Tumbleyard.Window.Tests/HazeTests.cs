/*
 * Draws a green board 200 away through magenta haze and reads the middle pixel of the screen in
 * three states: veiled, exempt by its material, and in air without haze. Each state is set on the
 * same scene and then drawn anew by Middle, so the order of the changes matters.
 */
using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Window.Tests;

/// <summary>Distance haze, in the real renderer in a window of this process.</summary>
[Collection("Window")]
public sealed class HazeTests
{
    [Fact]
    public void Haze_veils_far_hazy_things_in_the_air_of_the_frame_drawn_and_spares_the_rest()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is opened through X11.");
        using var studio = new Studio("haze");
        Atmosphere? air = null;
        MeshRenderer? board = null;
        studio.EnterLawn(scene =>
        {
            // Magenta and green share no channel, so red in the pixel measures the haze and green
            // what is left of the board.
            air = scene.Add("Air").Add(new Atmosphere { HazeColour = Colour.Hex(0xFF00FF), HazeDistance = 100f });
            var far = scene.Add("Board");
            far.Transform.Position = new Vector3(0f, 20f, 200f);
            far.Transform.LocalScale = new Vector3(40f);
            var green = Material.Unlit with { Colour = Colour.Hex(0x00FF00), TwoSided = true };
            board = far.Add(new MeshRenderer { Mesh = Mesh.Quad, Material = green });
        });
        studio.Look(new Vector3(0f, 20f, 0f), new Vector3(0f, 20f, 200f));

        // At twice the distance at which half is lost, four fifths are.
        var veiled = Middle(studio);
        // With 200 to go and half lost at 100, red should be near 0.8 and green near 0.2.
        Assert.InRange(veiled.R, 0.7f, 0.9f);
        Assert.InRange(veiled.G, 0.1f, 0.3f);

        board!.Material = board.Material with { Hazy = false };
        Assert.Equal(Colour.Hex(0x00FF00), Middle(studio));

        // The material is made hazy again first, so that only the infinite distance can account
        // for the clear green.
        board.Material = board.Material with { Hazy = true };
        air!.HazeDistance = float.PositiveInfinity;
        Assert.Equal(Colour.Hex(0x00FF00), Middle(studio));
    }

    private static Colour Middle(Studio studio)
    {
        var picture = Pictures.OfScreen();
        studio.DrawFrame(picture);
        return picture[picture.Width / 2, picture.Height / 2];
    }
}
