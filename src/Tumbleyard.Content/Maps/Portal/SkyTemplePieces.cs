/*
 * Models the gem, towers, gateways, columns and rotundas of the sky map, each about an origin that
 * callers rely on: a tower's is its top, a gateway's the foot of its face, and a column's or
 * rotunda's its base. Rotunda builds its ring from Column, so a change to Column shows there too.
 * Many parts sink or overlap by a few centimetres, which hides seams and keeps faces out of one
 * plane.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>The towers and ruins that stand above the clouds.</summary>
internal static class SkyTemplePieces
{
    public const float TowerRadius = 8f;

    public static Model Gem => Model.Shared("Temple gem", m =>
    {
        m.Lathe(Palette.Magenta, new(0f, -4.5f), new(2.6f, 0f), new(0f, 4.5f)).Sides(6).Faceted().Fading(Palette.Cyan)
            .Glowing(0.6f);
        m.Torus(Palette.Gold, 5.5f, 0.3f).Sides(20).Turned(24f, 0f, 0f).Glowing(0.4f);
        m.Torus(Palette.White, 7f, 0.3f).Sides(20).Turned(-18f, 0f, 30f).Glowing(0.4f);
    });

    /// <summary>A tower whose battlemented top is at the origin, and which runs down out of sight.</summary>
    public static Model Tower(Colour trim) => Model.Of(m =>
    {
        const float depth = 400f;

        m.Cylinder(trim, TowerRadius - 2.4f, 3f, TowerRadius).Sides(12).Faceted().On(0f, -4f, 0f).Solid();
        // The top of this slab is at -0.02, just under the disc at 0. In one plane the two would
        // flicker.
        m.Cylinder(Palette.Cream, TowerRadius, 1f).Sides(12).Faceted().On(0f, -1.02f, 0f).Solid();
        m.Cylinder(Palette.Pink, TowerRadius - 1.5f, depth, TowerRadius - 2.5f).Sides(12).Faceted().Fading(Palette.White)
            .On(0f, -depth - 4f, 0f).Solid();
        m.Cylinder(trim, TowerRadius - 1.8f, 1.2f).Sides(12).Faceted().At(0f, -16f, 0f).Repeated(4, 0f, -14f, 0f);
        m.Box(Palette.Navy, 1.1f, 2.8f, 0.8f).At(0f, -9.5f, TowerRadius - 2.8f).Around(6).Repeated(3, 0f, -14f, 0f);
        // Twelve blocks at 7.3 m from the centre sit about 3.8 m apart, which leaves gaps of some
        // 1.6 m between them.
        m.Box(Palette.White, 2.2f, 1.1f, 0.7f).On(0f, -0.05f, TowerRadius - 0.7f).Around(12).Solid();
        m.Disc(trim, 2.5f).Sides(12);
        m.Rod(Palette.Gold, 0.1f, new(-7f, 0f, 0f), new(-7f, 9f, 0f));
        m.Prism(trim, 0.06f, new(-7f, 9f), new(-7f, 6.8f), new(-2.8f, 7.9f));
    });

    /// <summary>A slab for a portal to stand against. Its face is at the origin and looks along +z.</summary>
    public static Model Gateway(Colour trim) => Model.Of(m =>
    {
        // Runs from z -0.6 to 0, so its front is the face. The pillars reach z 0.4 and frame it,
        // leaving about 4.1 m clear between them.
        m.Box(Palette.Navy, 4.4f, 4.8f, 0.6f).On(0f, -0.05f, -0.3f).Solid();
        m.Box(Palette.White, 0.9f, 5f, 1.3f).Bevel(0.12f).On(2.5f, -0.05f, -0.25f).Mirrored().Solid();
        m.Taper(trim, 6.8f, 1.5f, 1.7f, 0.6f, 1.7f).On(0f, 4.8f, -0.25f).Solid();
        m.Sphere(Palette.White, 0.36f).Sides(6).At(0f, 5.4f, 0.6f).Glowing();
        m.Patch(trim, 3.6f, 4f).At(0f, 0.01f, 2f);
    });

    public static Model Column(float height) => Model.Of(m =>
    {
        // The second copy is the capital. For a height of 6 it spans 5.5 to 6, so the column ends
        // exactly at its height.
        m.Box(Palette.Cream, 1.8f, 0.5f, 1.8f).On(0f, -0.05f, 0f).Repeated(2, 0f, height - 0.45f, 0f);
        m.Cylinder(Palette.White, 0.68f, height, 0.58f).Sides(8).Faceted().On(0f, -0.02f, 0f).Solid();
    });

    /// <summary>A roof on eight columns.</summary>
    public static Model Rotunda(Colour roof) => Model.Of(m =>
    {
        // Half of the 45 degree step, so that a gap and not a column faces each axis.
        m.Group(ring => ring.Add(Column(6f)).At(0f, 0f, 6.2f).Around(8)).Turned(0f, 22.5f, 0f);
        m.Cylinder(Palette.Cream, 7.8f, 1f).Sides(8).Faceted().On(0f, 6f, 0f).Solid();
        m.Dome(roof, 6.6f).Sides(12).Faceted().Fading(roof.Lighter(0.4f)).Scaled(1f, 0.7f, 1f).At(0f, 7f, 0f).Solid();
        m.Cone(Palette.Gold, 0.6f, 2.6f).Sides(6).On(0f, 11.4f, 0f);
    });
}
