/*
 * Paints twelve shapes into one square sheet and hands out a look for each, which is the sheet and
 * the corners of a cell. SheetAt finds the shape for a place on the sheet and Cell finds the place
 * for a shape, and both go by the order of s_shapes, so they agree even if it is rearranged.
 * Fields are set from top to bottom: the lobes and shapes must stand before the sheet, and the
 * sheet before the looks.
 */
namespace Tumbleyard.Content.Effects;

/// <summary>The pictures that particles wear: white, to be tinted, and all on one sheet, to be drawn in one go.</summary>
public static class Looks
{
    /// <summary>
    /// Also the number of rows, so there is room for 16 shapes; a seventeenth needs a larger value.
    /// </summary>
    private const int Columns = 4;
    private const int CellPixels = 128;

    /// <summary>A shape reaches to 1, and a cell a little further, so that filtering never bleeds into a neighbour.</summary>
    private const float CellReach = 1.08f;

    /// <summary>
    /// In shape units. A cell is 2.16 units over 128 pixels, so this is about one and a half pixels
    /// of fading.
    /// </summary>
    private const float EdgeSoftness = 0.026f;

    /// <summary>
    /// Every ball stays inside the unit circle: the first reaches 0.42 + 0.55 = 0.97. Their order
    /// matters, as later ones are shaded over earlier ones.
    /// </summary>
    private static readonly (Vector2 Centre, float Radius)[] s_lobes =
    [
        (new(-0.05f, 0.42f), 0.55f), (new(0.48f, 0.16f), 0.47f), (new(-0.52f, 0.02f), 0.45f),
        (new(0.3f, -0.42f), 0.46f), (new(-0.3f, -0.45f), 0.44f), (new(0f, 0.02f), 0.52f),
    ];

    // Each gives the colour at a point in -1..1, with y up.
    private static readonly Func<Vector2, Colour>[] s_shapes =
        [PuffAt, HotPuffAt, MistAt, DotAt, StarAt, TwinkleAt, RingAt, ChipAt, FlameAt, DropAt, BubbleAt, StreakAt];

    private static readonly Picture s_sheet = Picture.Paint(Columns * CellPixels, Columns * CellPixels, SheetAt);

    public static readonly ParticleLook Puff = Cell(PuffAt);
    public static readonly ParticleLook HotPuff = Cell(HotPuffAt);
    public static readonly ParticleLook Mist = Cell(MistAt);
    /// <summary>
    /// Uses the same cell as Mist and differs only in how it is blended, so it takes no space on
    /// the sheet.
    /// </summary>
    public static readonly ParticleLook Glow = Mist with { Additive = true };
    public static readonly ParticleLook Dot = Cell(DotAt);
    public static readonly ParticleLook Star = Cell(StarAt);
    public static readonly ParticleLook Twinkle = Cell(TwinkleAt);
    public static readonly ParticleLook Ring = Cell(RingAt);
    public static readonly ParticleLook Chip = Cell(ChipAt);
    public static readonly ParticleLook Flame = Cell(FlameAt);
    public static readonly ParticleLook Drop = Cell(DropAt);
    public static readonly ParticleLook Bubble = Cell(BubbleAt);
    public static readonly ParticleLook Streak = Cell(StreakAt);

    private static ParticleLook Cell(Func<Vector2, Colour> shape)
    {
        // The twinkle has index 5, so row 1 and column 1, and its cell runs from (0.25, 0.25) to
        // (0.5, 0.5). Delegates to the same static method are equal, which is why the search
        // works; a shape has to be listed in s_shapes to be found.
        var (row, column) = Math.DivRem(Array.IndexOf(s_shapes, shape), Columns);
        return new ParticleLook(s_sheet, new Vector2(column, row) / Columns, new Vector2(column + 1, row + 1) / Columns);
    }

    private static Colour SheetAt(Vector2 uv)
    {
        var place = uv * Columns;
        // The whole part picks the cell: uv (0.3, 0.3) gives place (1.2, 1.2) and index 5.
        var index = (int)place.Y * Columns + (int)place.X;
        // The fraction becomes a point about the cell's middle, with y turned over because rows
        // run downwards: (1.2, 1.2) gives about (-0.65, 0.65).
        var point = new Vector2(place.X % 1f - 0.5f, 0.5f - place.Y % 1f) * 2f * CellReach;
        // The four cells left over are painted clear.
        return index < s_shapes.Length ? s_shapes[index](point) : Soft(0f);
    }

    /// <param name="depth">How far inside the outline the point is.</param>
    private static Colour Solid(float depth, float shade = 1f) => new(shade, shade, shade, Maths.Clamp01(depth / EdgeSoftness));

    private static Colour Soft(float alpha) => Colour.White with { A = Maths.Clamp01(alpha) };

