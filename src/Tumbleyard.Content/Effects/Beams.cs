using System.Collections.Concurrent;

namespace Tumbleyard.Content.Effects;

/// <summary>The looks of lines and trails. They cover what is behind them, so as to show against a bright sky.</summary>
public static class Beams
{
    private const int ProfilePixels = 32;

    /// <summary>White with soft edges, for a line that a rule colours.</summary>
    public static readonly Material Soft = Profile(Colour.White);

    private static readonly ConcurrentDictionary<Colour, Material> s_glowing = new();

    /// <summary>A white-hot core in a sleeve of colour.</summary>
    public static Material Glowing(Colour colour) => s_glowing.GetOrAdd(colour, Profile);

    extension(SceneObject thing)
    {
        /// <summary>A line without points yet, for a rule to stretch between a muzzle and its target.</summary>
        public LineRenderer AddBeam(Colour colour, float width = 0.15f) =>
            thing.Add(new LineRenderer { Material = Glowing(colour), Width = width });

        /// <summary>The streak behind something fast: white hot at its head, and thinning to nothing.</summary>
        public TrailRenderer AddTracer(Colour colour, float width = 0.07f, float seconds = 0.06f) => thing.Add(new TrailRenderer
        {
            Material = Soft,
            Lifetime = seconds,
            StartWidth = width,
            EndWidth = 0f,
            StartColour = colour.Lighter(0.6f),
            EndColour = colour,
        });
    }

    /// <summary>Soft white with a gentle swell along it, which a rule may scroll so that the trail shimmers.</summary>
    public static readonly Material Puffed = Material.Transparent with
    {
        Picture = Picture.Paint(ProfilePixels, ProfilePixels, uv =>
        {
            var offCentre = 2f * MathF.Abs(uv.Y - 0.5f);
            var swell = 0.5f + 0.5f * MathF.Cos(2f * MathF.PI * uv.X);
            return Colour.White with { A = Maths.Fraction(1f, 0.4f, offCentre) * (0.6f + 0.4f * swell) };
        }),
    };

    private static Material Profile(Colour sleeve) => Material.Transparent with
    {
        Picture = Picture.Paint(2, ProfilePixels, uv =>
        {
            var offCentre = 2f * MathF.Abs(uv.Y - 0.5f);
            var heat = Maths.Fraction(0.45f, 0.15f, offCentre);
            return sleeve.Lighter(heat) with { A = sleeve.A * Maths.Fraction(1f, 0.6f, offCentre) };
        }),
    };
}
