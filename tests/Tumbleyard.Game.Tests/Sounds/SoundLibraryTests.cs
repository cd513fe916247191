/*
 * Gathers the clips of the sound library and five cries for each timbre, measures their samples,
 * and joins what is wrong into one text, so that a failing run names the faulty clips together.
 * FaultOf returns only the first fault that it finds in a clip, or null.
 */
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Game.Tests.Sounds;

public sealed class SoundLibraryTests
{
    [Fact]
    public void Every_sound_is_clean_and_at_a_known_level()
    {
        var voices = Enum.GetValues<Timbre>().Select((timbre, i) => CreatureVoice.Of($"{timbre}", timbre, 50f + 120f * i));
        var cries = voices.SelectMany(voice => new[] { voice.Idle, voice.Attack, voice.Hurt, voice.Death, voice.Chant });

        var faults = Sfx.All.Concat(cries).Select(clip => FaultOf(clip) is { } fault ? $"{clip} {fault}" : null).OfType<string>();

        Assert.Equal("", string.Join('\n', faults));
    }

    private static string? FaultOf(SoundClip clip)
    {
        var samples = clip.Samples.ToArray();
        var loudness = Mastering.Loudness(samples);
        // A loop plays its first sample right after its last, so this jump is held against the
        // steepest step found near either end.
        var seam = MathF.Abs(samples[0] - samples[^1]);
        var usualStep = MathF.Max(Steepest(samples[..200]), Steepest(samples[^200..]));

        if (MathF.Abs(samples.Length - clip.Length * SoundClip.SampleRate) > 1f) return "is not as long as it says";
        // Written as a negated comparison so that a peak that is not a number fails too.
        if (!(Mastering.Peak(samples) <= Mastering.Ceiling)) return "clips";
        if (!Enum.GetValues<Level>().Any(level => MathF.Abs(loudness - (int)level) < 2f)) return $"is at {loudness} dB";
        if (MathF.Abs(samples.Average()) > 0.003f) return $"is off centre by {samples.Average()}";
        if (clip.IsLoop) return seam > 2f * usualStep + 1e-4f ? "has a seam" : null;

        return MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) > 0.002f ? "clicks at an end" : null;
    }

    private static float Steepest(float[] samples) => samples.Zip(samples[1..], (a, b) => MathF.Abs(a - b)).Max();
}
