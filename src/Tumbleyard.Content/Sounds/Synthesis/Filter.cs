/*
 * Filters a sound one sample at a time, carrying two state values between calls, so samples must
 * come in order and each stream needs its own instance.
 */
namespace Tumbleyard.Content.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable however fast its frequency moves.</summary>
internal sealed class Filter(FilterKind kind, float resonance = 0.7f)
{
    private float _band;
    private float _low;

    public float Pass(float input, float hertz)
    {
        if (kind == FilterKind.None) return input;

        // Hertz must stay below half the sample rate, where the tangent runs to infinity.
        var gain = MathF.Tan(MathF.PI * hertz / SoundClip.SampleRate);
        var damping = 1f / resonance;
        var high = (input - (damping + gain) * _band - _low) / (1f + gain * (gain + damping));
        var band = gain * high + _band;
        var low = gain * band + _low;
        (_band, _low) = (band + gain * high, low + gain * band);

        return kind switch
        {
            FilterKind.LowPass => low,
            FilterKind.BandPass => band,
            _ => high,
        };
    }
}
