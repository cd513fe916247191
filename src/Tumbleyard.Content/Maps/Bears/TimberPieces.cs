/*
 * Builds the map's timber models from simple solids, each method returning a new Model through
 * Model.Of. Log and Chequers are the shared parts: logs go into the lodge and the pile, chequers
 * into the bear's flag and the gantry. The public sizes are also read by the map, which uses them
 * to set stairs against the porch and the lookout, so model and placing change together. Only
 * pieces marked solid are meant to be bumped into.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>What is built in the wooded hills, mostly of logs. Each faces +z.</summary>
internal static class TimberPieces
{
    public const float LodgeWidth = 16f;
    public const float PorchDepth = 4f;
    public const float LookoutHeight = 7f;
    public const float LookoutWidth = 6f;

    /// <summary>
    /// Courses of logs are stacked two radii apart, so that each rests on the one below.
    /// </summary>
    private const float LogRadius = 0.3f;

    /// <summary>A log house whose porch carries a deck, one storey up.</summary>
    public static Model Lodge() => Model.Of(m =>
    {
        var house = new House(Colour.Hex(0xB9783F), Palette.Red, LodgeWidth);
        var (side, front) = (LodgeWidth / 2f, House.Depth / 2f);
        m.Add(house.ToModel());

        // The ends of the logs, crossed at the corners.
        m.Add(Log(1.7f)).At(side - 0.1f, 0.3f, front).Repeated(12, 0f, 2f * LogRadius, 0f).Mirrored().MirroredZ();
        // These lie across the first set and start half a course higher, at 0.6 against 0.3, so
        // the two interlock. With one log fewer they end at 6.6 m, under the first set's 6.9 m.
        m.Add(Log(1.7f)).Turned(0f, 90f, 0f).At(side - 0.1f, 0.6f, front - 0.1f).Repeated(11, 0f, 2f * LogRadius, 0f).Mirrored();

        // Posts and fence share this line, 0.3 m in from the deck's front edge.
        var rail = front + PorchDepth - 0.3f;
        // Centred half its thickness down, so that its top is exactly at StoreyHeight, where the
        // stairs arrive.
        m.Box(Palette.Wood, LodgeWidth, 0.3f, PorchDepth).At(0f, House.StoreyHeight - 0.15f, front + PorchDepth / 2f).Solid();
        // Gives four posts, at 2.6 and 7.6 m either side of the middle. Their tops end inside the
        // deck.
        m.Cylinder(Palette.Brown, LogRadius, House.StoreyHeight - 0.1f).Sides(6).Faceted()
            .On(2.6f, -0.05f, rail).Repeated(2, 5f, 0f, 0f).Mirrored().Solid();
        m.Add(Structures.Fence(Palette.Cream, LodgeWidth)).At(0f, House.StoreyHeight, rail);
    });

    /// <summary>A roofed platform on a trestle.</summary>
    public static Model Lookout() => Model.Of(m =>
    {
        const float Half = LookoutWidth / 2f - 0.2f;

        // Stops 0.3 m short of LookoutHeight, at the underside of the platform.
        m.Add(Structures.Trestle(Palette.Brown, LookoutWidth - 1.5f, LookoutHeight - 0.3f));
        m.Box(Palette.Wood, LookoutWidth, 0.3f, LookoutWidth).At(0f, LookoutHeight - 0.15f, 0f).Solid();
        m.Box(Palette.Brown, 0.25f, 3f, 0.25f).On(Half, LookoutHeight, Half).Around(4).Solid();
        // Fences go on the back and both sides. The +z side stays open for stairs.
        m.Add(Structures.Fence(Palette.Cream, 2f * Half)).At(0f, LookoutHeight, -Half);
        m.Add(Structures.Fence(Palette.Cream, 2f * Half)).Turned(0f, 90f, 0f).At(Half, LookoutHeight, 0f).Mirrored();
        m.Taper(Palette.Red, LookoutWidth + 1.4f, 2.2f, LookoutWidth + 1.4f, 0f, 0f).On(0f, LookoutHeight + 3f, 0f).Solid();
    });

    /// <summary>A great carved bear on a stump, waving a chequered flag.</summary>
    public static Model CarvedBear() => Model.Of(m =>
    {
        var (fur, muzzle) = (Colour.Hex(0x9A5B32), Palette.Sand);
        m.Cylinder(Palette.Cocoa, 2.6f, 1.2f, 2.3f).Sides(9).Faceted().Fading(Palette.Wood).On(0f, -0.05f, 0f).Solid();

        // Of the bear itself only body and head are solid; limbs, face and flag are not.
        Lump(fur, new(1.9f, 2.3f, 1.6f), new(0f, 3.5f, 0f)).Solid();
        Lump(muzzle, new(1.25f, 1.5f, 0.7f), new(0f, 3.3f, 1.1f));
        // The feet reach down to 0.9 m and so sink into the stump, whose top is at 1.15 m.
        Lump(fur, new(0.75f, 0.8f, 1.1f), new(1.05f, 1.7f, 0.6f)).Mirrored();
        Lump(fur, new(1.45f, 1.25f, 1.25f), new(0f, 6.5f, 0.2f)).Solid();
        Lump(fur, new(0.5f, 0.5f, 0.3f), new(1.05f, 7.55f, 0.1f)).Mirrored();
        Lump(muzzle, new(0.65f, 0.5f, 0.6f), new(0f, 6.2f, 1.25f));
        Lump(Palette.Ink, new(0.26f, 0.19f, 0.16f), new(0f, 6.4f, 1.8f));
        Lump(Palette.Ink, new(0.15f, 0.18f, 0.12f), new(0.55f, 6.85f, 1.25f)).Mirrored();
        m.Torus(Palette.Teal, 1.15f, 0.32f).Sides(8).Faceted().At(0f, 5.45f, 0.15f);

        m.Rod(fur, 0.55f, new(-1.4f, 4.8f, 0.2f), new(-2.2f, 3.9f, 0.5f), new(-1.7f, 3.1f, 1f)).Sides(6).Faceted();
        m.Rod(fur, 0.55f, new(1.4f, 4.8f, 0.2f), new(2.5f, 5.2f, 0.4f), new(2.9f, 6.3f, 0.5f)).Sides(6).Faceted();
        m.Cylinder(Palette.Cream, 0.09f, 4.4f).On(2.9f, 5.8f, 0.5f);
        // The flag is 2.8 m wide, so its near edge is at x = 2.95, against the pole at 2.9. Its
        // top, at 10.15 m, is just under the pole's.
        m.Add(Chequers(4, 3, 0.7f)).At(4.35f, 9.1f, 0.5f);

        Piece Lump(Colour colour, Vector3 radii, Vector3 place) =>
            m.Sphere(colour, radii.X, radii.Y, radii.Z).Sides(8).Faceted().At(place);
    });

    /// <summary>The arch over the starting line, across x, with the line under it.</summary>
    public static Model Gantry(float roadWidth) => Model.Of(m =>
    {
        const int Squares = 20;
        const float Height = 7f;

        // Puts each post 4 m outside the road: for a 13 m road the span is 21 m and the posts
        // stand at 10.5 m.
        var span = roadWidth + 8f;
        m.Cylinder(Palette.Brown, 0.45f, Height + 1.6f).Sides(6).Faceted().On(span / 2f, -0.1f, 0f).Mirrored().Solid();
        m.Cone(Palette.Red, 0.8f, 1.2f).Sides(6).Faceted().On(span / 2f, Height + 1.5f, 0f).Mirrored();
        m.Add(Chequers(Squares, 2, span / Squares)).At(0f, Height, 0f);
        // The same board laid flat as the line, only as wide as the road. For 13 m its squares are
        // 0.65 m, and 0.04 lifts it over the asphalt, which is at 0.03.
        m.Add(Chequers(Squares, 3, roadWidth / Squares)).Turned(90f, 0f, 0f).At(0f, 0.04f, 0f);
    });

    public static Model LogPile() => Model.Of(m =>
    {
        for (var layer = 0; layer < 3; layer++)
        {
            // Scaled logs are 0.9 m thick. The layers hold 4, 3 and 2, starting at x = -1.35, -0.9
            // and -0.45, so each log lies in the dip between two below.
            m.Add(Log(3.2f)).Scaled(1.5f).At((layer - 3) * 0.45f, 0.4f + layer * 0.75f, 0f).Repeated(4 - layer, 0.9f, 0f, 0f);
        }

        // One unseen shape with the outline of the whole pile; the logs themselves are not marked
        // solid.
        m.Taper(Palette.Brown, 3.6f, 2.3f, 4.8f, 1.6f, 4.8f).On(0f, 0f, 0f).Hidden();
    });

    /// <summary>A board of arrows that point to the left of whoever faces it.</summary>
    public static Model BendSign() => Model.Of(m =>
    {
        // The tip is at +x, which is on the left of someone looking at the +z face.
        Vector2[] arrow = [new(-0.3f, 0.4f), new(0.35f, 0f), new(-0.3f, -0.4f)];
        // The posts go 0.4 m into the ground, which covers a slope under the sign.
        m.Box(Palette.Brown, 0.16f, 1.9f, 0.16f).On(1.1f, -0.4f, -0.1f).Mirrored();
        m.Box(Palette.Yellow, 3f, 1.1f, 0.1f).At(0f, 1.6f, 0f);
        m.Prism(Palette.Ink, 0.04f, arrow).At(-0.9f, 1.6f, 0.06f).Repeated(3, 0.9f, 0f, 0f);
    });

    /// <summary>A pine for far hillsides, with few faces and nothing to bump into.</summary>
    public static Model FarPine(Colour needles) => Model.Of(m => m
        .Lathe(needles, new(2.6f, 0f), new(1f, 4f), new(1.8f, 3.8f), new(0f, 8.5f))
        .Sides(5).Faceted().Fading(needles.Lighter(0.3f)));

    /// <summary>Along z.</summary>
    private static Model Log(float length) => Model.Of(m =>
        m.Cylinder(Palette.Brown, LogRadius, length).Sides(5).Faceted().Fading(Palette.Wood).Turned(90f, 0f, 0f));

    /// <summary>An upright board, seen from both sides.</summary>
    private static Model Chequers(int columns, int rows, float square) => Model.Of(m =>
    {
        m.Box(Palette.White, columns * square, rows * square, 0.04f);
        for (var i = 0; i < columns * rows; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Centres the board on its origin: four columns sit at -1.5, -0.5, 0.5 and 1.5
            // squares.
            var place = new Vector2(column - (columns - 1) / 2f, row - (rows - 1) / 2f) * square;
            // Panels stand 0.015 m off the board's face so that the two surfaces do not flicker,
            // and are mirrored to show on the back.
            if ((row + column) % 2 == 0) m.Panel(Palette.Ink, square, square).At(place.X, place.Y, 0.035f).MirroredZ();
        }
    });
}
