/*
 * Makes the sounds of a firework show: a sung cheer, a countdown, whistles and a volley of bangs.
 * Sung shapes one syllable, and the volley repeats the layers of Blast to a beat held in public
 * constants.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// The New-Year show.
public static partial class Sfx
{
    /// <summary>
    /// All also meets these two constants by reflection, and passes over them because they are not
    /// clips.
    /// </summary>
    public const int VolleyBangs = 7;
    public const float VolleyBeat = 0.55f;  // s

    /// <summary>Four sung syllables, with the vowels of "happy new year".</summary>
    public static readonly SoundClip NewYearCheer = Once(Medium,
    [
        .. Sung(at: 0f, seconds: 0.25f, note: -5, 780, 1400),
        .. Sung(at: 0.27f, seconds: 0.25f, note: -5, 320, 2250),
        .. Sung(at: 0.56f, seconds: 0.45f, note: 0, 330, 720),
        .. Sung(at: 1.05f, seconds: 0.8f, note: 4, 420, 2000),
    ]);

    /// <summary>
    /// Three pips at 0, 0.7 and 1.4 s, then the octave at 3 * 0.7 = 2.1 s.
    /// </summary>
    public static readonly SoundClip Countdown = Once(Medium,
        [Triangle(Note(12)).Hold(0.18f).Repeat(3, 0.7f), Triangle(Note(24)).Decay(0.5f).At(2.1f)]);

    public static readonly SoundClip RocketWhistles = Once(Medium,
    [
        Sine(900, 2400).Swell(0.15f, 0.55f).Repeat(3, 0.25f, semitones: 2f),
        Hiss().Band(1200, 3000).Swell(0.1f, 1f).Gain(0.5f),
    ]);

    /// <summary>
    /// The last bang starts at 6 * 0.55 = 3.3 s, under a crackle lasting 4 s.
    /// </summary>
    public static readonly SoundClip FireworkVolley = Once(Medium,
    [
        .. Blast(depth: 200, seconds: 0.45f).Select(layer => layer.Repeat(VolleyBangs, VolleyBeat)),
        Crackle(120, 40).Band(3500).Swell(1.5f, 2.5f).Gain(0.4f),
    ]);

    private static Layer[] Sung(float at, float seconds, int note, float lowResonance, float highResonance)
    {
        // Rise and fall add up to seconds.
        var throat = Saw(Note(note)).Vibrato(6f, 0.02f).Swell(0.15f * seconds, 0.85f * seconds).At(at);
        return [throat.Band(lowResonance, resonance: 4f), throat.Band(highResonance, resonance: 6f).Gain(0.45f)];
    }
}
