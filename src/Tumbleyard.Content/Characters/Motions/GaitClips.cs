/*
 * Builds the looping clips for standing, running and restless parts, by gait. CharacterControllers
 * puts the first two in its main layer under their clip names, "Idle" and "Run", and the trimmings
 * in a layer of their own. Keys and events are placed by fraction of a lap, not in seconds, and
 * each key gives a time and then x, y and z. A Turn sets the pose about which a Swing on the same
 * bone moves.
 */
namespace Tumbleyard.Content.Characters.Motions;

/// <summary>Standing and running. Distances are in hip heights; a negative pitch swings a limb forward.</summary>
internal static class GaitClips
{
    /// <summary>
    /// Fired at footfalls by every run but Fly, which touches no ground.
    /// </summary>
    private const string Step = "StepSound";

    public static Clip Idle(Gait gait)
    {
        // Head, lid and arm movement is common to all gaits; the switch below adds what the hips
        // do. Two cycles in 3.2 s make each arm sway last 1.6 s.
        var clip = new ClipBuilder("Idle", 3.2f, loops: true)
            .Turn("Head", (0.1f, 0, 0, 0), (0.25f, -4, 20, 3), (0.45f, -2, 20, 3), (0.6f, 3, -16, -3), (0.8f, 0, -16, 0))
            .Turn("Lid", (0.1f, 0, 0, 0), (0.5f, -10, 0, 0), (0.62f, 20, 0, 0), (0.7f, -4, 0, 0), (0.78f, 20, 0, 0))
            .Swing("ArmL", 4, 0, -4, cycles: 2).Swing("ArmR", -4, 0, 4, cycles: 2)
            .Swing("HandL", 6, 0, 0, phase: 0.2f, cycles: 2).Swing("HandR", 6, 0, 0, phase: 0.3f, cycles: 2);

        // Bobs are in hip heights: with hips at 0.5 m, a hovering body drifts 10 cm either way,
        // and a walking or trotting one only 6 mm.
        return gait switch
        {
            Gait.Hover => Dangling(clip).Bob("Hips", 0, 0.2f, 0, cycles: 2).Swing("Hips", 3, 0, 5, phase: 0.25f),
            Gait.Scoot or Gait.Hop => clip.Swing("Hips", 0, 6, 1.5f).Bob("Head", 0, 0.05f, 0, cycles: 2),
            _ => clip.Bob("Hips", 0, 0.012f, 0, cycles: 2).Swing("Hips", 0, 4, 1),
        };
    }

    public static Clip Run(Gait gait) => gait switch
    {
        Gait.Walk => Stride(new ClipBuilder("Run", 0.56f, loops: true)).Swing("Head", 3, -7, 0, phase: 0.05f),
        Gait.Scoot => Scoot(),
        Gait.Trot => Trot(),
        Gait.Hop => Hop(),
        _ => Fly(),
    };

    /// <summary>What never rests: rotors, sails, wings and tails.</summary>
    public static Clip Trimmings(Gait gait)
    {
        // Over the 2 s lap, 8 beats give a hovering wing four a second, and 2 beats give any other
        // wing one.
        var (flap, beats) = gait == Gait.Hover ? (32f, 8) : (10f, 2);
        // Spins are whole turns so that the end of the lap meets its start. Six turns in 2 s make
        // three a second.
        return new ClipBuilder("Trimmings", 2f, loops: true)
            .Spin("Rotor", 0, 6 * 360, 0)
            .Spin("Fan", 0, 0, gait == Gait.Hover ? 6 * 360 : 360)
            .Swing("WingL", 0, 0, -flap, cycles: beats).Swing("WingR", 0, 0, flap, cycles: beats)
            .Swing("Tail", 0, 16, 0, cycles: 2);
    }

    /// <summary>Adds one lap of running on two legs.</summary>
    private static ClipBuilder Stride(ClipBuilder clip) => clip
        .Turn("Hips", (0, 10, 0, 0)).Swing("Hips", 0, 9, 3).Bob("Hips", 0, 0.06f, 0, phase: -0.25f, cycles: 2)
        .Turn("LegL", (0, -16, 0, 0)).Swing("LegL", -46, 0, 0)
        .Turn("LegR", (0, -16, 0, 0)).Swing("LegR", 46, 0, 0)
        .Turn("FootL", (0, 42, 0, 0)).Swing("FootL", 40, 0, 0, phase: 0.32f)
        .Turn("FootR", (0, 42, 0, 0)).Swing("FootR", -40, 0, 0, phase: 0.32f)
        .Swing("ArmL", 45, 0, 0).Swing("ArmR", -45, 0, 0)
        .Turn("HandL", (0, -15, 0, 0)).Turn("HandR", (0, -15, 0, 0))
        .Swing("Lid", 20, 0, 0)
        .Event(0.35f, Step).Event(0.85f, Step);