    /// <summary>A heap of balls, each lit from above.</summary>
    private static Colour PuffAt(Vector2 point)
    {
        var (depth, shade) = (-1f, 0.9f);
        foreach (var (centre, radius) in s_lobes)
        {
            var inside = radius - Vector2.Distance(point, centre);
            // Darkens a ball by up to 0.24 towards its underside, and a little more for balls low
            // in the heap.
            var lit = 1f - 0.24f * Maths.SmoothStep(0.35f - 0.75f * (point.Y - centre.Y) / radius - 0.3f * point.Y);
            // Over an earlier ball the new shade comes in across 0.16, which softens the seam; on
            // bare ground it comes in across the thin edge. This must come before depth is
            // updated, since it asks what the earlier balls covered.
            shade = Maths.Blend(shade, lit, inside / (depth > 0f ? 0.16f : EdgeSoftness));
            depth = MathF.Max(depth, inside);
        }

        return Solid(depth, shade);
    }

    /// <summary>Shaded towards red, since grey shade makes yellow look like mud.</summary>
    private static Colour HotPuffAt(Vector2 point)
    {
        var puff = PuffAt(point);
        // A shade of 0.76 becomes (1, 0.76, 0.58), while full white stays white.
        return puff with { R = 1f, B = puff.B * puff.B };
    }

    private static Colour MistAt(Vector2 point) => Soft(Maths.SmoothStep(1f - point.Length()));

    private static Colour DotAt(Vector2 point) => Solid(1f - point.Length());

    private static Colour StarAt(Vector2 point)
    {
        const int Spikes = 8;

        var turns = MathF.Atan2(point.Y, point.X) / MathF.Tau * Spikes;
        // Long and short spikes take turns. Spikes has to be even, so that -4 and 4, which are the
        // same direction, get the same length.
        var tip = (int)MathF.Round(turns) % 2 == 0 ? 1f : 0.75f;
        var offSpike = 2f * MathF.Abs(turns - MathF.Round(turns));
        // The outline is at the tip's length on a spike and at 0.4 midway between two. Blending
        // the inverses makes the sides hollow: a quarter of the way to the next spike, a long one
        // is at 0.57, not 0.7.
        return Solid(1f / float.Lerp(1f / tip, 1f / 0.4f, offSpike) - point.Length());
    }

    /// <summary>
    /// Four points reach 1 along the axes, and the sides cave in to about 0.28 on each axis at the
    /// diagonal.
    /// </summary>
    private static Colour TwinkleAt(Vector2 point) =>
        Solid(0.5f * (1f - MathF.Pow(MathF.Abs(point.X), 0.55f) - MathF.Pow(MathF.Abs(point.Y), 0.55f)));

    /// <summary>
    /// Squaring keeps the inside faint, about a quarter at 0.8, while Solid cuts the outer rim off
    /// sharply.
    /// </summary>
    private static Colour RingAt(Vector2 point) =>
        Soft(Solid(1f - point.Length()).A * MathF.Pow(Maths.Fraction(0.68f, 0.92f, point.Length()), 2f));

    private static Colour ChipAt(Vector2 point)
    {
        var box = MathF.Min(0.75f - MathF.Abs(point.X + 0.25f * point.Y), 0.62f - MathF.Abs(point.Y));
        // Cuts the lower right corner off a leaning box, then splits it into a light and a dark
        // face so that its tumbling shows.
        return Solid(MathF.Min(box, 0.85f - point.X + point.Y), shade: point.Y > 0.4f * point.X ? 1f : 0.74f);
    }

    /// <summary>
    /// The sway grows with height from nothing at the base, so the root stays put and the tip
    /// bends.
    /// </summary>
    private static Colour FlameAt(Vector2 point) =>
        TearAt(point with { X = point.X + 0.09f * (point.Y + 1f) * MathF.Sin(4f * point.Y) }, width: 0.95f);

    /// <summary>Round end first, as it flies.</summary>
    private static Colour DropAt(Vector2 point) => TearAt(-point, width: 0.8f);

    private static Colour TearAt(Vector2 point, float width)
    {
        // Widest at y = -0.5, about 0.65 of width to each side, and closing to a point at y = 1.
        // The Max guards the square root, since a cell reaches to 1.08.
        var halfWidth = width * MathF.Sqrt(MathF.Max(0f, 1f - point.Y * point.Y)) * (1f - point.Y) / 2f;
        return Solid(halfWidth - MathF.Abs(point.X));
    }

    private static Colour BubbleAt(Vector2 point)
    {
        var skin = 0.45f + 0.55f * Maths.Fraction(0.68f, 0.88f, point.Length());
        // Scaling by 5 makes a dot of radius 0.2 at the upper left.
        var glint = DotAt((point - new Vector2(-0.35f, 0.38f)) * 5f).A;
        return Soft(DotAt(point).A * MathF.Max(skin, glint));
    }

    /// <summary>
    /// Tapers to a point at both ends; the factor 4 makes all but the outer quarter unit solid.
    /// </summary>
    private static Colour StreakAt(Vector2 point) => Soft(4f * (1f - point.Y * point.Y - MathF.Abs(point.X)));
}
