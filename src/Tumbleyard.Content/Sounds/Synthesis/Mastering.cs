namespace Tumbleyard.Content.Sounds;

/// <summary>How loud a clip is at its loudest, in decibels below full scale.</summary>
public enum Level { Faint = -33, Quiet = -28, Medium = -23, Loud = -19, Huge = -16 }

/// <summary>Brings a clip to its level by measuring it, so that no recipe needs balancing by ear.</summary>
public static class Mastering
{
    public const float Ceiling = 0.9f;

    private const float LowestUseful = 28f;     // Hz
    private const float HighestPleasant = 9000f;
    private const float EarRollOff = 120f;      // Hz; the ear makes little of what lies below
    private const float EarMemory = 0.1f;       // s over which the ear adds a sound up
    private const float EdgeFade = 0.002f;      // s

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The root mean square.</summary>
    public static float Power(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample * sample;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The loudest moment, roughly as the ear weighs it, in decibels below full scale.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        var ear = new Filter(FilterKind.HighPass);
        var (energy, greatest) = (0f, 0f);
        foreach (var sample in samples)
        {
            var heard = ear.Pass(sample, EarRollOff);
            energy += (heard * heard - energy) / (EarMemory * SoundClip.SampleRate);
            greatest = MathF.Max(greatest, energy);
        }

        return 10f * MathF.Log10(greatest);
    }

    internal static void Amplify(Span<float> samples, float factor)
    {
        foreach (ref var sample in samples) sample *= factor;
    }

    internal static void Finish(float[] samples, Level level, bool loops)
    {
        Trim(samples, new Filter(FilterKind.HighPass), LowestUseful, loops);
        Trim(samples, new Filter(FilterKind.LowPass), HighestPleasant, loops);
        Amplify(samples, MathF.Pow(10f, ((int)level - Loudness(samples)) / 20f));

        foreach (ref var sample in samples.AsSpan()) sample = Ceiling * MathF.Tanh(sample / Ceiling);
        if (!loops) FadeEdges(samples);
    }

    private static void Trim(float[] samples, Filter filter, float hertz, bool loops)
    {
        // A loop's start follows its end, so the filter must already have heard that.
        if (loops)
        {
            foreach (var sample in samples) filter.Pass(sample, hertz);
        }

        foreach (ref var sample in samples.AsSpan()) sample = filter.Pass(sample, hertz);
    }

    private static void FadeEdges(float[] samples)
    {
        var count = Synth.SamplesIn(EdgeFade);
        for (var i = 0; i < count; i++) samples[^(i + 1)] *= (float)i / count;
    }
}
