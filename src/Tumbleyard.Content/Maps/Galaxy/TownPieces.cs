/*
 * Builds the town's landmarks out of simple coloured shapes, each around its own origin with the
 * ground at y = 0. The sails and the balloon come from Model.Shared under a name; the other pieces
 * are put together through Model.Of when their method is called. Measurements lean on one another,
 * so a change to one height or radius often has to be carried to the shapes stacked on it or set
 * against it. ArchedOpening supplies the doors and windows of the observatory and the windmill.
 */
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>The landmarks and ornaments of the town under the galaxy.</summary>
internal static class TownPieces
{
    public const float WindmillHubHeight = 11f;
    /// <summary>
    /// The sails have to clear the roof, whose eaves have a radius of 3.1, and the tower, still
    /// about 3.2 wide at the height of the lowest sail tip.
    /// </summary>
    public const float WindmillHubReach = 3.4f;

    private static readonly Colour[] s_festive = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.White, Palette.Magenta];

    public static Model WindmillSails => Model.Shared("Windmill sails", m =>
    {
        m.Sphere(Palette.Red, 0.7f).Sides(8);
        m.Box(Palette.Brown, 0.3f, 8f, 0.25f).On(0f, 0f, 0f).Around(4, Vector3.Forward, Vector3.Zero);
        // Slats 1.35 tall at steps of 1.5 leave gaps of 0.15. The last one ends at 7.2 + 0.675 =
        // 7.875, just inside the 8 m arm.
        m.Box(Palette.Cream, 1.9f, 1.35f, 0.08f)
            .At(1.05f, 2.7f, 0f).Repeated(4, 0f, 1.5f, 0f).Around(4, Vector3.Forward, Vector3.Zero);
    });

    /// <summary>Far from its origin, so that it drifts in a wide circle as that turns.</summary>
    public static Model Balloon => Model.Shared("Hot-air balloon", m => m.Group(balloon =>
    {
        // Radius and height of each ring, from the mouth up. The final radius of 0 closes the
        // crown.
        Vector2[] envelope = [new(1f, 3f), new(3.6f, 6.5f), new(5f, 10f), new(4.4f, 13f), new(2.4f, 14.8f), new(0f, 15.3f)];
        for (var band = 1; band < envelope.Length; band++)
        {
            // Each pair of neighbouring rings is a shape of its own, so that it can have its own
            // colour. Five bands begin and end in red.
            balloon.Lathe(band % 2 == 1 ? Palette.Red : Palette.Cream, envelope[band - 1], envelope[band]).Sides(12).Faceted()
                .Glowing(0.3f);
        }

        balloon.Taper(Palette.Wood, 1.4f, 1.1f, 1.4f, 1.7f, 1.7f);
        // A corner at (0.7, 0.7) lies 0.99 from the axis, so the ropes meet the envelope's mouth,
        // which has a radius of 1 at height 3.
        balloon.Rod(Palette.Cocoa, 0.05f, new(0.7f, 0.5f, 0.7f), new(0.7f, 3.2f, 0.7f)).Sides(3).Around(4);
        balloon.Cone(Palette.Yellow, 0.4f, 1.2f).Sides(5).At(0f, 2.4f, 0f).Glowing();
    }).At(-10f, 14f, 100f));

    public static Model Observatory() => Model.Of(m =>
    {
        const float domeBase = 15f;

        m.Cylinder(Palette.Cream, 7f, 7f).Sides(12).Faceted().On(0f, 0f, 0f).Solid();
        // Overlaps the upper drum by 0.4, and its top radius of 5.6 stays just outside the drum's
        // 5.5, so no gap shows.
        m.Cylinder(Palette.Coral, 7.8f, 1.4f, 5.6f).Sides(12).Faceted().On(0f, 7f, 0f).Solid();
        m.Cylinder(Palette.White, 5.5f, domeBase - 8f).Sides(12).Faceted().On(0f, 8f, 0f).Solid();
        m.Cylinder(Palette.Gold, 6.3f, 0.6f).Sides(12).Faceted().At(0f, domeBase, 0f).Solid();
        m.Dome(Palette.Teal, 5.9f).Sides(16).Faceted().Fading(Palette.Mint).At(0f, domeBase, 0f).Solid();
        // A twelve-sided drum of radius 7 has its flats 7 × cos 15° = 6.76 from the axis. Six
        // copies suit every second flat.
        m.Add(ArchedOpening(Palette.Yellow, 1.3f, 2.6f)).At(0f, 3f, 6.75f).Around(6);
        // Stands 0.1 further out than the windows because its top, at 3.6, reaches over the front
        // window's sill at 3.
        m.Add(ArchedOpening(Palette.Navy, 2.6f, 3.6f)).At(0f, 0f, 6.85f);

        // Built upright along y and tilted as a whole, so the tube, bands and lens stay in line.
        // The tube starts 3 m out, hidden inside the dome.
        m.Group(telescope =>
        {
            telescope.Cylinder(Palette.Navy, 1.3f, 8f, 1.7f).On(0f, 3f, 0f);
            telescope.Cylinder(Palette.Gold, 1.95f, 0.7f).At(0f, 7.5f, 0f).Repeated(2, 0f, 3.4f, 0f);
            telescope.Disc(Palette.Cyan, 1.6f).At(0f, 11.3f, 0f).Glowing();
        }).Turned(52f, -70f, 0f).At(0f, domeBase + 0.5f, 0f);

        m.Group(clock =>
        {
            clock.Cylinder(Palette.Navy, 2.3f, 0.9f).Turned(90f, 0f, 0f);
            // Face, marks and hands lie at 0.48, 0.52 and 0.55, in front of the case's end at
            // 0.45. At equal depths they would flicker through each other.
            clock.Disc(Palette.Cream, 1.95f).Turned(90f, 0f, 0f).At(0f, 0f, 0.48f).Glowing();
            clock.Patch(Palette.Navy, 0.14f, 0.35f)
                .Turned(90f, 0f, 0f).At(0f, 1.6f, 0.52f).Around(12, Vector3.Forward, Vector3.Zero);
            clock.Rod(Palette.Ink, 0.1f, new(0.9f, 0.6f, 0.55f), new(0f, 0f, 0.55f), new(-1.15f, 0.9f, 0.55f)).Sides(4);
        }).At(0f, 11.6f, 5.3f).Around(2);
    });

    public static Model Windmill() => Model.Of(m =>
    {
        m.Cylinder(Palette.White, 3.6f, 10.5f, 2.3f).Sides(8).Faceted().On(0f, -0.1f, 0f).Solid();
        m.Cylinder(Palette.Brick, 3.8f, 2f, 3.5f).Sides(8).Faceted().On(0f, -0.1f, 0f);
        // Starts at 10.2, under the tower's top at 10.4, to hide the joint.
        m.Cone(Palette.Red, 3.1f, 4f).Sides(8).Faceted().On(0f, 10.2f, 0f).Solid();
        m.Rod(Palette.Brown, 0.3f, new(0f, WindmillHubHeight, 0f), new(0f, WindmillHubHeight, WindmillHubReach));
        m.Add(ArchedOpening(Palette.Teal, 1.5f, 2.5f)).At(0f, 0f, 3.45f);
        m.Add(ArchedOpening(Palette.Yellow, 0.8f, 1.3f)).At(0f, 5.5f, 2.65f).Around(4);
    });

    public static Model WaterTower() => Model.Of(m =>
    {
        m.Add(Structures.Trestle(Palette.White, 4f, 10f));
        m.Cylinder(Palette.White, 4.2f, 0.3f).At(0f, 10f, 0f).Solid();
        m.Cylinder(Palette.Sky, 3.2f, 4.4f).On(0f, 10f, 0f).Solid();
        m.Cylinder(Palette.Blue, 3.28f, 0.5f).At(0f, 11.2f, 0f).Repeated(2, 0f, 2f, 0f);
        // Rests on the tank's top, 10 + 4.4 = 14.4, and must move with it.
        m.Cone(Palette.Orange, 3.8f, 2.4f).Faceted().On(0f, 14.4f, 0f).Solid();
    });

    public static Model Fountain() => Model.Of(m =>
    {
        // The profile runs up the outside, over the rim and down to 0.3. It has no floor: the
        // water at 0.5 hides that, and reaches 0.05 into the rim.
        m.Lathe(Palette.White, new(3.6f, -0.05f), new(3.6f, 0.6f), new(3.1f, 0.6f), new(3.1f, 0.3f)).Sides(10).Faceted().Solid();
        m.Disc(Palette.Cyan, 3.15f).Sides(10).At(0f, 0.5f, 0f).Glowing(0.4f);
        m.Lathe(Palette.White, new(0.7f, 0.4f), new(0.35f, 1.6f), new(1.6f, 2.2f), new(0f, 2.2f)).Sides(10).Faceted().Solid();
        m.Lathe(Palette.Cyan, new(1.45f, 2.2f), new(0.25f, 2.4f), new(0.15f, 3.2f)).Sides(10).Glowing(0.5f);
        m.Sphere(Palette.Gold, 0.6f).At(0f, 3.6f, 0f);
        m.Torus(Palette.Coral, 1f, 0.08f).Turned(0f, 0f, 20f).At(0f, 3.6f, 0f);
    });

    public static Model Stall(Colour canopy, Colour wares) => Model.Of(m =>
    {
        m.Box(Palette.Wood, 3.6f, 1f, 1.6f).On(0f, -0.02f, 0f).Solid();
        m.Box(Palette.Brown, 0.12f, 2.7f, 0.12f).On(1.7f, 0f, 0.7f).Mirrored().MirroredZ();
        // Three coloured strips at -1.6, 0 and 1.6 alternate with white ones at -0.8 and 0.8. Each
        // is 0.8 wide, so together they cover 4 m without a gap.
        m.Taper(canopy, 0.8f, 0.7f, 2.6f, 0.8f, 0f).On(-1.6f, 2.6f, 0f).Repeated(3, 1.6f, 0f, 0f);
        m.Taper(Palette.White, 0.8f, 0.7f, 2.6f, 0.8f, 0f).On(0.8f, 2.6f, 0f).Mirrored();
        m.Dome(wares, 0.4f).Sides(6).Faceted().At(-1.1f, 0.98f, 0.2f).Repeated(3, 1.1f, 0f, 0f);
    });

    /// <summary>A sagging string of flags along x, hung from the origin's height.</summary>
    public static Model Bunting(float length) => Model.Of(m =>
    {
        const float sag = 1.3f;

        // Counts the spaces, not the flags, as both ends stay bare. A length of 10 gives 8 spaces
        // and 7 flags, 1.25 apart; below 2.4 there are none.
        var flags = (int)(length / 1.2f);
        // Eight straight pieces stay within 0.02 m of the curve that the flags hang from.
        m.Rod(Palette.White, 0.025f, [.. Enumerable.Range(0, 9).Select(i => PointAt(i / 8f))]).Sides(3);
        for (var i = 1; i < flags; i++)
        {
            m.Prism(s_festive[i % s_festive.Length], 0.02f, new(-0.35f, 0f), new(0.35f, 0f), new(0f, -0.8f))
                .At(PointAt(i / (float)flags)).Glowing(0.4f);
        }

        // A parabola: zero at both ends, and -4 × 1.3 × 0.5 × 0.5 = -1.3 in the middle.
        Vector3 PointAt(float along) => new((along - 0.5f) * length, -4f * sag * along * (1f - along), 0f);
    });

    /// <summary>A pond, and a stream that runs along +z from it and falls off the island's edge.</summary>
    public static Model Waterfall(float streamLength) => Model.Of(m =>
    {
        m.Disc(Palette.Sand, 8f).Sides(11).At(0f, Landforms.PavingLevel, 0f);
        m.Disc(Palette.Cyan, 7f).Sides(11).Glowing(0.3f);
        m.Patch(Palette.Sand, 5f, streamLength).At(0f, Landforms.PavingLevel, streamLength / 2f);
        m.Patch(Palette.Cyan, 3.6f, streamLength).At(0f, 0f, streamLength / 2f).Glowing(0.3f);
        // Centred 22.5 down, so its 45 m begin at the stream's level, where its width of 3.6
        // matches the stream's.
        m.Taper(Palette.White with { A = 0f }, 8f, 45f, 2f, 3.6f, 1.4f).Fading(Palette.Cyan)
            .At(0f, -22.5f, streamLength).Glowing();
        m.Disc(Palette.Green, 0.6f).Sides(7).At(3f, 0.02f, -2f).Around(3);
    });

    private static Model ArchedOpening(Colour colour, float width, float height) => Model.Of(m =>
    {
        // The round top takes half the width from the height: 2.6 by 3.6 gives straight sides of
        // 2.3 under a radius of 1.3. The height must be at least half the width.
        var (half, shoulder) = (width / 2f, height - width / 2f);
        Vector2[] arch = [new(half, 0f), .. Turning.Arc(new(0f, shoulder), half, 0f, 180f, steps: 5), new(-half, 0f)];
        // Yellow stands for a lit window here; an opening of another colour does not glow.
        m.Prism(colour, 0.4f, arch).Glowing(colour == Palette.Yellow ? 1f : 0f);
    });
}
