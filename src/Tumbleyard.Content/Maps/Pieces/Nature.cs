/*
 * Builds plants, rocks and clouds from a few low-sided shapes each, as models to be placed at
 * ground height 0. Parts that meet the ground begin a little below it, so that no gap shows
 * underneath. Only the main trunk, stem, rock or shard is solid; crowns, bushes, flowers and
 * clouds can be passed through.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>What grows or lies on the land.</summary>
public static class Nature
{
    public static Model Tree(Colour leaves) => Model.Of(m =>
    {
        m.Cylinder(Palette.Brown, 0.45f, 3.4f, 0.26f).Sides(6).Faceted().On(0f, -0.1f, 0f).Solid();
        AddCrown(2.3f, new(0f, 4.9f, 0f));
        AddCrown(1.5f, new(1.7f, 3.9f, 0.4f));
        AddCrown(1.4f, new(-1.5f, 4f, -0.7f));

        void AddCrown(float radius, Vector3 place) =>
            m.Sphere(leaves.Darker(0.1f), radius).Sides(7).Faceted().Fading(leaves.Lighter(0.25f)).At(place);
    });

    public static Model Pine(Colour needles) => Model.Of(m =>
    {
        m.Cylinder(Palette.Cocoa, 0.35f, 3f).Sides(5).Faceted().On(0f, -0.1f, 0f).Solid();
        // Each tier starts 1.6 m above the last but is 3.2 m high, so half of every cone is
        // covered by the next. Radii go 2.3, 1.75, 1.2, and the lowest cone hides the top of the
        // trunk.
        for (var tier = 0; tier < 3; tier++)
        {
            m.Cone(needles, 2.3f - 0.55f * tier, 3.2f).Sides(7).Faceted().Fading(needles.Lighter(0.3f))
                .On(0f, 2f + 1.6f * tier, 0f);
        }
    });

    public static Model Bush(Colour leaves) => Model.Of(m =>
    {
        m.Dome(leaves, 1f).Sides(6).Faceted().Fading(leaves.Lighter(0.25f)).At(0f, -0.05f, 0f);
        m.Dome(leaves, 0.7f).Sides(6).Faceted().Fading(leaves.Lighter(0.25f)).At(0.9f, -0.05f, 0.3f);
    });

    public static Model Flowers(Colour petals) => Model.Of(m =>
    {
        m.Cone(Palette.Forest, 0.09f, 0.4f).Sides(3).On(0f, -0.05f, 0.4f).Around(3);
        // Tipped almost upside down, the cone opens upward like a cup on the stem's tip at 0.35 m.
        m.Cone(petals, 0.17f, 0.12f).Sides(5).Turned(170f, 0f, 0f).At(0f, 0.34f, 0.4f).Around(3);
    });

    public static Model Boulder(Colour colour) => Model.Of(m =>
    {
        m.Sphere(colour, 1.5f, 1.2f, 1.2f).Sides(6).Faceted().Fading(colour.Lighter(0.2f))
            .Turned(12f, 0f, 18f).At(0f, 0.5f, 0f).Solid();
        m.Sphere(colour, 0.6f).Sides(5).Faceted().At(1.5f, 0.15f, 0.6f);
    });

    public static Model Crystals(Colour colour) => Model.Of(m =>
    {
        // Pairs of radius and height, turned about the upright axis. The foot is at -0.4 so that
        // it stays buried, even in the smaller shards that lean outward.
        Vector2[] shard = [new(0.25f, -0.4f), new(0.4f, 1.9f), new(0f, 2.6f)];
        m.Lathe(colour, shard).Sides(5).Faceted().Fading(colour.Lighter(0.6f)).Glowing(0.6f).Solid();
        m.Lathe(colour, shard).Sides(5).Faceted().Fading(colour.Lighter(0.6f)).Glowing(0.6f)
            .Scaled(0.6f).Turned(32f, 0f, 0f).At(0f, 0f, 0.3f).Around(3);
    });

    public static Model Cactus() => Model.Of(m =>
    {
        m.Capsule(Palette.Forest, 0.42f, 4.6f).Sides(7).Faceted().Fading(Palette.Green).At(0f, 1.8f, 0f).Solid();
        m.Rod(Palette.Green, 0.26f, new(-1f, 1.6f, 0f), new(0f, 1.5f, 0f), new(1f, 2.1f, 0f)).Sides(5).Faceted();
        // The second arm is 2 m across and 0.5 m higher, which matches the ends of the rod: each
        // capsule's centre is 0.55 m above the end it grows from.
        m.Capsule(Palette.Green, 0.29f, 1.7f).Sides(5).Faceted().At(-1f, 2.15f, 0f).Repeated(2, 2f, 0.5f, 0f);
    });

    public static Model Cloud(Colour colour) => Model.Of(m =>
    {
        m.Sphere(colour, 9f, 5f, 7f).Sides(8).Glowing(0.55f);
        m.Sphere(colour, 6f, 3.4f, 5f).Sides(8).Glowing(0.55f).At(9f, -1f, 1f).Around(2);
    });
}
