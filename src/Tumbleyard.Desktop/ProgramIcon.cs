namespace Tumbleyard.Desktop;

/// <summary>
/// The program's icon, drawn from shapes at any size: a yellow crate tumbling across a purple tile, with a spark where it
/// was knocked. At the smallest sizes only the tilted crate on its tile needs to read.
/// </summary>
public static class ProgramIcon
{
    /// <summary>The sizes that the window and the published program offer, in pixels.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    private const int Supersampling = 4;
    private const float Corner = 0.2f;          // of the side, the tile's rounding
    private const float CrateTurn = 0.38f;      // radians
    private const float CrateHalf = 0.245f;     // of the side
    private const float Rim = 0.055f;           // of the side, the crate's frame

    private static readonly Vector2 s_crate = new(0.45f, 0.57f);
    private static readonly Vector2 s_spark = new(0.76f, 0.25f);

    private static readonly Colour s_tileTop = Colour.Hex(0x704CC4);
    private static readonly Colour s_tileBottom = Colour.Hex(0x2E2168);
    private static readonly Colour s_shadow = Colour.Hex(0x1E1446);
    private static readonly Colour s_frame = Colour.Hex(0xD68018);
    private static readonly Colour s_boards = Colour.Hex(0xFFC934);
    private static readonly Colour s_sparkColour = Colour.Hex(0xFFF6D6);

    public static Picture Paint(int size) =>
        Picture.Paint(size * Supersampling, size * Supersampling, ColourAt).Resized(size, size);

    private static Colour ColourAt(Vector2 point)
    {
        var edge = 0.5f / 64f;
        if (RoundedBox(point - new Vector2(0.5f), new Vector2(0.5f), Corner) > 0f) return Colour.Clear;

        var colour = Colour.Blend(s_tileTop, s_tileBottom, point.Y);
        var shadow = Vector2.Distance((point - new Vector2(0.5f, 0.86f)) * new Vector2(1f, 3.2f), Vector2.Zero);
        if (shadow < 0.27f) colour = Colour.Blend(colour, s_shadow, 0.55f);

        if (Star(point - s_spark) < 0f) colour = s_sparkColour;

        var local = Turn(point - s_crate, -CrateTurn);
        var crate = RoundedBox(local, new Vector2(CrateHalf), 0.04f);
        if (crate > edge) return colour;

        // A frame round the boards, and one brace corner to corner.
        var inside = RoundedBox(local, new Vector2(CrateHalf - Rim), 0.01f);
        var brace = MathF.Abs(local.X - local.Y) / MathF.Sqrt(2f) - Rim * 0.6f;
        return inside < 0f && brace > 0f ? s_boards : s_frame;
    }

    private static float RoundedBox(Vector2 point, Vector2 half, float radius)
    {
        var outside = Vector2.Abs(point) - half + new Vector2(radius);
        return Vector2.Max(outside, Vector2.Zero).Length() + MathF.Min(MathF.Max(outside.X, outside.Y), 0f) - radius;
    }

    /// <summary>A four-pointed spark: negative inside.</summary>
    private static float Star(Vector2 point)
    {
        var (across, along) = (MathF.Abs(point.X), MathF.Abs(point.Y));
        return MathF.Sqrt(across) + MathF.Sqrt(along) - MathF.Sqrt(0.15f);
    }

    private static Vector2 Turn(Vector2 point, float radians)
    {
        var (sine, cosine) = MathF.SinCos(radians);
        return new Vector2(point.X * cosine - point.Y * sine, point.X * sine + point.Y * cosine);
    }
}
