/*
 * Builds the attack clips of a fighter from keys, each a fraction of the clip followed by three
 * values for a named part of the body. Blows and Shots choose by gait, and Power is the one clip
 * for special attacks. The blows start from Blow, which adds the step, the lid and the swoosh, and
 * then pose the limbs on the same WindUp, Impact and FollowThrough, so that these stay in time.
 * Clips also raise named events, such as CastAttack halfway through Power, and those names must
 * match what listens for them.
 */
namespace Tumbleyard.Content.Characters.Motions;

/// <summary>Blows, shots and powers. Damage is dealt as a clip starts, so a blow winds up fast and lands early.</summary>
internal static class AttackClips
{
    // Fractions of a blow.
    private const float WindUp = 0.18f;
    /// <summary>
    /// Blow makes clips of 0.7 s, so the hit shows after 0.36 * 0.7 = 0.25 s. Moving this shifts
    /// the step and the limbs together, but not the keys that are written as plain numbers, as in
    /// Pounce and Whirl.
    /// </summary>
    private const float Impact = 0.36f;
    private const float FollowThrough = 0.55f;

    /// <summary>
    /// Only walkers jab and kick; other gaits pounce and whirl instead. Chop, Swipe and Butt serve
    /// both, and each set holds five clips.
    /// </summary>
    public static Clip[] Blows(Gait gait) => gait == Gait.Walk
        ? [Chop(), Jab(), Swipe(), Kick(), Butt()]
        : [Butt(), Chop(), Pounce(), Swipe(), Whirl()];

    /// <summary>
    /// The three clips move alike and share a name; only the event differs, and it decides which
    /// muzzles flash.
    /// </summary>
    public static Clip[] Shots(Gait gait) => [Shot("EmitBoth", gait), Shot("EmitRight", gait), Shot("EmitLeft", gait)];

    /// <summary>Rears up, holds, and comes down with everything.</summary>
    public static Clip Power() => new ClipBuilder("SuperPower", 1.3f)
        .Move("Hips", (0.12f, 0, -0.12f, 0), (0.36f, 0, 0.55f, 0), (0.5f, 0, -0.15f, 0.15f), (0.75f, 0, -0.12f, 0.15f))
        .Turn("Hips", (0.36f, -20, 0, 0), (0.5f, 24, 0, 0), (0.75f, 18, 0, 0))
        .Turn("Head", (0.36f, -20, 0, 0), (0.5f, -12, 0, 0), (0.75f, -16, 0, 0))
        .Turn("Lid", (0.36f, -45, 0, 0), (0.5f, 24, 0, 0), (0.7f, -30, 0, 0))
        .Turn("ArmL", (0.36f, -165, 0, 0), (0.5f, -60, 0, 10), (0.75f, -55, 0, 10))
        .Turn("ArmR", (0.36f, -165, 0, 0), (0.5f, -60, 0, -10), (0.75f, -55, 0, -10))
        .Turn("LegL", (0.36f, 10, 0, 0), (0.5f, -65, 0, 0), (0.75f, -55, 0, 0))
        .Turn("FootL", (0.5f, 55, 0, 0), (0.75f, 45, 0, 0))
        .Turn("FootR", (0.36f, 50, 0, 0), (0.75f, 30, 0, 0))
        .Turn("ForeLegL", (0.36f, -55, 0, 0), (0.5f, -30, 0, 0)).Turn("ForeLegR", (0.36f, -55, 0, 0), (0.5f, -30, 0, 0))
        .Event(0.5f, "CastAttack");

    /// <summary>
    /// The right arm goes from -160 degrees, raised high, to -45 at the impact, while the hips
    /// twist from 18 to -18 to put the body behind it.
    /// </summary>
    private static Clip Chop() => Blow("Chop", lunge: 0.35f)
        .Turn("Hips", (WindUp, -10, 18, 0), (Impact, 16, -18, 0), (FollowThrough, 12, -14, 0))
        .Turn("ArmR", (WindUp, -160, 0, 10), (Impact, -45, 0, -10), (FollowThrough, -30, 0, -10))
        .Turn("HandR", (WindUp, -25, 0, 0), (Impact, 45, 0, 0))
        .Turn("ArmL", (WindUp, -40, 0, 0), (Impact, 30, 0, -15))
        .Turn("LegL", (Impact, -35, 0, 0)).Turn("LegR", (Impact, 12, 0, 0));

    /// <summary>
    /// The head turns 24 degrees against the 30 of the hips, so the face stays on the target while
    /// the body twists.
    /// </summary>
    private static Clip Jab() => Blow("Jab", lunge: 0.45f)
        .Turn("Hips", (WindUp, 0, -22, 0), (Impact, 10, 30, 0), (FollowThrough, 8, 24, 0))
        .Turn("Head", (Impact, 0, -24, 0))
        .Turn("ArmL", (WindUp, 25, 0, 0), (Impact, -98, -20, 0), (FollowThrough, -90, -20, 0))
        .Turn("HandL", (WindUp, -70, 0, 0), (Impact, 50, 0, 0))
        .Turn("ArmR", (Impact, -20, 0, 0)).Turn("HandR", (Impact, -60, 0, 0))
        .Turn("LegL", (Impact, -32, 0, 0)).Turn("LegR", (Impact, 16, 0, 0));

