namespace Tumbleyard.Engine.Audio;

/// <summary>Turns the whole mix down at once when it would clip, and slowly up again.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;
    private const float Recovery = 0.4f;    // s

    private float _gain = 1f;

    public void Apply(Span<float> stereo)
    {
        foreach (ref var sample in stereo)
        {
            _gain += (1f - _gain) / (Recovery * SoundClip.SampleRate * 2f);
            if (MathF.Abs(sample) * _gain > Ceiling) _gain = Ceiling / MathF.Abs(sample);
            sample *= _gain;
        }
    }
}
