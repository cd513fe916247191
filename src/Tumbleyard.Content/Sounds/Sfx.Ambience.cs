/*
 * Builds the background loops: a tune, and beds of wind, space and birdsong. Each clip is made
 * once, in static initialisation, from layers handed to Loop with a level and a length in seconds.
 * MusicBar writes the tune one bar at a time, placing its notes by Beat and Bar. All finds the
 * public fields by reflection, so a new public clip joins the library without being listed.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// What is heard when nothing happens.
public static partial class Sfx
{
    private const float Beat = 0.6f;    // s
    private const float Bar = 4 * Beat;

    /// <summary>A music-box tune of eight bars. Notes are semitones from middle C, one to a beat; null is a rest.</summary>
    public static readonly SoundClip MenuMusic = Loop(Quiet, 8 * Bar,
    [
        .. MusicBar(0, chord: [0, 4, 7], melody: [16, null, 19, 16]),
        .. MusicBar(1, chord: [-3, 0, 4], melody: [12, null, null, 9]),
        .. MusicBar(2, chord: [-7, -3, 0], melody: [12, 14, 17, 21]),
        .. MusicBar(3, chord: [-5, -1, 2], melody: [19, null, 14, null]),
        .. MusicBar(4, chord: [0, 4, 7], melody: [16, 19, 24, 23]),
        .. MusicBar(5, chord: [-3, 0, 4], melody: [21, null, 16, null]),
        .. MusicBar(6, chord: [-7, -3, 0], melody: [17, 16, 12, 9]),
        .. MusicBar(7, chord: [-5, -1, 2], melody: [11, 14, null, null]),
    ]);

    /// <summary>
    /// Both tremolos fit the 8 s loop in whole cycles, 0.125 * 8 = 1 and 0.375 * 8 = 3, so the
    /// swell meets itself at the seam.
    /// </summary>
    public static readonly SoundClip WindLoop = Loop(Faint, 8f,
        [Hiss().Band(330).Tremolo(0.125f, 0.5f), Hiss().Band(760, resonance: 5f).Tremolo(0.375f, 0.8f).Gain(0.3f)]);

    public static readonly SoundClip SpaceLoop = Loop(Faint, 8f,
    [
        Sine(Note(-24)),
        Sine(Note(-17)).Tremolo(0.125f, 0.7f).Gain(0.6f),
        Triangle(Note(-10)).Tremolo(0.25f, 0.9f).Gain(0.25f),
        Hiss().Band(520, resonance: 9f).Tremolo(0.375f, 0.8f).Gain(0.15f),
    ]);

    /// <summary>
    /// The last call starts its fifth chirp at 7.8 + 4 * 0.1 = 8.2 s, which leaves a quiet stretch
    /// before the loop turns at 11 s.
    /// </summary>
    public static readonly SoundClip BirdsLoop = Loop(Faint, 11f,
    [
        Hiss().Band(420).Tremolo(0.2f, 0.4f).Gain(0.12f),
        Sine(2600, 3500).Swell(0.02f, 0.06f).Repeat(3, 0.13f).At(1f),
        Sine(3300, 2400).Vibrato(32, 0.05f).Swell(0.05f, 0.25f).At(4.6f).Gain(0.6f),
        Sine(2200, 2900).Swell(0.02f, 0.05f).Repeat(5, 0.1f, semitones: 0.6f).At(7.8f).Gain(0.5f),
    ]);

    private static IEnumerable<Layer> MusicBar(int bar, int[] chord, int?[] melody)
    {
        yield return Triangle(Note(chord[0] - 12)).Swell(0.03f, Bar).At(bar * Bar).Gain(0.55f);

        for (var beat = 0; beat < melody.Length; beat++)
        {
            var time = bar * Bar + beat * Beat;
            // The accompaniment falls half a beat late, alternating chord[1] and chord[2]. It
            // comes before the test for a rest, so silent beats keep it.
            yield return Sine(Note(chord[1 + beat % 2])).Decay(1.2f).At(time + Beat / 2f).Gain(0.5f);
            if (melody[beat] is not { } note) continue;

            yield return Sine(Note(note)).Decay(1.8f).At(time);
            yield return Sine(Note(note + 24)).Decay(0.25f).At(time).Gain(0.12f);
        }
    }
}
