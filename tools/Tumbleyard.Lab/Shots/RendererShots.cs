/*
 * Draws one scene of samples three times: by day, by day without smoothing, and at night.
 * AddSamples fills the lawn with solid, outlined, see-through and patterned models as well as a
 * sprite and a line, most of them sharing one toy so that differences come from the material.
 * Everything then changes the renderer and the sky between captures, so the order of its steps
 * decides what each picture shows.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Lab.Shots;

/// <summary>One of everything that the renderer can draw, by day and under the stars.</summary>
internal static class RendererShots
{
    [Shot("renderer")]
    private static void Everything(Studio studio)
    {
        studio.EnterLawn(AddSamples);
        studio.Look(new Vector3(1f, 2.6f, -9f), new Vector3(0f, 2f, 0f), fieldOfView: 60f);
        studio.Capture("day");

        // This stays set on the renderer, so it is turned back on below before the night picture.
        studio.Renderer.Smooth = false;
        studio.Capture("plain");

        studio.Renderer.Smooth = true;
        // The night is added to the scene that already stands, so the samples need no second
        // build; its sky is a copy of the space one with the galaxy turned up.
        var night = new SceneObject("Night").Spawn();
        night.Add(new Atmosphere { Sky = Sky.Space with { Galaxy = 1f } });
        night.AddChild("Bulb", new Vector3(3f, 1f, -3f)).Add(new Light { Colour = Palette.Orange, Range = 4f });
        studio.Look(new Vector3(1f, 2f, -9f), new Vector3(2f, 4f, 0f), fieldOfView: 70f);
        studio.Capture("night");
    }

    private static void AddSamples(Scene scene)
    {
        var samples = scene.Add("Samples");
        // One model is built under this name and shown by many objects below. Its base is at
        // height 0, and the head of radius 0.45 is centred at 1.4.
        var toy = Model.Shared("Sample toy", model =>
        {
            model.Box(Palette.Red, 1f, 1f, 1f).Bevel(0.08f).On(0f, 0f, 0f);
            model.Sphere(Palette.Yellow, 0.45f).At(0f, 1.4f, 0f);
            model.Sphere(Palette.Cyan, 0.1f).At(0.18f, 1.5f, -0.38f).Mirrored().Glowing();
        });
        // The toys recede from z -2 to z 114 in steps of 4, each turned 20 degrees further than
        // the last, so that one row shows both distance and every side.
        for (var i = 0; i < 30; i++) toy.ShowOn(samples.AddChild("Toy", new(-1.5f, 0f, i * 4f - 2f), Vector3.Up * i * 20f));

        var outlined = samples.AddChild("Outlined", new Vector3(1.5f, 0f, -2f));
        toy.ShowOn(outlined);
        outlined.Add(new Outline { Colour = Palette.Blue, Width = 10f });

        // The with expression makes a changed copy, so the shared glass material keeps its own
        // colour.
        var glass = Material.Glass with { Colour = Colour.White with { A = 0.5f } };
        toy.ShowOn(samples.AddChild("Glass", new Vector3(3.5f, 0f, -1f)), glass);

        var bubble = Model.Shared("Sample bubble", model => model.Sphere(Colour.White, 1.4f).At(0f, 0f, 0f)).ShowOn(
            samples.AddChild("Shield", new Vector3(-3.5f, 1.5f, 1f)),
            Material.Transparent with { Shader = SurfaceShaders.Shield, Colour = Palette.Cyan with { A = 0.6f } });
        bubble.CastsShadows = false;
        bubble.Parameters.SetColour(SurfaceShaders.RimColor, Palette.Cyan);
        bubble.Parameters.SetFloat(SurfaceShaders.RimOpacity, 1f);
        // The first three numbers are a point about 1.38 from the centre, just within the bubble's
        // radius of 1.4 and on the side toward the camera. Index 0 here and in the colour below
        // must match, as they describe one effect.
        bubble.Parameters.SetVector(SurfaceShaders.EffectPosition[0], new Vector4(0f, 0.3f, -1.35f, 0.25f));
        bubble.Parameters.SetColour(SurfaceShaders.EffectColor[0], Palette.Orange);

        var likeness = samples.AddChild("Hologram", new Vector3(3.4f, 0.6f, 2.5f));
        likeness.Transform.LocalScale = new Vector3(0.7f);
        var hologram = toy.ShowOn(likeness, Material.Transparent with { Shader = SurfaceShaders.Hologram });
        hologram.Parameters.SetColour(SurfaceShaders.RimColor, Palette.Green);
        hologram.Parameters.SetColour(SurfaceShaders.OutlineColor, Palette.Green.Lighter(0.6f));
        hologram.Parameters.SetFloat(SurfaceShaders.Scale, 0.7f);

        var tower = Model.Shared("Sample tower", model => model.Box(Palette.Cream, 4f, 6f, 4f).Bevel(0.1f).On(0f, 0f, 0f));
        foreach (var kind in Enum.GetValues<PatternKind>())
        {
            // Even kinds stand on the left and odd ones on the right, and the square widens the
            // gaps with distance so that near towers hide less of the far ones. Kind 2 stands at x
            // -8, z 16 and kind 3 at x 8, z 31.
            var place = new Vector3((int)kind % 2 == 0 ? -8f : 8f, 0f, 4f + (int)kind * (int)kind * 3f);
            tower.ShowOn(samples.AddChild("Tower", place), Material.Default with { Pattern = new(kind, 0.8f, 0.15f) });
        }

        var blob = new Painter(128).Fill(Figure.Disc(50, 60, 38), Palette.Pink).Fill(Figure.Disc(25, 20, 18), Palette.Purple);
        samples.AddChild("Sprite", new Vector3(-4f, 1f, -1f))
            .Add(new SpriteRenderer { Sprite = new Sprite(blob.ToPicture()), Size = new(2f), Facing = SpriteFacing.Upright });
        samples.Add(new LineRenderer { StartColour = Palette.Magenta, EndColour = Palette.Cyan })
            .SetPoints(new Vector3(-4f, 3f, 0f), new Vector3(0f, 4f, 0f), new Vector3(4f, 3f, 0f));
    }
}
