/*
 * Makes the sounds of the world: impacts, breakages, explosions, fire and water. Blast is the
 * shared recipe for an explosion, scaled by a pitch and a length, and the firework volley uses it
 * as well. Impacts pair a falling tone with a burst of noise, and breakages add a scatter of bells
 * or crackle for the pieces. Liquids are short rising tones repeated at small intervals, and the
 * loops are filtered noise with crackle.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// Things that are hit, break, blow up, burn and splash.
public static partial class Sfx
{
    public static readonly SoundClip HitStone = Once(Quiet,
    [
        Hiss().Band(2200, 900).Decay(0.08f),
        Sine(300, 130).Decay(0.06f).Gain(0.6f),
        Crackle(160).Band(3000).Decay(0.2f).Gain(0.3f),
    ]);

    public static readonly SoundClip HitMetal = Once(Quiet, [Bell(880, 860).Decay(0.3f), Hiss().Band(3800).Decay(0.03f)]);
    public static readonly SoundClip HitDirt = Once(Quiet, [Hiss().LowPass(1100, 250).Decay(0.15f), Sine(150, 70).Decay(0.09f)]);

    public static readonly SoundClip HitSoft = Once(Quiet,
        [Sine(460, 140).Decay(0.11f), Hiss().Band(900).Decay(0.05f).Gain(0.4f)]);

    public static readonly SoundClip Thud = Once(Medium,
        [Sine(130, 50).Decay(0.22f), Hiss().LowPass(800, 150).Decay(0.18f).Gain(0.7f)]);

    /// <summary>
    /// The bells start at 0, 0.06 and 0.12 s. Their step of 4.3 semitones falls between the notes
    /// of the scale, so they clang and make no tune.
    /// </summary>
    public static readonly SoundClip MetalCrash = Once(Loud,
    [
        Sine(120, 45).Decay(0.3f),
        Hiss().LowPass(4500, 600).Decay(0.45f),
        Bell(233).Decay(0.7f).Repeat(3, 0.06f, semitones: 4.3f).Gain(0.35f),
        Crackle(260, 30).Band(2400).Decay(0.8f).Gain(0.5f),
    ]);

    /// <summary>
    /// Six bells, the last at 5 * 0.055 = 0.275 s, step downwards while the crackle carries on to
    /// 0.75 s.
    /// </summary>
    public static readonly SoundClip GlassBreak = Once(Medium,
    [
        Hiss().HighPass(2800).Decay(0.22f),
        Bell(1900).Decay(0.22f).Repeat(6, 0.055f, semitones: -1.3f).Gain(0.3f),
        Crackle(300, 25).Band(5200, resonance: 6f).Decay(0.75f).Gain(0.7f),
    ]);

    public static readonly SoundClip WoodBreak = Once(Medium,
        [Crackle(700, 60).Band(1200, 600).Decay(0.4f), Bell(190).Decay(0.12f).Repeat(3, 0.07f, semitones: 3).Gain(0.5f)]);

    public static readonly SoundClip SmallExplosion = Once(Loud, Blast(depth: 130, seconds: 0.8f));
    public static readonly SoundClip Explosion = Once(Huge, Blast(depth: 100, seconds: 1.5f));

    /// <summary>
    /// The second noise starts at 0.22 s and ends at 1.82 s, within the 2.8 s of the blast, so it
    /// thickens the rumble without lengthening it.
    /// </summary>
    public static readonly SoundClip HugeExplosion = Once(Huge,
        [.. Blast(75, 2.8f), Hiss().LowPass(900, 90).Decay(1.6f).At(0.22f)]);

    public static readonly SoundClip Firework = Once(Medium,
        [.. Blast(depth: 200, seconds: 0.45f), Crackle(120, 40).Band(3500).Swell(0.3f, 1f).Gain(0.5f)]);

    public static readonly SoundClip Pop = Once(Medium,
        [Sine(350, 1100).Decay(0.07f), Hiss().Band(1800).Decay(0.03f).Gain(0.6f)]);

    public static readonly SoundClip Poof = Once(Medium,
        [Hiss().Band(1500, 450).Swell(0.015f, 0.26f).Gain(0.6f), Sine(240, 720).Decay(0.13f)]);

    /// <summary>
    /// A slow rise and a quick stop: both layers last 0.35 s, 0.25 + 0.1 and 0.28 + 0.07, and must
    /// be changed together to end as one.
    /// </summary>
    public static readonly SoundClip Inflate = Once(Quiet,
        [Hiss().Band(700, 2000, resonance: 4f).Swell(0.25f, 0.1f), Triangle(260, 640).Swell(0.28f, 0.07f).Gain(0.5f)]);

    public static readonly SoundClip Splat = Once(Medium,
        [Hiss().Band(1700, 300, resonance: 3f).Tremolo(38, 0.7f).Decay(0.25f), Sine(280, 80).Decay(0.12f).Gain(0.7f)]);

    /// <summary>
    /// The two strings run at different spacings, 0.13 and 0.17 s, so they interleave unevenly
    /// until both sound at 0.39 s.
    /// </summary>
    public static readonly SoundClip Bubbles = Once(Quiet,
    [
        Sine(300, 700).Decay(0.08f).Repeat(4, 0.13f, semitones: 1.5f),
        Sine(480, 950).Decay(0.06f).Repeat(3, 0.17f, -2).At(0.05f),
    ]);

    /// <summary>
    /// The gurgles start from 0.3 to 1.08 s, inside the 1.3 s rush of water.
    /// </summary>
    public static readonly SoundClip Flush = Once(Medium,
    [
        Hiss().Band(1800, 450).Tremolo(9, 0.4f).Swell(0.2f, 1.1f),
        Sine(330, 620).Decay(0.09f).Repeat(7, 0.13f, -1.5f).At(0.3f),
    ]);

    public static readonly SoundClip Steam = Once(Quiet, [Hiss().HighPass(4200, 2600).Swell(0.04f, 0.65f)]);
    public static readonly SoundClip Ignite = Once(Medium, [Hiss().LowPass(250, 1600).Swell(0.1f, 0.45f)]);

    public static readonly SoundClip FireLoop = Loop(Quiet, 3f,
        [Hiss().LowPass(380).Tremolo(2.3f, 0.25f), Crackle(22).Band(2300).Gain(1.2f), Crackle(60).Band(900).Gain(0.5f)]);

    public static readonly SoundClip FlameJetLoop = Loop(Medium, 2f,
        [Hiss().LowPass(650).Tremolo(13, 0.3f), Hiss().Band(1800).Gain(0.25f), Crackle(50).Band(2000).Gain(0.5f)]);

    public static readonly SoundClip WaterLoop = Loop(Quiet, 2f,
        [Hiss().Band(2800, resonance: 0.8f).Tremolo(11, 0.15f), Crackle(240).Band(950, resonance: 7f).Gain(0.7f)]);

    /// <summary>
    /// Depth sets the pitch of the thump and how bright the noise starts. With depth 100 and
    /// seconds 1.5, the thump falls from 100 to 30 Hz in 0.825 s, the first burst closes from 3200
    /// to 200 in 0.525 s, and the rumble and debris last the full 1.5 s. Keep depth above 30, or
    /// the thump would rise.
    /// </summary>
    private static Layer[] Blast(float depth, float seconds) =>
    [
        Sine(depth, 30).Decay(seconds * 0.55f).Gain(1.1f),
        Hiss().LowPass(depth * 32f, 200).Decay(seconds * 0.35f),
        Hiss().LowPass(depth * 8f, 90).Tremolo(11, 0.25f).Decay(seconds).Gain(0.9f),
        Crackle(140, 15).Band(1500, 600).Decay(seconds).Gain(0.35f),
    ];
}
