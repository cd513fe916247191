namespace Tumbleyard.Content.Sounds;

/// <summary>
/// Adds a layer to a clip's samples. Every wave and filter comes out equally strong, so gains mean what they say.
/// </summary>
internal static class LayerRenderer
{
    private const float SecondsPerSample = 1f / SoundClip.SampleRate;

    /// <summary>The last share of an envelope, over which it eases to exactly nothing.</summary>
    private const float ReleaseShare = 0.2f;

    public static void Add(Layer layer, float[] samples, int seed)
    {
        if (layer.IsHeld)
        {
            AddHeld(layer, samples, seed);
            return;
        }

        for (var strike = 0; strike < layer.Strikes; strike++) AddStrike(layer, strike, samples, seed + strike);
    }

    private static void AddStrike(Layer layer, int strike, float[] samples, int seed)
    {
        var wave = new float[Synth.SamplesIn(layer.Length)];
        var transposition = MathF.Pow(2f, strike * layer.StepPerStrike / 12f);
        Render(layer, new Oscillator(layer.Wave, seed), new Filter(layer.Filter, layer.Resonance), transposition, wave);

        // In a loop, what rings past the end carries on at the start.
        var start = Synth.SamplesIn(layer.Start + strike * layer.Interval);
        for (var i = 0; i < wave.Length; i++) samples[(start + i) % samples.Length] += wave[i] * Envelope(layer, i);
    }

    /// <summary>Everything is tuned to whole cycles, and a first pass settles the filter, so the end meets the start.</summary>
    private static void AddHeld(Layer layer, float[] samples, int seed)
    {
        var seconds = samples.Length * SecondsPerSample;
        float Whole(float hertz) => MathF.Round(hertz * seconds) / seconds;

        var tuned = (layer with { Pitch = new(Whole(layer.Pitch.From), Whole(layer.Pitch.From)) })
            .Vibrato(Whole(layer.PitchWobble.Hertz), layer.PitchWobble.Depth)
            .Tremolo(Whole(layer.VolumeWobble.Hertz), layer.VolumeWobble.Depth);

        var (oscillator, filter) = (new Oscillator(layer.Wave, seed), new Filter(layer.Filter, layer.Resonance));
        var wave = new float[samples.Length];
        Render(tuned, oscillator, filter, transposition: 1f, wave);
        oscillator.RestartNoise();
        Render(tuned, oscillator, filter, transposition: 1f, wave);

        for (var i = 0; i < wave.Length; i++) samples[i] += wave[i];
    }

    private static void Render(Layer layer, Oscillator oscillator, Filter filter, float transposition, float[] wave)
    {
        for (var i = 0; i < wave.Length; i++)
        {
            var progress = (float)i / wave.Length;
            var hertz = layer.Pitch.At(progress) * transposition * (1f + Swing(layer.PitchWobble, i));
            var tremor = 1f + Swing(layer.VolumeWobble, i);
            wave[i] = filter.Pass(oscillator.Next(hertz), layer.Cutoff.At(progress)) * tremor;
        }

        // Sparse ticks have so little power that matching it would make each one a bang.
        var strength = MathF.Max(Mastering.Power(wave), Mastering.Peak(wave) / 4f);
        if (strength > 0f) Mastering.Amplify(wave, layer.Volume / strength);
    }

    private static float Swing(Wobble wobble, int sample) =>
        wobble.Depth == 0f ? 0f : wobble.Depth * MathF.Sin(sample * SecondsPerSample * wobble.Hertz * MathF.Tau);

    private static float Envelope(Layer layer, int sample)
    {
        var time = sample * SecondsPerSample;
        if (time < layer.Attack) return Maths.SmoothStep(time / layer.Attack);

        var progress = Maths.Fraction(layer.Attack, layer.Length, time);
        return MathF.Exp(-layer.Steepness * progress) * Maths.SmoothStep((1f - progress) / ReleaseShare);
    }
}
