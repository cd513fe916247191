using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>
/// The picture of a black hole: a dark ball, the disc that it is swallowing, and the disc's far side bent over it.
/// </summary>
internal static class AccretionDisc
{
    // In half widths of the picture, which is twice as wide as it is high.
    private const float HoleRadius = 0.2f;
    private const float DiscInnerRadius = 0.25f;
    private const float HaloRadius = 0.4f;
    private const float Flattening = 0.17f;

    private static readonly Gradient s_heat = new(
        (0f, Colour.White),
        (0.12f, Palette.Yellow),
        (0.35f, Palette.Orange),
        (0.65f, Palette.Magenta with { A = 0.75f }),
        (1f, Palette.Purple with { A = 0f }));

    private static readonly Lazy<Sprite> s_sprite = new(() => new Sprite(Paint()));

    public static Sprite Sprite => s_sprite.Value;

    private static Picture Paint()
    {
        const float unit = Painter.Width / 2f;

        var centre = new Vector2(unit, unit / 2f);
        var hole = Figure.Disc(centre.X, centre.Y, HoleRadius * unit);
        var disc = new Paint(point => Gas((point - centre) / new Vector2(unit, unit * Flattening), DiscInnerRadius, 1f));
        var halo = new Paint(point => Gas((point - centre) / unit, HoleRadius, HaloRadius));
        var discShape = Figure.Oval(centre.X, centre.Y, unit, unit * Flattening);
        var nearHalf = Figure.Box(centre.X, centre.Y + unit / 2f, Painter.Width, unit);

        return new Painter(1024, 512)
            .Fill(hole.Grown(unit * (HaloRadius - HoleRadius)), halo)
            .Fill(discShape, disc)
            .Fill(hole, Colour.Black)
            .Fill(hole.Edge(0.3f), Palette.Cream)
            .Fill(hole.Grown(0.3f).Within(nearHalf), disc)
            .ToPicture();
    }

    /// <summary>Hottest at the inner edge, and drawn out into streaks by its orbit.</summary>
    private static Colour Gas(Vector2 offset, float inner, float outer)
    {
        var radius = offset.Length();
        var outward = Maths.Fraction(inner, outer, radius);
        var streak = Noise.Perlin(26f * outward + offset.Normalized.Y, 1.5f * offset.Normalized.X) - 0.5f;
        var colour = s_heat.Evaluate(outward + 1.3f * streak * outward * (1f - outward));
        return colour with { A = colour.A * Maths.Fraction(0.9f * inner, inner, radius) };
    }
}
