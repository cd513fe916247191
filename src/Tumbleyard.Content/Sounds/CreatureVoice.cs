using System.Collections.Concurrent;

namespace Tumbleyard.Content.Sounds;

/// <summary>The kind of throat that a creature has.</summary>
public enum Timbre { Babble, Growl, Robot, Squeak, Gurgle, Ghost }

/// <summary>A creature's own cries, made from a timbre, a pitch and a name that picks its syllables.</summary>
public sealed class CreatureVoice : IShared
{
    private const float UsualPitch = 180f;      // Hz
    private const float ChantBeat = 0.22f;      // s
    private const int ChantBeats = 12;

    private static readonly ConcurrentDictionary<(string, Timbre, float), CreatureVoice> s_voices = new();

    /// <summary>The two resonances of the mouth, in Hz, for "ah", "eh", "ee", "oh" and "oo".</summary>
    private static readonly (float Low, float High)[] s_vowels = [(780, 1200), (550, 1800), (320, 2250), (480, 850), (330, 720)];

    private static readonly int[] s_pentatonic = [-3, 0, 2, 4, 7];

    private readonly Timbre _timbre;
    private readonly float _pitch;
    private readonly Random _choices;

    private CreatureVoice(string name, Timbre timbre, float pitch)
    {
        (_timbre, _pitch) = (timbre, pitch);

        // A string's own hash differs from one process to the next.
        _choices = new Random(name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));

        SoundClip Cry(string mood, Layer[] layers) => Synth.Once(Level.Medium, layers, $"{name} {mood}");

        Idle = Synth.Once(Level.Quiet, [.. Phrase(syllables: 3, beat: 0.17f)], $"{name} idle");
        Attack = Cry("attack", [.. Syllable(0f, 0.1f, 1f, 1.2f), .. Syllable(0.1f, 0.3f, 1.5f, 1.1f)]);
        Hurt = Cry("hurt", Syllable(0f, 0.2f, 1.8f, 1.15f));
        Death = Cry("death", [.. Syllable(0f, 0.16f, 1.4f, 1.7f), .. Syllable(0.16f, 0.75f, 1.6f, 0.5f)]);
        Chant = Synth.Loop(Level.Quiet, ChantBeats * ChantBeat, [.. Phrase(ChantBeats - 3, ChantBeat)], $"{name} chant");
    }

    public SoundClip Idle { get; }
    public SoundClip Attack { get; }
    public SoundClip Hurt { get; }
    public SoundClip Death { get; }

    /// <summary>A little sing-song to loop while it gives chase.</summary>
    public SoundClip Chant { get; }

    /// <param name="pitch">Hz: about 60 for a giant, 180 for a person and 500 for a mouse.</param>
    public static CreatureVoice Of(string name, Timbre timbre = Timbre.Babble, float pitch = UsualPitch) =>
        s_voices.GetOrAdd((name, timbre, Math.Clamp(pitch, 40f, 900f)), key => new CreatureVoice(name, timbre, key.Item3));

    private IEnumerable<Layer> Phrase(int syllables, float beat) => Enumerable.Range(0, syllables).SelectMany(i =>
    {
        var note = MathF.Pow(2f, s_pentatonic[_choices.Next(s_pentatonic.Length)] / 12f);
        return Syllable(i * beat, beat * (i == syllables - 1 ? 1.7f : 0.9f), note, note * 0.95f);
    });

    /// <summary>
    /// The throat's buzz through a mouth that moves from one vowel to another. A bigger throat has a bigger mouth.
    /// </summary>
    private Layer[] Syllable(float at, float seconds, float fromPitch, float toPitch)
    {
        var (opening, closing) = (s_vowels[_choices.Next(s_vowels.Length)], s_vowels[_choices.Next(s_vowels.Length)]);
        var mouth = MathF.Pow(_pitch / UsualPitch, 0.3f);
        var breath = _timbre is Timbre.Growl or Timbre.Ghost ? 0.4f : 0.12f;
        var throat = Throat(_pitch * fromPitch, _pitch * toPitch).Swell(seconds * 0.2f, seconds * 0.8f).At(at);

        return
        [
            throat.Band(opening.Low * mouth, closing.Low * mouth, resonance: 4f),
            throat.Band(opening.High * mouth, closing.High * mouth, resonance: 6f).Gain(0.45f),
            Layer.Hiss().Band(opening.High * mouth).Decay(seconds).At(at).Gain(breath),
        ];
    }

    private Layer Throat(float from, float to) => _timbre switch
    {
        Timbre.Growl => Layer.Saw(from, to).Vibrato(31f, 0.09f).Tremolo(24f, 0.7f),
        Timbre.Robot => Layer.Square(from).Tremolo(55f, 0.8f),
        Timbre.Squeak => Layer.Triangle(from, to * 1.25f).Vibrato(18f, 0.04f),
        Timbre.Gurgle => Layer.Saw(from, to).Vibrato(15f, 0.2f).Tremolo(15f, 0.6f),
        Timbre.Ghost => Layer.Triangle(from, to).Vibrato(6f, 0.07f),
        _ => Layer.Saw(from, to).Vibrato(6f, 0.02f),
    };
}
