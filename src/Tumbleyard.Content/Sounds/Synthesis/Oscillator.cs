namespace Tumbleyard.Content.Sounds;

/// <summary>Gives a waveform sample by sample. Its noise follows from its seed, so a clip is the same on every run.</summary>
internal sealed class Oscillator(Waveform wave, int seed)
{
    private const float TickFade = 0.985f;  // a sample

    private Random _noise = new(seed);
    private double _cycles;
    private float _tick;

    public void RestartNoise() => _noise = new Random(seed);

    public float Next(float hertz)
    {
        var step = hertz / SoundClip.SampleRate;
        _cycles += step;
        var phase = Phase(1.0);

        return wave switch
        {
            Waveform.Sine => Partial(1.0),
            Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
            Waveform.Saw => Saw(phase, step),
            Waveform.Square => Saw(phase, step) - Saw((phase + 0.5f) % 1f, step),
            Waveform.Bell => Partial(1.0) + 0.6f * Partial(1.59) + 0.45f * Partial(2.76) + 0.2f * Partial(4.07),
            Waveform.Noise => Noise(),
            _ => Crackle(step),
        };
    }

    /// <summary>The drop is rounded over a sample on each side; a sharp one would alias into a whine.</summary>
    private static float Saw(float phase, float step)
    {
        var ramp = 2f * phase - 1f;
        var nearness = 1f - MathF.Min(phase, 1f - phase) / step;
        return nearness <= 0f ? ramp : ramp - MathF.CopySign(nearness * nearness, ramp);
    }

    private float Phase(double ratio) => (float)(_cycles * ratio - Math.Floor(_cycles * ratio));

    private float Partial(double ratio) => MathF.Sin(Phase(ratio) * MathF.Tau);

    private float Noise() => 2f * _noise.NextSingle() - 1f;

    private float Crackle(float chance)
    {
        _tick = _noise.NextSingle() < chance ? 0.3f + 0.7f * _noise.NextSingle() : _tick * TickFade;
        return _tick * Noise();
    }
}
