/*
 * Makes the engines and two of the guns of tanks. The engines are loops of 1 s at idling pitch,
 * and the guns are Report with a low thump.
 */
using static Tumbleyard.Content.Sounds.Layer;
using static Tumbleyard.Content.Sounds.Level;
using static Tumbleyard.Content.Sounds.Synth;

namespace Tumbleyard.Content.Sounds;

// Tanks. The engines are written idling, and run three times as high at top speed.
public static partial class Sfx
{
    /// <summary>
    /// The saw at 40 Hz is five times the pulse of 8, and the noise pulses twice as fast.
    /// </summary>
    public static readonly SoundClip TankLoop = Loop(Medium, 1f,
        [Saw(40).LowPass(360).Tremolo(8, 0.6f), Hiss().Band(600).Tremolo(16, 1f).Gain(0.16f)]);

    /// <summary>
    /// Both tremolos run at 5, so tone and noise throb together.
    /// </summary>
    public static readonly SoundClip HeavyTankLoop = Loop(Medium, 1f,
    [
        Square(30).LowPass(260).Tremolo(5, 0.6f),
        Saw(60).LowPass(320).Gain(0.5f),
        Hiss().LowPass(300).Tremolo(5, 1f).Gain(0.3f),
    ]);

    public static readonly SoundClip LightTankLoop = Loop(Medium, 1f,
        [Saw(62).LowPass(620).Tremolo(13, 0.7f), Triangle(186).Gain(0.2f)]);

    public static readonly SoundClip HeavyCannon = Once(Loud, Report(thump: 70, crack: 700, seconds: 1.2f));
    public static readonly SoundClip PomPom = Once(Medium, Report(thump: 170, crack: 1300, seconds: 0.24f));
}
