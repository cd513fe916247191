/*
 * Makes the sounds of a body: steps on several grounds, jumps, blows and squeaks. Step is the
 * shared recipe for a plain footfall, used alone, under the ring of a steel deck, and twice over
 * in the walking and running loops. Sounds heard often are arrays made by Takes, which runs the
 * recipe at 1, 0.88 and 1.13 and numbers the names, as in Footstep1 to Footstep3. The rest are
 * single clips.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// Moving about, and blows given and taken.
public static partial class Sfx
{
    public static readonly SoundClip[] Footsteps = Takes("Footstep", Faint, tuning => [.. Step(tuning, at: 0f)]);

    /// <summary>Boots on steel plate: the usual step, with a short ring of the deck under it.</summary>
    public static readonly SoundClip[] DeckSteps = Takes("Deck step", Faint, tuning =>
        [.. Step(tuning, at: 0f), Bell(520 * tuning, 500 * tuning).Decay(0.07f).Gain(0.3f)]);

    /// <summary>
    /// Only the first band's starting pitch follows the tuning; the rustle at 0.03 s is the same in
    /// all three takes.
    /// </summary>
    public static readonly SoundClip[] GrassSteps = Takes("Grass step", Faint, tuning =>
        [Hiss().Band(1900 * tuning, 900).Swell(0.02f, 0.12f), Hiss().HighPass(4200).Decay(0.07f).At(0.03f).Gain(0.3f)]);

    public static readonly SoundClip[] GravelSteps = Takes("Gravel step", Faint, tuning =>
        [Crackle(380 * tuning, 40).Band(2600 * tuning, 1200).Decay(0.16f), Sine(130 * tuning, 70).Decay(0.05f).Gain(0.5f)]);

    public static readonly SoundClip[] SandSteps = Takes("Sand step", Faint, tuning =>
        [Hiss().LowPass(900 * tuning, 300).Swell(0.03f, 0.16f), Sine(110 * tuning, 60).Decay(0.06f).Gain(0.4f)]);

    public static readonly SoundClip[] PlankSteps = Takes("Plank step", Faint, tuning =>
        [Sine(210 * tuning, 150).Decay(0.12f), Triangle(420 * tuning, 360).Decay(0.06f).Gain(0.35f), Hiss().Band(1500).Decay(0.04f).Gain(0.3f)]);

    public static readonly SoundClip[] LadderSteps = Takes("Ladder rung", Faint, tuning =>
        [Bell(620 * tuning, 600).Decay(0.12f).Gain(0.5f), Sine(180 * tuning, 120).Decay(0.08f)]);

    /// <summary>
    /// Steps fall at 0.02 and 0.48 s, and the next lap's first at 0.94, so the gaps are an even
    /// 0.46 s. A new length means moving the second step too.
    /// </summary>
    public static readonly SoundClip WalkLoop = Loop(Faint, 0.92f, [.. Step(1f, at: 0.02f), .. Step(0.88f, at: 0.48f)]);
    /// <summary>
    /// The same rule at a run: 0.02, 0.32, then 0.62 s, with 0.3 s between steps.
    /// </summary>
    public static readonly SoundClip RunLoop = Loop(Quiet, 0.6f, [.. Step(1.15f, at: 0.02f), .. Step(1f, at: 0.32f)]);

    public static readonly SoundClip[] Stomps = Takes("Stomp", Medium, tuning =>
        [Sine(110 * tuning, 38).Decay(0.45f), Hiss().LowPass(700 * tuning, 120).Decay(0.4f).Gain(0.7f)]);

    /// <summary>
    /// Both layers sweep upwards, where those of Land sweep down.
    /// </summary>
    public static readonly SoundClip Jump = Once(Quiet,
        [Sine(190, 380).Swell(0.02f, 0.13f).Gain(0.6f), Hiss().Band(500, 1300).Swell(0.03f, 0.14f).Gain(0.5f)]);

    public static readonly SoundClip Land = Once(Quiet, [Sine(140, 55).Decay(0.16f), Hiss().LowPass(1200, 250).Decay(0.14f)]);

    public static readonly SoundClip JetPackLoop = Loop(Medium, 1.5f,
        [Hiss().LowPass(500).Tremolo(22, 0.25f), Hiss().Band(1900).Gain(0.35f), Sine(420).Vibrato(6, 0.01f).Gain(0.08f)]);

    public static readonly SoundClip Whoosh = Once(Quiet, [Hiss().Band(450, 1900, resonance: 2.5f).Swell(0.09f, 0.17f)]);

    public static readonly SoundClip[] Punches = Takes("Punch", Medium, tuning =>
        [Sine(210 * tuning, 60).Decay(0.17f), Hiss().Band(1400 * tuning, 400).Decay(0.08f * tuning).Gain(0.9f)]);

    public static readonly SoundClip HeavyPunch = Once(Loud,
        [Sine(160, 40).Decay(0.4f), Hiss().LowPass(2500, 200).Decay(0.3f), Crackle(300, 30).Band(900).Decay(0.4f).Gain(0.4f)]);

    /// <summary>
    /// The bell enters at 0.05 s, just after the swish peaks at 0.04 s.
    /// </summary>
    public static readonly SoundClip Slash = Once(Medium,
        [Hiss().Band(1500, 5000, resonance: 3f).Swell(0.04f, 0.12f), Bell(1500).Decay(0.3f).At(0.05f).Gain(0.25f)]);

    public static readonly SoundClip PlayerHurt = Once(Medium,
        [Sine(170, 70).Decay(0.2f), Saw(170, 115).Band(600, 420, resonance: 3f).Swell(0.02f, 0.18f).Gain(0.7f)]);

    public static readonly SoundClip Squeak = Once(Quiet, [Triangle(800, 1400).Vibrato(28, 0.04f).Swell(0.04f, 0.13f)]);

    /// <summary>
    /// Tone and hiss share a hold of 0.8 s so that they stop together.
    /// </summary>
    public static readonly SoundClip Deflate = Once(Medium,
        [Saw(420, 90).Vibrato(24, 0.12f).LowPass(1800, 500).Hold(0.8f), Hiss().Band(2600, 900).Hold(0.8f).Gain(0.3f)]);

    /// <summary>
    /// Tuning moves the starting pitches, while the two falling layers still end at 75 and 450. At
    /// 0.88 the thump runs from 132 to 75 Hz. The faint scuff follows 0.04 s behind, and at shifts
    /// all three layers together.
    /// </summary>
    private static Layer[] Step(float tuning, float at) =>
    [
        Sine(150 * tuning, 75).Decay(0.08f).At(at),
        Hiss().Band(950 * tuning, 450).Decay(0.09f * tuning).At(at).Gain(0.6f),
        Hiss().Band(2200 * tuning).Decay(0.05f).At(at + 0.04f).Gain(0.15f),
    ];
}