    /// <summary>
    /// The hips are raised 0.07 and bob by 0.05, so they stay between 0.02 and 0.12 above rest and
    /// never dip below it.
    /// </summary>
    private static Clip Scoot() => new ClipBuilder("Run", 0.5f, loops: true)
        .Turn("Hips", (0, 5, 0, 0)).Swing("Hips", 0, 7, 6)
        .Move("Hips", (0, 0, 0.07f, 0)).Bob("Hips", 0, 0.05f, 0, phase: -0.25f, cycles: 2)
        .Turn("Head", (0, 6, 0, 0)).Swing("Head", 0, 0, -10, phase: -0.15f)
        .Swing("Lid", 22, 0, 0)
        .Turn("ArmL", (0, -55, 0, 0)).Swing("ArmL", 25, 0, 0)
        .Turn("ArmR", (0, -55, 0, 0)).Swing("ArmR", -25, 0, 0)
        .Spin("Wheel", 360, 0, 0)
        .Event(0.5f, Step);

    private static Clip Trot()
    {
        // The two steps are half a lap apart, like the two pairs of legs below, so a change to the
        // phases must move the events too.
        var clip = new ClipBuilder("Run", 0.46f, loops: true)
            .Bob("Hips", 0, 0.05f, 0, cycles: 2).Swing("Hips", 0, 3, 3)
            .Swing("Head", 6, 0, 0, phase: 0.2f, cycles: 2)
            .Swing("ArmL", 14, 0, 0).Swing("ArmR", -14, 0, 0)
            .Event(0.35f, Step).Event(0.85f, Step);

        // Diagonal legs move together.
        foreach (var (leg, foot, phase) in (ReadOnlySpan<(string, string, float)>)
            [("LegL", "FootL", 0f), ("ForeLegR", "ForeFootR", 0f), ("LegR", "FootR", 0.5f), ("ForeLegL", "ForeFootL", 0.5f)])
        {
            // Each foot lags its leg by 0.3 of a lap, and its steady 24 degrees keep the swing
            // between 0 and 48. The result can be dropped because the builder changes in place.
            clip.Swing(leg, -36, 0, 0, phase).Turn(foot, (0, 24, 0, 0)).Swing(foot, 24, 0, 0, phase + 0.3f);
        }

        return clip;
    }

    /// <summary>
    /// Both legs share the same keys, so they push off together. The hips peak at 0.45 of the lap
    /// and are back at rest height at 0.9, where the step sounds; the last tenth sinks into the
    /// next crouch.
    /// </summary>
    private static Clip Hop() => new ClipBuilder("Run", 0.55f, loops: true)
        .Move("Hips", (0, 0, -0.06f, 0), (0.2f, 0, 0.42f, 0), (0.45f, 0, 0.65f, 0), (0.72f, 0, 0.4f, 0), (0.9f, 0, 0, 0))
        .Turn("Hips", (0, 8, 0, 0), (0.25f, 16, 0, 0), (0.75f, -6, 0, 0))
        .Swing("Head", 10, 0, 0, phase: 0.2f).Swing("Lid", 20, 0, 0, phase: 0.25f)
        .Turn("LegL", (0, -35, 0, 0), (0.25f, 25, 0, 0), (0.7f, -45, 0, 0))
        .Turn("LegR", (0, -35, 0, 0), (0.25f, 25, 0, 0), (0.7f, -45, 0, 0))
        .Turn("FootL", (0, 30, 0, 0)).Turn("FootR", (0, 30, 0, 0))
        .Turn("ArmL", (0, -20, 0, 0), (0.5f, -60, 0, -35)).Turn("ArmR", (0, -20, 0, 0), (0.5f, -60, 0, 35))
        .Event(0.9f, Step);

    private static Clip Fly() => Dangling(new ClipBuilder("Run", 1.2f, loops: true))
        .Turn("Hips", (0, 18, 0, 0)).Swing("Hips", 0, 0, 7).Bob("Hips", 0, 0.12f, 0)
        .Turn("Head", (0, -12, 0, 0)).Swing("Lid", 18, 0, 0, cycles: 2)
        .Turn("ArmL", (0, -60, 0, -10)).Turn("ArmR", (0, -60, 0, 10));

    /// <summary>
    /// Used for hovering both at rest and in flight. The legs trail 15 degrees back and sway by 8
    /// in opposition, so each stays between 7 and 23.
    /// </summary>
    private static ClipBuilder Dangling(ClipBuilder clip) => clip
        .Turn("LegL", (0, 15, 0, 0)).Swing("LegL", 8, 0, 0)
        .Turn("LegR", (0, 15, 0, 0)).Swing("LegR", -8, 0, 0);
}
