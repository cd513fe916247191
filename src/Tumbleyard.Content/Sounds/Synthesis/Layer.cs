namespace Tumbleyard.Content.Sounds;

/// <summary>The raw material of a layer.</summary>
public enum Waveform { Sine, Triangle, Saw, Square, Bell, Noise, Crackle }

/// <summary>Which side of its frequency a filter lets through.</summary>
public enum FilterKind { None, LowPass, BandPass, HighPass }

/// <summary>A frequency in Hz that slides, evenly to the ear, over the length of a layer.</summary>
public readonly record struct Sweep(float From, float To)
{
    public float At(float progress) => From == To ? From : From * MathF.Pow(To / From, progress);
}

/// <summary>A wobble of pitch or volume: how often, and by what share.</summary>
public readonly record struct Wobble(float Hertz, float Depth);

/// <summary>
/// One ingredient of a sound: a wave, through a filter, under an envelope. In a loop, a layer that is given no length is held
/// throughout.
/// </summary>
public sealed record Layer(Waveform Wave, Sweep Pitch)
{
    public float Volume { get; private init; } = 1f;
    public float Start { get; private init; }           // s
    public float Attack { get; private init; }          // s
    public float Length { get; private init; }          // s
    public float Steepness { get; private init; }       // of the decay; 0 holds until the end
    public FilterKind Filter { get; private init; }
    public Sweep Cutoff { get; private init; }
    public float Resonance { get; private init; }
    public Wobble PitchWobble { get; private init; }
    public Wobble VolumeWobble { get; private init; }
    public int Strikes { get; private init; } = 1;
    public float Interval { get; private init; }        // s between strikes
    public float StepPerStrike { get; private init; }   // semitones

    public bool IsHeld => Length == 0f;

    public float End => Start + (Strikes - 1) * Interval + Length;

    public static Layer Sine(float hertz, float? to = null) => new(Waveform.Sine, new(hertz, to ?? hertz));

    public static Layer Triangle(float hertz, float? to = null) => new(Waveform.Triangle, new(hertz, to ?? hertz));

    public static Layer Saw(float hertz, float? to = null) => new(Waveform.Saw, new(hertz, to ?? hertz));

    public static Layer Square(float hertz, float? to = null) => new(Waveform.Square, new(hertz, to ?? hertz));

    /// <summary>Overtones out of tune with each other, as in struck metal or glass.</summary>
    public static Layer Bell(float hertz, float? to = null) => new(Waveform.Bell, new(hertz, to ?? hertz));

    public static Layer Hiss() => new(Waveform.Noise, new(1f, 1f));

    /// <summary>Little ticks at random, so many a second.</summary>
    public static Layer Crackle(float perSecond, float? to = null) => new(Waveform.Crackle, new(perSecond, to ?? perSecond));

    /// <summary>The frequency that lies so many semitones above middle C.</summary>
    public static float Note(int semitones) => 261.63f * MathF.Pow(2f, semitones / 12f);

    /// <summary>Struck: at full strength at once, then dying away.</summary>
    public Layer Decay(float seconds) => this with { Attack = 0.002f, Length = seconds, Steepness = 4.5f };

    /// <summary>Blown: rising, then falling.</summary>
    public Layer Swell(float rise, float fall) => this with { Attack = rise, Length = rise + fall, Steepness = 2f };

    /// <summary>Level from end to end, with soft edges.</summary>
    public Layer Hold(float seconds) => this with { Attack = MathF.Min(0.02f, seconds / 4f), Length = seconds, Steepness = 0f };

    public Layer At(float seconds) => this with { Start = seconds };

    public Layer Gain(float volume) => this with { Volume = volume };

    public Layer LowPass(float hertz, float? to = null) => Filtered(FilterKind.LowPass, hertz, to, 0.7f);

    public Layer HighPass(float hertz, float? to = null) => Filtered(FilterKind.HighPass, hertz, to, 0.7f);

    public Layer Band(float hertz, float? to = null, float resonance = 1.5f) =>
        Filtered(FilterKind.BandPass, hertz, to, resonance);

    public Layer Vibrato(float hertz, float depth) => this with { PitchWobble = new(hertz, depth) };

    public Layer Tremolo(float hertz, float depth) => this with { VolumeWobble = new(hertz, depth) };

    public Layer Repeat(int times, float every, float semitones = 0f) =>
        this with { Strikes = times, Interval = every, StepPerStrike = semitones };

    private Layer Filtered(FilterKind kind, float hertz, float? to, float resonance) =>
        this with { Filter = kind, Cutoff = new(hertz, to ?? hertz), Resonance = resonance };
}
