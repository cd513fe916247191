/*
 * Builds the models of the scrapyard, from the crane and the crusher down to tyres and fence
 * sheets. Most methods compose a new model from simple shapes, in metres, with the ground at y 0,
 * while the press is a shared model whose origin is at the points of its teeth. Wreck serves both
 * the crane and the stacks, and Paint colours wrecks, junk, containers and fence sheets from one
 * short palette. Variation comes from hashes of a seed or an index, not from a running generator.
 * The sizes of Crusher and Press depend on each other and on the travel set by the map.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>The machines and heaps of the scrapyard.</summary>
internal static class ScrapyardPieces
{
    private static readonly Colour[] s_paints =
        [Palette.Red, Palette.Teal, Palette.Gold, Palette.Blue, Palette.Silver, Palette.Green];

    /// <summary>
    /// The index wraps around the six paints, so 6 gives the same as 0. It must not be negative, as
    /// the remainder would then be negative too and fall outside the array.
    /// </summary>
    public static Colour Paint(int index) => Colour.Blend(s_paints[index % s_paints.Length], Palette.Rust, 0.15f);

    /// <summary>A tower crane with its jib along +z, and a car hanging from its magnet.</summary>
    public static Model Crane() => Model.Of(m =>
    {
        const float height = 22f;
        const float reach = 22f;

        m.Box(Palette.Stone, 7f, 1.2f, 7f).Bevel(0.2f).On(0f, -0.1f, 0f).Solid();
        m.Add(Structures.Trestle(Palette.Yellow, 3f, height));
        m.Box(Palette.Red, 4.2f, 3.2f, 4.6f).Bevel(0.3f).On(0f, height - 3f, 0.5f).Solid();
        m.Box(Palette.Cyan, 4.3f, 1.2f, 2.4f).At(0f, height - 1.1f, 1.7f).Glowing(0.7f);
        // A tower laid on its side: 33 m long from z -9, it ends at z 24, 2 m past the cable.
        m.Add(Structures.Trestle(Palette.Yellow, 1.8f, reach + 11f)).Turned(90f, 0f, 0f).At(0f, height + 1.2f, -9f);
        m.Box(Palette.Slate, 3f, 3f, 3.4f).At(0f, height, -7.5f).Solid();
        m.Cone(Palette.Yellow, 1.3f, 6f).Sides(4).Faceted().On(0f, height + 1f, 0f);
        m.Rod(Palette.Charcoal, 0.09f, new(0f, height + 2f, -8f), new(0f, height + 7f, 0f), new(0f, height + 2f, reach));
        // The cable runs from the jib to 13 m, where the magnet hangs with its glow and the car
        // below. Those heights are set one by one, so they must be moved together.
        m.Rod(Palette.Charcoal, 0.09f, new(0f, height + 2f, reach), new(0f, 13f, reach));
        m.Cylinder(Palette.Red, 2f, 1f, 1.4f).At(0f, 13f, reach).Solid();
        m.Cylinder(Palette.Cyan, 2.05f, 0.25f).At(0f, 12.4f, reach).Glowing();
        m.Add(Wreck(Palette.Teal)).Turned(10f, 60f, 6f).At(0f, 10.5f, reach);
    });

    public static Model Wreck(Colour paint) => Model.Of(m =>
    {
        m.Box(paint, 2f, 0.8f, 4.4f).Bevel(0.2f).On(0f, 0.2f, 0f).Solid();
        m.Taper(Palette.Navy, 1.8f, 0.6f, 2.4f, 1.5f, 1.6f).On(0f, 1f, -0.3f).Solid();
        m.Box(paint, 1.6f, 0.12f, 1.7f).On(0f, 1.6f, -0.3f);
        m.Box(Palette.Silver, 2.1f, 0.2f, 4.6f).At(0f, 0.4f, 0f);
        m.Cylinder(Palette.Charcoal, 0.42f, 2.2f).Sides(7).Turned(0f, 0f, 90f).At(0f, 0.38f, 1.35f).MirroredZ();
    });

    public static Model WreckStack(int cars, int firstPaint) => Model.Of(m =>
    {
        for (var i = 0; i < cars; i++)
        {
            // The roof of a wreck ends at 1.72 m and the body of the next starts at 1.5 + 0.2 =
            // 1.7 m, so the cars just touch. Each is turned by up to 20 degrees either way, and
            // every second one leans by 5.
            m.Add(Wreck(Paint(firstPaint + i)))
                .Turned(0f, 40f * Noise.Hash(i, firstPaint) - 20f, i % 2 * 5f).At(0f, 1.5f * i, 0f);
        }
    });

    /// <summary>A mound to climb, with junk sticking out of it.</summary>
    public static Model Heap(float radius, int seed) => Model.Of(m =>
    {
        var height = 0.42f * radius;
        m.Cylinder(Palette.Cocoa, radius, height, 0.2f * radius).Sides(9).Faceted().Fading(Palette.Rust)
            .On(0f, -0.05f, 0f).Solid();

        var pieces = (int)(3f * radius);
        for (var i = 0; i < pieces; i++)
        {
            // The square root spreads the pieces evenly over the area; without it they would crowd
            // near the top.
            var (outward, chance) = (MathF.Sqrt((i + 0.5f) / pieces), Noise.Hash(seed, i));
            var junk = (i % 4) switch
            {
                0 => m.Lathe(Palette.Charcoal, new(0.4f, 0f), new(0.9f, 0f), new(0.9f, 0.5f), new(0.4f, 0.5f), new(0.4f, 0f))
                    .Sides(7),
                1 => m.Cylinder(Paint(i / 4 + seed), 0.5f, 1.4f).Sides(7),
                2 => m.Box(Palette.Steel, 0.25f, 4f, 0.35f),
                _ => m.Box(Paint(i / 4 + seed + 2), 2f, 0.9f, 1.4f),
            };
            // Follows the slope of the mound: at outward 0.5 a piece sits at 0.56 of the radius
            // and 0.54 of the height, where the surface is at 0.55, so it is slightly sunk in. The
            // 137.5 degree turn keeps pieces from lining up in spokes.
            junk.Turned(100f * chance - 50f, 700f * chance, 20f)
                .At(Compass.Point(137.5f * i, (0.2f + 0.72f * outward) * radius, (1f - 0.92f * outward) * height));
        }
    });

    public static Model TyreStack() => Model.Of(m =>
    {
        m.Lathe(Palette.Charcoal, new(0.7f, 0f), new(0.9f, 0.25f), new(0.7f, 0.5f), new(0.35f, 0.45f), new(0.35f, 0f))
            .Sides(8).Repeated(3, 0.05f, 0.48f, 0f);
        // An unseen block in place of the three rings, which together are 1.46 m high.
        m.Box(Palette.Charcoal, 1.5f, 1.45f, 1.5f).On(0f, 0f, 0f).Hidden();
    });

    /// <summary>A press with toothed jaws, open toward +z.</summary>
    /// <summary>The frame of the crusher. Its press is a thing of its own, which moves.</summary>
    public static Model Crusher() => Model.Of(m =>
    {
        // The inner faces of the posts are at x 3.6 and the press is 7 m wide, which leaves it 0.1
        // m on each side.
        m.Box(Palette.Teal, 1.6f, 7f, 6f).Bevel(0.2f).On(4.4f, -0.1f, 0f).Mirrored().Solid();
        m.Box(Palette.Teal, 10.8f, 1.6f, 6.4f).Bevel(0.3f).On(0f, 6.6f, 0f).Solid();
        m.Sphere(Palette.Coral, 0.55f).Sides(8).At(2.4f, 7.4f, 3.1f).Mirrored().Glowing();
    });

    /// <summary>The crusher's plate with its teeth, whose points are at the origin, and the rams that drive it.</summary>
    public static Model Press => Model.Shared("Crusher press", static m =>
    {
        // The rams run from the top of the plate, at 1.9 m, to 6.1 m, long enough to stay inside
        // the crossbeam at the bottom of the stroke.
        m.Cylinder(Palette.Silver, 0.5f, 4.2f).At(1.8f, 4f, 0f).Mirrored();
        m.Box(Palette.Yellow, 7f, 1f, 5.6f).At(0f, 1.4f, 0f).Solid();
        m.Cone(Palette.White, 0.6f, 0.9f).Sides(4).Faceted().Turned(180f, 0f, 0f).At(-2.8f, 0.45f, 2.3f)
            .Repeated(6, 1.12f, 0f, 0f).Solid();
    });

    public static Model Floodlight() => Model.Of(m =>
    {
        m.Box(Palette.Slate, 0.3f, 9f, 0.3f).On(0f, -0.05f, 0f).Solid();
        m.Box(Palette.Slate, 2.8f, 1f, 0.4f).At(0f, 9f, 0.1f);
        m.Box(Palette.Cream, 0.7f, 0.7f, 0.2f).At(-0.9f, 9f, 0.3f).Repeated(3, 0.9f, 0f, 0f).Glowing();
    });

    /// <summary>Odd sheets of tin along x.</summary>
    public static Model Hoarding(float length) => Model.Of(m =>
    {
        const int sheets = 7;

        m.Box(Palette.Rust, length, 2.2f, 0.3f).On(0f, 0f, 0f).Hidden();
        for (var i = 0; i < sheets; i++)
        {
            // The sheets are tilted by up to 3 degrees and sunk by 0.15 m, so no raised corner
            // shows a gap below. Alternate sheets stand 0.1 m forward, which keeps neighbours out
            // of the same plane.
            m.Box(Colour.Blend(Paint(i), Palette.Slate, 0.4f), length / sheets, 2f + 0.8f * Noise.Hash(i, 0), 0.12f)
                .Turned(0f, 0f, 6f * Noise.Hash(i, 1) - 3f).On(((i + 0.5f) / sheets - 0.5f) * length, -0.15f, i % 2 * 0.1f);
        }
    });
}
