/*
 * Builds the moon base's buildings and equipment out of basic shapes, with ramps, trestles and the
 * dish taken from Structures and plants from Nature. LaunchPad is the largest assembly: it carries
 * the rocket and its service tower, all raised by PadHeight. Each model stands on its origin
 * except the radar, which turns about it. Many offsets are worked out from a neighbouring part's
 * size, so a changed radius or height usually means checking the parts that touch it.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>The buildings of the moon base.</summary>
internal static class MoonBasePieces
{
    public const float PadHeight = 2f;
    public const float PadRadius = 15f;
    public const float HangarHeight = 5.5f;
    public const float HangarSide = 16f;

    public static Model Radar => Model.Shared("Moon radar", m => m.Add(Structures.Dish(Palette.White, 6f)));

    public static Model Rocket() => Model.Of(m =>
    {
        // The hull ends at radius 2.9 and height 22, just where the nose begins, so the two must
        // change together. The fins reach down to height 0 and the hull only to 3, so the rocket
        // stands on its fins.
        m.Lathe(Palette.White, new(0f, 3f), new(2.2f, 3f), new(3.2f, 8f), new(3.4f, 15f), new(2.9f, 22f)).Solid();
        m.Lathe(Palette.Orange, new(2.9f, 22f), new(1.9f, 26.5f), new(0f, 31f)).Solid();
        m.Cylinder(Palette.Navy, 3.35f, 1.2f, 3.38f).At(0f, 10f, 0f).Repeated(2, 0f, 2f, 0f);
        m.Cylinder(Palette.Slate, 2.2f, 2.2f, 1.2f).On(0f, 0.9f, 0f);
        m.Prism(Palette.Teal, 0.5f, new(2.2f, 3.5f), new(6.5f, 0f), new(6.2f, 5f), new(3f, 9.5f)).Around(4).Solid();
        // The hull narrows by 0.5 over the 7 m up to its shoulder, a lean of about 4 degrees, so
        // the porthole is turned 86 degrees rather than 90 to lie flat against it.
        m.Torus(Palette.Gold, 1.05f, 0.25f).Turned(86f, 0f, 0f).At(0f, 18f, 3.15f);
        m.Disc(Palette.Cyan, 1f).Turned(86f, 0f, 0f).At(0f, 18f, 3.25f).Glowing();
    });

    public static Model LaunchPad() => Model.Of(m =>
    {
        m.Cylinder(Palette.Slate, PadRadius, PadHeight).Sides(8).Faceted().On(0f, -0.01f, 0f).Solid();
        m.Lathe(Palette.Yellow, new(10f, 0f), new(9f, 0f)).Sides(24).At(0f, PadHeight + 0.01f, 0f);
        // The flat sides of an octagon of radius 15 are 15 × cos 22.5° = 13.86 from the middle.
        // Lights at 13.9 therefore stand just proud of them, and the ramps at 13.8 start just
        // inside, leaving no gap.
        m.Box(Palette.Cyan, 5f, 0.3f, 0.2f).At(0f, 1.2f, 13.9f).Around(8).Glowing();
        m.Add(Structures.Ramp(Palette.Steel, 7f, PadHeight, 8f)).At(0f, 0f, 13.8f).Around(2);
        m.Add(Rocket()).At(0f, PadHeight, 0f);
        m.Add(Structures.Trestle(Palette.Red, 3.4f, 24f)).At(-9.5f, PadHeight, 0f);
        // The arms run from x = -11.25 to -2.75, through the tower and into the hull, which is
        // about 3 wide or more from its axis at both heights.
        m.Box(Palette.Red, 8.5f, 0.5f, 2.4f).At(-7f, 15f, 0f).Repeated(2, 0f, 8f, 0f).Solid();
        m.Sphere(Palette.Coral, 0.5f).At(-9.5f, 26.5f, 0f).Glowing();
    });

    public static Model Habitat(float radius, Colour trim) => Model.Of(m =>
    {
        m.Cylinder(Palette.White, radius, 3.2f).Sides(12).Faceted().On(0f, -0.05f, 0f).Solid();
        m.Cylinder(trim, radius + 0.25f, 0.5f).Sides(12).Faceted().At(0f, 3.2f, 0f);
        m.Dome(Palette.White, radius).Sides(12).Faceted().Scaled(1f, 0.7f, 1f).At(0f, 3.2f, 0f).Solid();
        // 0.966 is the cosine of 15 degrees, which puts each window on the middle of one of the
        // twelve flat walls.
        m.Box(Palette.Yellow, 0.26f * radius, 0.9f, 0.2f).At(0f, 2f, 0.966f * radius).Around(12).Glowing();
        m.Box(trim, 3.4f, 3.2f, 2.6f).Bevel(0.4f).On(0f, -0.1f, radius).Solid();
        m.Box(Palette.Slate, 1.8f, 2.4f, 0.2f).On(0f, 0f, radius + 1.25f);
        // The squashed dome tops out at 3.2 + 0.7 × radius, so the mast rises 3.3 m above it at
        // any size.
        m.Rod(Palette.Steel, 0.08f, new(0f, 3f, 0f), new(0f, 6.5f + 0.7f * radius, 0f));
        m.Sphere(Palette.Red, 0.3f).Sides(6).At(0f, 6.5f + 0.7f * radius, 0f).Glowing();
    });

    /// <summary>A garden under glass.</summary>
    public static Model Greenhouse() => Model.Of(m =>
    {
        m.Cylinder(Palette.White, 9.3f, 1f).On(0f, -0.05f, 0f).Solid();
        m.Disc(Palette.Green, 8.8f).At(0f, 0.97f, 0f);
        m.Add(Nature.Tree(Palette.Lime)).At(0f, 1f, 0f);
        m.Add(Nature.Bush(Palette.Pink)).At(0f, 1f, 5.5f).Around(5);
        m.Dome(Palette.Glass with { A = 0.25f }, 9f).At(0f, 1f, 0f).Solid();
        // Upright full rings, so three of them give six ribs over the dome. Their lower halves are
        // out of sight below the ground.
        m.Torus(Palette.White, 9f, 0.16f).Turned(90f, 0f, 0f).At(0f, 0.8f, 0f).Around(3);
    });

    /// <summary>A shed that is open at front and back, with a ramp along its side up to its flat roof.</summary>
    public static Model Hangar(Colour trim) => Model.Of(m =>
    {
        const float half = HangarSide / 2f;

        m.Box(Palette.Silver, 1f, HangarHeight - 0.6f, HangarSide).On(half - 0.5f, 0f, 0f).Mirrored().Solid();
        m.Box(Palette.White, HangarSide, 0.6f, HangarSide).On(0f, HangarHeight - 0.6f, 0f).Solid();
        m.Box(trim, 1.6f, HangarHeight + 0.1f, 1.2f).Bevel(0.2f).On(half - 0.5f, 0f, half).Mirrored().MirroredZ();
        m.Box(trim, HangarSide, 1.2f, 0.8f).At(0f, HangarHeight - 0.1f, half).MirroredZ().Solid();
        m.Box(Palette.Cyan, 0.4f, 0.1f, 12f).At(3.5f, HangarHeight - 0.65f, 0f).Mirrored().Glowing();
        m.Lathe(trim, new(5f, 0f), new(4.3f, 0f)).Sides(20).At(0f, HangarHeight + 0.02f, 0f);
        // The parapet covers z from -2.8 to 7.6 and leaves the rest of that edge open. The landing
        // block spans z from -7 to -3 beside the gap, and the ramp's top edge meets it at -3, so
        // moving one of the three can block the way up.
        m.Box(trim, 0.4f, 1f, 10.4f).On(half - 0.2f, HangarHeight, 2.4f).Solid();
        m.Box(Palette.Steel, 4f, HangarHeight, 4f).On(half + 2f, 0f, -5f).Solid();
        m.Add(Structures.Ramp(Palette.Steel, 4f, HangarHeight, 15f)).At(half + 2f, 0f, -3f);
    });

    public static Model SolarPanel() => Model.Of(m =>
    {
        m.Box(Palette.Steel, 0.3f, 2.2f, 0.3f).On(0f, -0.05f, 0f).Solid();
        m.Group(panel =>
        {
            panel.Box(Palette.Silver, 5f, 0.15f, 3.4f).Solid();
            // Four cells across and two deep, a little above the sheet's top face at 0.075. They
            // are in the group so that they tilt with it.
            panel.Patch(Palette.Blue, 1.05f, 1.5f).At(-1.8f, 0.09f, 0.8f).Repeated(4, 1.2f, 0f, 0f).MirroredZ();
        }).Turned(35f, 0f, 0f).At(0f, 2.3f, 0f);
    });

    public static Model FuelTank() => Model.Of(m =>
    {
        m.Sphere(Palette.White, 3f).Sides(12).At(0f, 4f, 0f).Solid();
        m.Cylinder(Palette.Orange, 3.08f, 0.7f).Sides(12).At(0f, 4f, 0f);
        m.Rod(Palette.Steel, 0.2f, new(0f, 4f, 2.9f), new(0f, -0.1f, 3.3f)).Around(4).Solid();
    });

    public static Model Beacon() => Model.Of(m =>
    {
        m.Taper(Palette.Slate, 0.5f, 1f, 0.5f, 0.25f, 0.25f).On(0f, -0.05f, 0f);
        m.Sphere(Palette.Cyan, 0.24f).Sides(6).At(0f, 1.1f, 0f).Glowing();
    });
}
