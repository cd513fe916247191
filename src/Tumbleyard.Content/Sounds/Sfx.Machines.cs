/*
 * Makes the sounds of vehicles: engine loops, running gear, tyres and thrusters, with a few single
 * bursts. An engine is a buzzing wave through a low-pass filter, with a tremolo for the firing
 * pulse and often an octave or noise layer beside it. The figures within one engine are tied by
 * simple ratios, so a change of pitch should be carried through its layers. In the engine loops of
 * 1 s, whole numbers of hertz also give whole cycles per lap.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// Engines, tyres and thrusters. The loops are written at mid speed, to be pitched up and down.
public static partial class Sfx
{
    /// <summary>
    /// The pulse of 21 is a quarter of the 84 Hz saw, and the square at 42 is an octave below it.
    /// </summary>
    public static readonly SoundClip EngineLoop = Loop(Medium, 1f,
    [
        Saw(84).LowPass(700).Tremolo(21, 0.3f),
        Square(42).LowPass(300).Gain(0.6f),
        Hiss().Band(600).Tremolo(42, 0.9f).Gain(0.2f),
    ]);

    public static readonly SoundClip DieselLoop = Loop(Medium, 1f,
        [Saw(48).LowPass(480).Tremolo(12, 0.5f), Hiss().Band(1100).Tremolo(24, 1f).Gain(0.18f)]);

    public static readonly SoundClip BikeLoop = Loop(Medium, 1f,
        [Saw(124).LowPass(1500).Tremolo(31, 0.45f), Square(62).LowPass(500).Gain(0.4f)]);

    /// <summary>
    /// The second saw at 252 is one and a half times 168, a fifth above, and the square at 84 keeps
    /// time with the tremolo.
    /// </summary>
    public static readonly SoundClip RacerLoop = Loop(Medium, 1f,
        [Saw(168).LowPass(2100).Tremolo(84, 0.3f), Saw(252).LowPass(1300).Gain(0.35f), Square(84).LowPass(420).Gain(0.5f)]);

    /// <summary>
    /// The faint whine at 1008 Hz is 18 times the 56 Hz square, so it stays in tune with it.
    /// </summary>
    public static readonly SoundClip DragsterLoop = Loop(Medium, 1f,
    [
        Square(56).LowPass(620).Tremolo(14, 0.65f),
        Saw(112).LowPass(1100).Tremolo(28, 0.5f).Gain(0.6f),
        Sine(1008).Gain(0.05f),
        Crackle(260).Band(800).Gain(0.3f),
    ]);

    public static readonly SoundClip BuggyLoop = Loop(Medium, 1f,
    [
        Square(100).Band(520).Tremolo(25, 0.7f),
        Saw(50).LowPass(380).Gain(0.7f),
        Hiss().Band(1700).Tremolo(50, 1f).Gain(0.15f),
    ]);

    /// <summary>
    /// The blades pulse at 36; the tones are 6 and 18 times that.
    /// </summary>
    public static readonly SoundClip FanLoop = Loop(Quiet, 1f,
        [Hiss().Band(900).Tremolo(36, 0.7f), Triangle(216).Gain(0.6f), Sine(648).Vibrato(5, 0.01f).Gain(0.15f)]);

    /// <summary>
    /// Ten clanks 0.1 s apart fill the second exactly, so the gap across the seam equals the
    /// others.
    /// </summary>
    public static readonly SoundClip TracksLoop = Loop(Quiet, 1f,
        [Hiss().LowPass(260).Gain(0.5f), Bell(310).Decay(0.08f).Repeat(10, 0.1f)]);

    public static readonly SoundClip ServoLoop = Loop(Faint, 1f, [Saw(190).Band(800).Vibrato(7, 0.01f)]);
    public static readonly SoundClip TurboLoop = Loop(Faint, 1f, [Hiss().Band(3000, resonance: 12f), Sine(2400).Gain(0.4f)]);
    public static readonly SoundClip BlowOff = Once(Quiet, [Hiss().Band(4200, 2000).Tremolo(26, 0.6f).Decay(0.45f)]);
    /// <summary>
    /// Report makes a gunshot, here short and dull: the thump falls from 140 to about 31 Hz.
    /// </summary>
    public static readonly SoundClip Backfire = Once(Medium, Report(thump: 140, crack: 1900, seconds: 0.18f));

    public static readonly SoundClip RollLoop = Loop(Quiet, 2f, [Hiss().LowPass(420), Hiss().Band(1100).Gain(0.2f)]);
    public static readonly SoundClip GravelLoop = Loop(Quiet, 2f, [Hiss().LowPass(350), Crackle(420).Band(1500).Gain(0.8f)]);

    public static readonly SoundClip SkidLoop = Loop(Medium, 1.5f,
        [Hiss().Band(1050, resonance: 14f), Triangle(880).Vibrato(17, 0.025f).Gain(0.6f), Hiss().Band(2100).Gain(0.2f)]);

    public static readonly SoundClip ScrapeLoop = Loop(Medium, 1.5f,
        [Crackle(900).Band(2300, resonance: 5f), Hiss().Band(720, resonance: 8f).Tremolo(19, 0.6f)]);

    public static readonly SoundClip ThrusterLoop = Loop(Medium, 2f,
        [Hiss().LowPass(280), Saw(62).LowPass(380).Gain(0.5f), Sine(372).Vibrato(4, 0.006f).Gain(0.1f)]);

    public static readonly SoundClip BoostLoop = Loop(Medium, 2f,
        [Hiss().LowPass(900).Tremolo(28, 0.25f), Hiss().Band(2400, resonance: 3f).Gain(0.35f)]);

    /// <summary>
    /// The noise lasts 0.15 + 0.75 = 0.9 s and outlives the rising saw, which ends at 0.8 s.
    /// </summary>
    public static readonly SoundClip Boost = Once(Loud,
        [Hiss().Band(300, 2400).Swell(0.15f, 0.75f), Saw(70, 260).LowPass(800).Swell(0.1f, 0.7f).Gain(0.6f)]);
}
