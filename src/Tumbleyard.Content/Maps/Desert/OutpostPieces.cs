/*
 * Builds the models of the desert outpost: walls, corners, tents, signs and tank traps, and the
 * burrows and bones in the sand. WallHeight and WallThickness are shared with the map, which uses
 * them to fit stairs to the walls, so a change to them carries through to both. Pieces that
 * overlap are made to differ slightly in size or height, because faces in the same plane would
 * flicker.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>The defences of the desert outpost, and what lies in the sand around it.</summary>
internal static class OutpostPieces
{
    public const float WallHeight = 3.6f;
    public const float WallThickness = 3.4f;

    public static readonly Colour Adobe = Colour.Hex(0xF0D9B0);

    public static Model Radar => Model.Shared("Outpost radar", m => m.Add(Structures.Dish(Palette.Silver, 4f)));

    /// <summary>A wall along x to walk on, with battlements on its +z side and a gate in its middle.</summary>
    public static Model Rampart(float length, float gateWidth) => Model.Of(m =>
    {
        const float edge = WallThickness / 2f;

        var wing = (length - gateWidth) / 2f;
        // With a length of 52 and a gate of 14, a wing is 19 m long and centred on x 16.5, so it
        // runs from the edge of the gate at 7 to the corner at 26.
        m.Box(Adobe, wing, WallHeight, WallThickness).On((gateWidth + wing) / 2f, 0f, 0f).Mirrored().Solid();
        // Every 3 m from 3 m beyond the gate: five for a wing of 19 m, at x 10 to 22. A wing
        // shorter than 6 m leaves a count of zero or less.
        m.Box(Adobe, 1.6f, 1.1f, 0.5f).On(gateWidth / 2f + 3f, WallHeight, edge - 0.25f)
            .Repeated((int)(wing / 3f) - 1, 3f, 0f, 0f).Mirrored().Solid();
        m.Box(Palette.Teal, wing, 0.35f, WallThickness + 0.1f).At((gateWidth + wing) / 2f, WallHeight - 0.6f, 0f).Mirrored();
        m.Taper(Palette.Brick, 2f, 6f, 1.4f, 1.4f, 1f).On(gateWidth / 2f + 0.6f, 0f, edge + 0.2f).Mirrored().Solid();
        m.Sphere(Palette.Orange, 0.45f).Sides(6).At(gateWidth / 2f + 0.6f, 6.4f, edge + 0.2f).Mirrored().Glowing();
    });

    /// <summary>A corner of the walls, under an awning.</summary>
    public static Model Bastion() => Model.Of(m =>
    {
        // The extra 0.02 m lifts the floor of the bastion just above the tops of the walls that
        // run into it.
        m.Taper(Adobe, 8f, WallHeight + 0.02f, 8f, 7f, 7f).On(0f, 0f, 0f).Solid();
        m.Box(Palette.Brown, 0.35f, 3.6f, 0.35f).On(3f, WallHeight, 3f).Around(4).Solid();
        // The awning rests on the posts, whose tops are at the same WallHeight + 3.6.
        m.Taper(Palette.Red, 8f, 2.2f, 8f, 0f, 0f).Fading(Palette.Coral).On(0f, WallHeight + 3.6f, 0f).Solid();
        m.Rod(Palette.Cocoa, 0.07f, new(0f, 9f, 0f), new(0f, 12.5f, 0f));
        m.Prism(Palette.Teal, 0.05f, new(0f, 12.5f), new(0f, 11.1f), new(2.6f, 11.8f));
    });

    public static Model Sandbags() => Model.Of(m =>
    {
        // An unseen block the size of the whole pile, 4.6 m long and 1.1 m high; the bags
        // themselves are only for show.
        m.Box(Palette.Olive, 4.6f, 1.1f, 0.8f).On(0f, 0f, 0f).Hidden();
        for (var row = 0; row < 3; row++)
        {
            m.Taper(Palette.Olive.Lighter(0.25f + 0.1f * (row % 2)), 1.12f, 0.38f, 0.85f, 0.95f, 0.6f)
                .On(0.58f * (row % 2) - 1.74f, 0.37f * row - 0.04f, 0f).Repeated(4 - row % 2, 1.16f, 0f, 0f);
        }
    });

    public static Model Tent(Colour canvas) => Model.Of(m =>
    {
        m.Prism(canvas, 6f, new(-2.6f, -0.05f), new(2.6f, -0.05f), new(2.3f, 1.7f), new(0f, 3.3f), new(-2.3f, 1.7f)).Solid();
        // The doorway is a dark shape that runs through the whole tent and sticks out 0.03 m at
        // both ends.
        m.Prism(Palette.Cocoa, 6.06f, new(-0.9f, 0f), new(0.9f, 0f), new(0f, 2.5f));
        m.Box(Palette.Cream, 0.25f, 0.2f, 6.4f).At(0f, 3.3f, 0f);
    });

    /// <summary>The heaved-up sand where something digs its way out. It is low enough to walk straight over.</summary>
    public static Model BurrowMouth(Colour sand) => Model.Of(m =>
    {
        m.Lathe(sand.Darker(0.08f), new(4.2f, Landforms.GroundLevel), new(2.9f, 0.25f), new(2.2f, 0f)).Sides(9).Faceted();
        // Slightly wider than the inner edge of the sand ring, at 2.2 m, so that no ground shows
        // between them.
        m.Disc(Palette.Cocoa, 2.3f).Sides(9).At(0f, 0.01f, 0f);
        m.Cone(Palette.Purple, 0.4f, 2.2f).Sides(4).Faceted().Fading(Palette.Lime)
            .Turned(-18f, 0f, 0f).At(0f, 0.8f, 3.6f).Around(5);
    });

    /// <summary>What is left of something enormous, head toward +z.</summary>
    public static Model Skeleton() => Model.Of(m =>
    {
        const int ribs = 6;

        for (var i = 0; i < ribs; i++)
        {
            // Largest at the third rib and smaller toward both ends: 0.84 at the first, 1 at the
            // third and 0.64 at the last.
            var size = 1f - 0.06f * (i - 2) * (i - 2) / 1.5f;
            m.Rod(Palette.Cream, 0.45f, new(5.5f, -1f, 0f), new(6.6f, 3.5f, 0f), new(4.6f, 8f, 0f), new(0f, 9.8f, 0f))
                .Sides(5).Faceted().Scaled(size).At(0f, 0f, -3.4f * i).Mirrored().Solid();
            // The backbone follows the tops of the ribs, which end at 9.8 m times the same size.
            m.Box(Palette.Cream, 1.5f, 1.5f, 3f).Bevel(0.4f).At(0f, 9.8f * size, -3.4f * i).Solid();
        }

        // The skull is built around its own middle and then tilted and placed as one, so its parts
        // keep their fit.
        m.Group(skull =>
        {
            skull.Box(Palette.Cream, 6.4f, 5f, 6f).Bevel(1.2f).Solid();
            skull.Box(Palette.Cream, 4.4f, 2.4f, 6f).Bevel(0.6f).At(0f, -0.6f, 5f).Solid();
            skull.Sphere(Palette.Cocoa, 1f).Sides(6).At(2.1f, 1.1f, 2.3f).Mirrored();
            skull.Cone(Palette.White, 0.45f, 1.6f).Sides(4)
                .Turned(180f, 0f, 0f).At(1.7f, -2.3f, 3.6f).Repeated(4, 0f, 0f, 1.2f).Mirrored();
            skull.Cone(Palette.Sand, 0.9f, 5.5f).Sides(5).Faceted().Turned(-15f, 0f, -35f).At(3.8f, 4f, -1f).Mirrored();
        }).Turned(-6f, 15f, 8f).At(0f, 2.3f, 6f);
    });

    public static Model WarningSign() => Model.Of(m =>
    {
        m.Box(Palette.Brown, 0.14f, 2f, 0.14f).On(0f, -0.05f, 0f).Solid();
        m.Prism(Palette.Red, 0.18f, new(-0.85f, 1.4f), new(0.85f, 1.4f), new(0f, 2.9f));
        // Each layer is 0.02 m thicker than the one below it, so the sign can be read from both
        // sides.
        m.Prism(Palette.Yellow, 0.2f, new(-0.6f, 1.55f), new(0.6f, 1.55f), new(0f, 2.6f));
        m.Box(Palette.Ink, 0.12f, 0.4f, 0.22f).At(0f, 2.08f, 0f);
        m.Box(Palette.Ink, 0.12f, 0.12f, 0.22f).At(0f, 1.72f, 0f);
    });

    public static Model TankTrap() => Model.Of(m =>
        m.Box(Palette.Slate, 0.25f, 2.6f, 0.25f).Turned(52f, 0f, 0f).At(0f, 0.75f, 0f).Around(3).Solid());
}
