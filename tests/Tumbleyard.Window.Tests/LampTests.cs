/*
 * Draws one view of three lamps with different sets of them lit and counts the pixels that differ
 * between pictures. Each lamp is tested twice: alone against darkness, and by its absence against
 * all three lit, which would show a lamp that is dropped when others shine.
 */
using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Window.Tests;

/// <summary>Lamps on the lawn, in the real renderer in a window of this process.</summary>
[Collection("Window")]
public sealed class LampTests
{
    [Fact]
    public void Each_lamp_in_view_lights_its_own_patch_whether_it_shines_alone_or_beside_others()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is opened through X11.");
        using var studio = new Studio("lamps");
        var lamps = new List<SceneObject>();
        studio.EnterLawn(scene =>
        {
            // With a range of 3 and only 4 between them, neighbouring lamps overlap, so their
            // light must add up rather than replace.
            foreach (var x in (float[])[-4f, 0f, 4f])
            {
                var lamp = scene.Add($"Lamp {x}");
                lamp.Transform.Position = new Vector3(x, 1f, 6f);
                lamp.Add(new Light { Type = LightKind.Point, Intensity = 3f, Range = 3f, Colour = Colour.Hex(0xFF8040) });
                lamps.Add(lamp);
            }
        });
        studio.Look(new Vector3(0f, 5f, -2f), new Vector3(0f, 0f, 6f));

        var dark = Drawn(studio, lamps, shining: []);
        var all = Drawn(studio, lamps, shining: [0, 1, 2]);
        for (var left = 0; left < lamps.Count; left++)
        {
            var alone = Drawn(studio, lamps, shining: [left]);
            int[] others = [.. Enumerable.Range(0, lamps.Count).Where(lamp => lamp != left)];
            var withoutIt = Drawn(studio, lamps, shining: others);

            Assert.True(Pictures.Differing(dark, alone) > 1000, $"lamp {left} alone lights the lawn");
            Assert.True(Pictures.Differing(withoutIt, all) > 1000, $"lamp {left} lights the lawn beside the others");
        }
    }

    private static Picture Drawn(Studio studio, List<SceneObject> lamps, int[] shining)
    {
        // Every lamp is set on or off for each picture, so nothing carries over from the one
        // before.
        for (var i = 0; i < lamps.Count; i++) lamps[i].Active = shining.Contains(i);

        var picture = Pictures.OfScreen();
        studio.DrawFrame(picture);
        return picture;
    }
}
