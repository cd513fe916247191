/*
 * Makes gunfire, the handling of guns, energy weapons and tools. Report is the recipe for a shot,
 * which the guns vary by thump, crack and length, and which tank guns and backfires use too. Clack
 * is one metallic click at a given time, and the handling sounds string several together. The rest
 * are layered by hand, as single clips or as loops for beams and fields.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// Guns, their handling, and the tools that hum and zap.
public static partial class Sfx
{
    public static readonly SoundClip Pistol = Once(Loud, Report(thump: 320, crack: 5200, seconds: 0.22f));
    public static readonly SoundClip Rifle = Once(Loud, Report(thump: 230, crack: 4200, seconds: 0.26f));
    public static readonly SoundClip MachineGun = Once(Medium, Report(thump: 280, crack: 3200, seconds: 0.14f));
    public static readonly SoundClip Shotgun = Once(Loud, Report(thump: 150, crack: 3600, seconds: 0.5f));
    public static readonly SoundClip Cannon = Once(Huge, Report(thump: 110, crack: 2200, seconds: 1.1f));

    /// <summary>
    /// The extra noise sounds twice, 0.2 s apart and faint, like an echo behind the shot.
    /// </summary>
    public static readonly SoundClip Sniper = Once(Loud,
        [.. Report(thump: 190, crack: 7000, seconds: 0.35f), Hiss().Band(1100, 350).Decay(0.5f).Repeat(2, 0.2f).Gain(0.2f)]);

    /// <summary>
    /// The sine runs at exactly half the saw's pitch from start to end, 850 to 95 against 1700 to
    /// 190, so it stays an octave below.
    /// </summary>
    public static readonly SoundClip Blaster = Once(Medium,
        [Saw(1700, 190).LowPass(5000, 900).Decay(0.22f), Sine(850, 95).Decay(0.22f).Gain(0.8f)]);

    public static readonly SoundClip HeavyBlaster = Once(Loud,
        [Square(700, 60).LowPass(3200, 300).Vibrato(45, 0.1f).Decay(0.5f), Hiss().Band(2400, 300).Decay(0.3f).Gain(0.5f)]);

    public static readonly SoundClip RocketLaunch = Once(Loud,
        [Sine(170, 50).Decay(0.25f), Hiss().Band(500, 1700, resonance: 1f).Swell(0.05f, 0.9f).Gain(0.7f)]);

    public static readonly SoundClip Thunk = Once(Medium,
        [Sine(150, 330).Decay(0.14f), Hiss().Band(600).Decay(0.06f).Gain(0.5f)]);

    /// <summary>
    /// The second figure of each Clack is its start in seconds, so the three clicks fall at 0.05,
    /// 0.6 and 0.95 s.
    /// </summary>
    public static readonly SoundClip Reload = Once(Quiet, [.. Clack(900, 0.05f), .. Clack(620, 0.6f), .. Clack(1200, 0.95f)]);
    public static readonly SoundClip Cock = Once(Quiet, [.. Clack(800, 0f), .. Clack(1150, 0.14f)]);
    public static readonly SoundClip Empty = Once(Quiet, Clack(1500, 0f));

    /// <summary>
    /// The rustle lasts 0.18 s, and the click at 0.15 s lands on its tail.
    /// </summary>
    public static readonly SoundClip Draw = Once(Quiet,
        [Hiss().Band(700, 1800).Swell(0.08f, 0.1f).Gain(0.3f), .. Clack(950, 0.15f)]);

    public static readonly SoundClip Holster = Once(Faint, [Hiss().Band(1600, 600).Swell(0.05f, 0.16f)]);

    /// <summary>
    /// At follows Repeat and moves the pair as a whole: the bounces come at 0.1 and 0.16 s.
    /// </summary>
    public static readonly SoundClip[] Casings = Takes("Casing", Faint, tuning =>
        [Bell(2100 * tuning).Decay(0.09f), Bell(2150 * tuning).Decay(0.06f).Repeat(2, 0.06f).At(0.1f).Gain(0.4f)]);

    public static readonly SoundClip Zap = Once(Medium,
        [Saw(900, 240).Vibrato(70, 0.35f).Band(2200, 900).Decay(0.3f), Crackle(700).HighPass(2000).Decay(0.25f).Gain(0.6f)]);

    /// <summary>
    /// Grab sweeps up and Release sweeps down over nearly the same range, so the two are heard as
    /// opposites.
    /// </summary>
    public static readonly SoundClip Grab = Once(Medium, [Triangle(140, 480).Vibrato(30, 0.06f).Swell(0.05f, 0.18f)]);
    public static readonly SoundClip Release = Once(Quiet, [Triangle(440, 130).Vibrato(30, 0.06f).Swell(0.02f, 0.18f)]);

    public static readonly SoundClip Push = Once(Loud,
        [Sine(340, 45).Decay(0.4f), Hiss().Band(1800, 250, resonance: 2f).Decay(0.35f).Gain(0.6f)]);

    public static readonly SoundClip Weld = Once(Medium,
        [Crackle(1100).Band(3200).Decay(0.3f), Bell(620).Decay(0.3f).Gain(0.5f)]);

    public static readonly SoundClip Warp = Once(Medium,
        [Sine(200, 1300).Vibrato(14, 0.18f).Swell(0.15f, 0.4f), Hiss().Band(400, 3200, 4f).Swell(0.2f, 0.35f).Gain(0.5f)]);

    public static readonly SoundClip SonicBlast = Once(Loud,
        [Saw(130, 65).LowPass(1400, 300).Tremolo(13, 0.8f).Swell(0.04f, 0.9f), Sine(260, 130).Swell(0.04f, 0.7f).Gain(0.4f)]);

    /// <summary>
    /// Both layers last 2.2 s, 0.5 + 1.7 and 0.8 + 1.4, so the late sine ends with the saw.
    /// </summary>
    public static readonly SoundClip Glare = Once(Loud,
        [Saw(90, 140).LowPass(500, 2200).Tremolo(9, 0.5f).Swell(0.5f, 1.7f), Sine(440, 660).Swell(0.8f, 1.4f).Gain(0.3f)]);

    /// <summary>
    /// 332 Hz lies 2 Hz above the triangle's third harmonic at 330, which gives a slow beating. The
    /// whole numbers of hertz fit the 1 s loop.
    /// </summary>
    public static readonly SoundClip HumLoop = Loop(Quiet, 1f,
        [Triangle(110), Sine(167).Tremolo(5, 0.5f).Gain(0.6f), Sine(332).Vibrato(3, 0.01f).Gain(0.2f)]);

    public static readonly SoundClip BeamLoop = Loop(Medium, 1f,
        [Saw(147).Band(900), Saw(222).Vibrato(9, 0.015f).LowPass(1800).Gain(0.6f), Hiss().Band(3500).Gain(0.12f)]);

    /// <summary>
    /// Over 2 s the vibrato makes 2 cycles and the tremolo 2.5 * 2 = 5, so both close at the seam.
    /// </summary>
    public static readonly SoundClip VortexLoop = Loop(Medium, 2f,
        [Saw(55).LowPass(320).Vibrato(1, 0.06f), Hiss().Band(420, resonance: 5f).Tremolo(2.5f, 0.7f).Gain(0.6f)]);

    /// <summary>A shot: the crack of the muzzle, the thump in the chest, and the air settling.</summary>
    private static Layer[] Report(float thump, float crack, float seconds) =>
    [
        Hiss().LowPass(crack, crack / 8f).Decay(seconds * 0.55f),
        Sine(thump, thump / 4.5f).Decay(seconds * 0.6f).Gain(1.1f),
        Hiss().LowPass(crack / 4f, 200).Decay(seconds).Gain(0.35f),
    ];

    /// <summary>
    /// The noise sits an octave above the bell and dies first, leaving a short ring.
    /// </summary>
    private static Layer[] Clack(float hertz, float at) =>
        [Hiss().Band(hertz * 2f, resonance: 2.5f).Decay(0.045f).At(at), Bell(hertz).Decay(0.06f).At(at).Gain(0.5f)];
}
