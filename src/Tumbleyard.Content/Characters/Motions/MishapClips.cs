/*
 * Builds the clips for being hurt, dying and rising, each played once through. Flinch goes to an
 * additive layer, so its keys are offsets from whatever the main layer is doing; the others are
 * main-layer states. GetUp chooses one of four ways to rise by gait and by the side fallen on,
 * then adds the same head shake and closing event to each. Key times are fractions of the clip.
 */
namespace Tumbleyard.Content.Characters.Motions;

/// <summary>Being hit, burning, falling over and getting up. Distances are in hip heights.</summary>
internal static class MishapClips
{
    /// <summary>
    /// How far the hips drop to lie flat, which leaves them 0.3 hip heights above the ground.
    /// Sitting up and pushing up both start from it.
    /// </summary>
    private const float Lying = -0.7f;

    /// <summary>
    /// The clip must be called "Hit", since that is the state the flinch layer's cue enters. The
    /// jolt peaks at 0.2 of 0.35 s, or 0.07 s in.
    /// </summary>
    public static Clip Flinch() => new ClipBuilder("Hit", 0.35f)
        .Move("Hips", (0.2f, 0, 0, -0.14f)).Turn("Hips", (0.2f, -14, 0, 4), (0.65f, 4, 0, -2))
        .Turn("Head", (0.3f, -20, 8, 0)).Turn("Lid", (0.25f, -25, 0, 0))
        .Turn("ArmL", (0.3f, -20, 0, -30)).Turn("ArmR", (0.3f, -20, 0, 30));

    /// <summary>Hot-footing it, with the arms in the air.</summary>
    public static Clip Agony() => new ClipBuilder("Agony", 1f)
        .Move("Hips", (0, 0, 0.12f, 0)).Bob("Hips", 0, 0.12f, 0, cycles: 4).Swing("Hips", 0, 18, 9, cycles: 2)
        .Swing("Head", 0, 30, 0, cycles: 3).Swing("Lid", 25, 0, 0, cycles: 4)
        .Turn("ArmL", (0, -140, 0, 0)).Swing("ArmL", 30, 0, 20, cycles: 3)
        .Turn("ArmR", (0, -140, 0, 0)).Swing("ArmR", -30, 0, 20, cycles: 3)
        .Turn("LegL", (0, -25, 0, 0)).Swing("LegL", 35, 0, 0, cycles: 2).Turn("FootL", (0, 45, 0, 0))
        .Turn("LegR", (0, -25, 0, 0)).Swing("LegR", -35, 0, 0, cycles: 2).Turn("FootR", (0, 45, 0, 0));

    /// <summary>For those that have no ragdoll to fall as.</summary>
    public static Clip Death() => new ClipBuilder("Death", 0.8f)
        .Turn("Hips", (0.25f, 8, 0, 0), (0.75f, -92, 0, 0), (1f, -88, 0, 0))
        .Move("Hips", (0.3f, 0, 0.1f, 0), (0.75f, 0, Lying / 2f, -0.4f), (1f, 0, Lying / 2f, -0.4f))
        .Turn("ArmL", (1f, 0, 0, -70)).Turn("ArmR", (1f, 0, 0, 70));

    public static Clip GetUp(Gait gait, bool fromBack)
    {
        var clip = new ClipBuilder(fromBack ? "GetUpFromBack" : "GetUpFromBelly", 1.15f);
        // The order matters: Trot is taken first and springs up from either side, and every other
        // gait but Walk flips. Only walkers sit up from the back or push up from the belly.
        if (gait == Gait.Trot) SpringUp(clip);
        else if (gait != Gait.Walk) FlipUp(clip, fromBack ? -90f : 90f);
        else if (fromBack) SitUp(clip);
        else PushUp(clip);

        // A power that the fall cut short is still waiting for its moment, and holds its owner still until it comes.
        return clip.Turn("Head", (0.7f, 0, 0, 0), (0.8f, 0, 20, 0), (0.9f, 0, -20, 0)).Event(1f, "CastAttack");
    }

    /// <summary>A hop, and a shake. The blend out of the ragdoll rolls the body over in the air.</summary>
    private static void SpringUp(ClipBuilder clip) => clip
        .Move("Hips", (0.3f, 0, 0.7f, 0), (0.55f, 0, -0.1f, 0), (0.7f, 0, 0, 0))
        .Turn("Hips", (0.6f, 0, 0, 0), (0.7f, 0, 0, 10), (0.8f, 0, 0, -10), (0.9f, 0, 0, 6));

    /// <summary>
    /// The pitch is -90 on the back and 90 on the belly, and its sign mirrors the whole flip. From
    /// -90 it winds up to -97.2, comes level at 0.65 and overshoots to 10.8 on landing.
    /// </summary>
    private static void FlipUp(ClipBuilder clip, float pitch) => clip
        .Turn("Hips", (0, pitch, 0, 0), (0.3f, pitch * 1.08f, 0, 0), (0.65f, 0, 0, 0), (0.78f, pitch * -0.12f, 0, 0))
        .Move("Hips", (0, 0, -0.1f, 0), (0.3f, 0, -0.1f, 0), (0.55f, 0, 0.9f, 0), (0.78f, 0, 0, 0));

    /// <summary>
    /// The hips stay on the ground until 0.45 while the trunk comes up, and only then rise into a
    /// crouch.
    /// </summary>
    private static void SitUp(ClipBuilder clip)
    {
        clip.Turn("Hips", (0, -90, 0, 0), (0.2f, -80, 0, 0), (0.45f, -10, 0, 0), (0.7f, 30, 0, 0))
            .Move("Hips", (0, 0, Lying, 0), (0.45f, 0, Lying, 0), (0.7f, 0, -0.38f, 0));

        // Each letter completes a bone name, as in LegL and LegR, so both sides move alike.
        foreach (var side in "LR")
        {
            clip.Turn($"Leg{side}", (0.2f, -25, 0, 0), (0.45f, -110, 0, 0), (0.7f, -90, 0, 0))
                .Turn($"Foot{side}", (0.2f, 30, 0, 0), (0.45f, 85, 0, 0), (0.7f, 100, 0, 0))
                .Turn($"Arm{side}", (0.35f, 45, 0, 0), (0.7f, -70, 0, 0));
        }
    }

    private static void PushUp(ClipBuilder clip)
    {
        // By 0.7 this reaches nearly the same crouch as SitUp, with the legs at -90, in time for
        // the head shake that GetUp starts there.
        clip.Turn("Hips", (0, 90, 0, 0), (0.2f, 84, 0, 0), (0.45f, 65, 0, 0), (0.7f, 35, 0, 0))
            .Move("Hips", (0, 0, Lying, 0), (0.2f, 0, Lying, 0), (0.45f, 0, -0.48f, 0), (0.7f, 0, -0.34f, 0));

        foreach (var side in "LR")
        {
            clip.Turn($"Leg{side}", (0.2f, 0, 0, 0), (0.45f, -75, 0, 0), (0.7f, -90, 0, 0))
                .Turn($"Foot{side}", (0.2f, 15, 0, 0), (0.45f, 100, 0, 0), (0.7f, 95, 0, 0))
                .Turn($"Arm{side}", (0.2f, -20, 0, 0), (0.45f, -70, 0, 0), (0.7f, -35, 0, 0))
                .Turn($"Hand{side}", (0.2f, -80, 0, 0), (0.45f, 20, 0, 0));
        }
    }
}