    /// <summary>
    /// The sweep comes mainly from the hips, which turn 90 degrees in all, from 42 to -48, and
    /// carry the arm across. They go on past the impact, so the swing does not stop dead.
    /// </summary>
    private static Clip Swipe() => Blow("Swipe", lunge: 0.3f)
        .Turn("Hips", (WindUp, 0, 42, 5), (Impact, 8, -38, -6), (FollowThrough, 5, -48, -4))
        .Turn("ArmR", (WindUp, -70, 60, 0), (Impact, -88, -20, 0), (FollowThrough, -70, -40, 0))
        .Turn("HandR", (Impact, 45, 0, 0))
        .Turn("ArmL", (Impact, 10, 0, -40));

    /// <summary>
    /// The right foot folds to 80 degrees in the wind-up and is back at 0 on impact, so the leg is
    /// straight when it lands. The hips lean back and the arms part as a balance.
    /// </summary>
    private static Clip Kick() => Blow("Kick", lunge: 0.3f)
        .Turn("Hips", (WindUp, 10, 0, 0), (Impact, -20, -12, 0), (FollowThrough, -14, -8, 0))
        .Turn("LegR", (WindUp, 30, 0, 0), (Impact, -85, 0, 0), (FollowThrough, -60, 0, 0))
        .Turn("FootR", (WindUp, 80, 0, 0), (Impact, 0, 0, 0), (0.7f, 40, 0, 0))
        .Turn("LegL", (Impact, 20, 0, 0))
        .Turn("ArmL", (Impact, -40, 0, -40)).Turn("ArmR", (Impact, 30, 0, 40));

    /// <summary>
    /// Hips and head swing the same way, back and then forward, so their turns add up. The long
    /// lunge of 0.8 carries the body in, since no limb reaches out for this blow.
    /// </summary>
    private static Clip Butt() => Blow("Butt", lunge: 0.8f)
        .Turn("Hips", (WindUp, -16, 0, 0), (Impact, 22, 0, 0), (FollowThrough, 10, 0, 0))
        .Turn("Head", (WindUp, -22, 0, 0), (Impact, 26, 0, 0))
        .Turn("ArmL", (WindUp, -50, 0, 0), (Impact, 35, 0, -20)).Turn("ArmR", (WindUp, -50, 0, 0), (Impact, 35, 0, 20));

    /// <summary>
    /// Adds a leap to the step of Blow: the hips are 0.6 up at 0.25 of the clip and nearly down
    /// again at 0.45, so the top comes before the impact and the landing just after it.
    /// </summary>
    private static Clip Pounce() => Blow("Pounce", lunge: 0.9f)
        .Move("Hips", (0.25f, 0, 0.6f, 0), (0.45f, 0, 0.05f, 0))
        .Turn("Hips", (WindUp, -26, 0, 0), (0.42f, 16, 0, 0))
        .Turn("ArmL", (WindUp, -130, 0, 0), (0.45f, -30, 0, 0)).Turn("ArmR", (WindUp, -130, 0, 0), (0.45f, -30, 0, 0))
        .Turn("ForeLegL", (WindUp, -60, 0, 0)).Turn("ForeLegR", (WindUp, -60, 0, 0));

    /// <summary>
    /// The hips wind back 25 degrees and then go round to 360 by 0.7 of the clip. The last key
    /// holds 360, which is the same heading as 0, so the body ends facing forward and need not
    /// unwind.
    /// </summary>
    private static Clip Whirl() => Blow("Whirl", lunge: 0.5f)
        .Turn("Hips", (0.12f, 0, -25, 0), (0.7f, 0, 360, 0), (1f, 0, 360, 0))
        .Turn("ArmL", (Impact, 0, 0, -70)).Turn("ArmR", (Impact, 0, 0, 70));

    /// <summary>What every blow has: a step in, a snap of the lid and a swoosh.</summary>
    private static ClipBuilder Blow(string name, float lunge) => new ClipBuilder(name, 0.7f)
        .Move("Hips", (WindUp, 0, 0, -0.12f), (Impact, 0, 0.03f, lunge), (FollowThrough, 0, 0, 0.8f * lunge))
        .Turn("Lid", (WindUp, -42, 0, 0), (Impact, 24, 0, 0), (FollowThrough, 24, 0, 0))
        .Event(WindUp, "Swoosh");

    // Starts and ends with the guns level, so that one shot runs into the next.
    private static Clip Shot(string flash, Gait gait)
    {
        // Arms need a much smaller turn in a trot, -10 degrees against -62, to bring the guns
        // level.
        var aim = gait == Gait.Trot ? -10f : -62f;
        // The aim is set at 0, and the recoil has its own keys, which peak by 0.12 and are back at
        // 0 by 0.45. The rest of the 0.9 s is still, which lets the next shot begin from the same
        // pose. The flash comes at 0.05, before the kick is at its height.
        return new ClipBuilder("Shot", 0.9f)
            .Move("Hips", (0.1f, 0, 0, -0.16f), (0.45f, 0, 0, 0)).Turn("Hips", (0.1f, -7, 0, 0), (0.45f, 0, 0, 0))
            .Turn("Lid", (0.1f, -35, 0, 0)).Turn("Head", (0.12f, -8, 0, 0), (0.45f, 0, 0, 0))
            .Turn("ArmL", (0, aim, 0, 0)).Turn("ArmL", (0.12f, -14, 0, 0), (0.45f, 0, 0, 0)).Turn("HandL", (0, 27, 0, 0))
            .Turn("ArmR", (0, aim, 0, 0)).Turn("ArmR", (0.12f, -14, 0, 0), (0.45f, 0, 0, 0)).Turn("HandR", (0, 27, 0, 0))
            .Event(0.05f, flash);
    }
}
