namespace Tumbleyard.Content.Effects;

/// <summary>
/// The looks of lines and trails: a solid core in a soft edge, which shows against a bright sky as well as a dark.
/// </summary>
public static class Beams
{
    public static readonly Material Soft = Material.Transparent with { Picture = Picture.Paint(2, 32, ProfileAt) };

    extension(SceneObject thing)
    {
        /// <summary>A line without points yet, for a rule to stretch between a muzzle and its target.</summary>
        public LineRenderer AddBeam(Colour colour, float width = 0.15f) =>
            thing.Add(new LineRenderer { Material = Soft, Width = width, StartColour = colour, EndColour = colour });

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

    private static Colour ProfileAt(Vector2 uv) =>
        Colour.White with { A = Maths.SmoothStep(1.6f - 3.2f * MathF.Abs(uv.Y - 0.5f)) };
}
