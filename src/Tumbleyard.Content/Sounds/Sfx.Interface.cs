/*
 * Makes the short sounds of menus, notices and rewards. Single notes are pitched by Note and
 * multiplied by Repeat, while Tune turns a list of semitones into evenly spaced layers for the
 * longer phrases.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// Buttons, notices and rewards. The tuneful ones are all in C major, so that they sit well over the music.
public static partial class Sfx
{
    public static readonly SoundClip Click = Once(Quiet,
        [Sine(900, 620).Decay(0.06f), Hiss().Band(2800).Decay(0.012f).Gain(0.4f)]);

    /// <summary>
    /// Note 7 and then 7 + 5 = 12: G up to C.
    /// </summary>
    public static readonly SoundClip Open = Once(Quiet, [Triangle(Note(7)).Decay(0.16f).Repeat(2, 0.06f, semitones: 5)]);
    public static readonly SoundClip Confirm = Once(Medium, [Sine(Note(12)).Decay(0.35f).Repeat(2, 0.09f, semitones: 7)]);

    public static readonly SoundClip Beep = Once(Quiet, [Sine(Note(24)).Hold(0.08f)]);
    /// <summary>
    /// Two holds of 0.3 s, 0.4 s apart, fill the 0.8 s loop with equal gaps.
    /// </summary>
    public static readonly SoundClip Alarm = Loop(Quiet, 0.8f, [Triangle(Note(16)).Hold(0.3f).Repeat(2, 0.4f, semitones: -4)]);
    public static readonly SoundClip Pickup = Once(Medium, [Triangle(Note(12)).Decay(0.22f).Repeat(3, 0.06f, semitones: 7)]);

    public static readonly SoundClip Refuel = Once(Medium,
        [Sine(260, 520).Decay(0.1f).Repeat(5, 0.07f, semitones: 2), Hiss().Band(900, 2600).Swell(0.2f, 0.2f).Gain(0.15f)]);

    /// <summary>
    /// Both lines reach their last note at 0.48 s: 4 * 0.12 and 2 * 0.24.
    /// </summary>
    public static readonly SoundClip Fanfare = Once(Medium,
        [.. Tune(0.12f, 0.7f, 0, 4, 7, 12, 16), .. Tune(0.24f, 1f, -12, -5, 0)]);

    /// <summary>
    /// The 3 is E flat, which turns the falling phrase minor.
    /// </summary>
    public static readonly SoundClip Defeat = Once(Medium, [.. Tune(0.22f, 0.8f, 7, 3, 0, -5)]);

    private static IEnumerable<Layer> Tune(float beat, float ring, params int[] notes) =>
        notes.Select((note, i) => Triangle(Note(note)).Decay(ring).At(i * beat));
}
