/*
 * Holds a colour as four floats and converts it from hex numbers, from text and to and from hue,
 * saturation and value. Channels are not clamped on construction, so products and glows may pass
 * 1. Blends clamp only their share, through Maths.Blend.
 */
using System.Globalization;

namespace Tumbleyard.Engine.Mathematics;

/// <summary>A colour as the screen shows it (sRGB), with channels in 0..1 and straight alpha.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour written as <c>0xRRGGBB</c>.</summary>
    public static Colour Hex(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Colour colour)
    {
        // A failed read leaves the default, whose alpha is 0 and not the constructor's 1.
        colour = default;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits)) return false;

        // With nine characters the lowest byte is alpha, so it is shifted out before Hex:
        // "#FF000080" gives red with A = 128 / 255, about 0.5.
        colour = text.Length == 7 ? Hex((int)bits) : Hex((int)(bits >> 8)) with { A = (bits & 255) / 255f };
        return true;
    }

    public static Colour Blend(Colour from, Colour to, float t) => new(
        Maths.Blend(from.R, to.R, t), Maths.Blend(from.G, to.G, t), Maths.Blend(from.B, to.B, t), Maths.Blend(from.A, to.A, t));

    public Colour Lighter(float amount) => Blend(this, White with { A = A }, amount);

    public Colour Darker(float amount) => Blend(this, Black with { A = A }, amount);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Hue in turns from red, 0 to 1, and saturation and value. A value above 1 is kept, as for a glow.</summary>
    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = MathF.Max(R, MathF.Max(G, B));
        var spread = value - MathF.Min(R, MathF.Min(G, B));
        // A grey has no hue, and leaving here also avoids dividing by a zero spread.
        if (spread <= 0f) return (0f, 0f, value);

        // The largest channel picks the base, 0, 2 or 4 sixths, and the other two shift it by up
        // to one. Red with some blue goes negative, which Repeat wraps: (1, 0, 0.5) gives -0.5
        // sixths, so hue 0.917.
        var sixths = value == R ? (G - B) / spread : value == G ? 2f + (B - R) / spread : 4f + (R - G) / spread;
        return (Maths.Repeat(sixths / 6f, 1f), spread / value, value);
    }

    public static Colour FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        var sixths = Maths.Repeat(hue, 1f) * 6f;
        float Channel(float offset)
        {
            // For hue 1/3, sixths is 2, so k is 1 for red, 5 for green and 3 for blue; only green
            // keeps the full value.
            var k = (offset + sixths) % 6f;
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(k, 4f - k)));
        }

        return new Colour(Channel(5f), Channel(3f), Channel(1f), alpha);
    }
}
