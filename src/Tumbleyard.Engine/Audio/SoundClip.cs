namespace Tumbleyard.Engine.Audio;

/// <summary>A mono sound of known length. Its samples are made when first needed, so a run without speakers never pays.</summary>
public sealed class SoundClip(string name, float length, Func<float[]> makeSamples) : IShared
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples = new(makeSamples);
    private Task? _preparation;

    public string Name => name;

    /// <summary>Seconds, at a pitch of 1.</summary>
    public float Length => length;

    /// <summary>Whether the end runs into the start without a seam.</summary>
    public bool IsLoop { get; init; }

    public ReadOnlySpan<float> Samples => _samples.Value;

    public static SoundClip Silence(string name, float length) => new(name, length, () => new float[(int)(length * SampleRate)]);

    /// <summary>Whether the samples are ready. If not, they are made in the background, so that no frame waits.</summary>
    public bool Prepare()
    {
        if (_samples.IsValueCreated) return true;

        _preparation ??= Task.Run(() => _samples.Value);
        return false;
    }

    public override string ToString() => name;
}
