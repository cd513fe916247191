/*
 * Gathers the names by which code speaks to a fighter's animator, so that callers share one
 * spelling. ActorAnimator sets the general triggers, and FightingAniamtionsController picks among
 * the numbered attacks.
 */
namespace Tumbleyard.Actors;

/// <summary>The triggers, states and parameters that every fighter's animator answers to.</summary>
public static class ActorCues
{
    public static readonly AnimationId Idle = "Idle";
    public static readonly AnimationId Run = "Run";
    /// <summary>
    /// Set for ActorAnimationType.Attack, despite the different name.
    /// </summary>
    public static readonly AnimationId Fight = "Fight";
    public static readonly AnimationId Death = "Death";
    public static readonly AnimationId Hit = "Hit";
    public static readonly AnimationId SuperPower = "SuperPower";
    public static readonly AnimationId Agony = "Agony";
    public static readonly AnimationId GetUpFromBack = "GetUpFromBack";
    public static readonly AnimationId GetUpFromBelly = "GetUpFromBelly";
    /// <summary>
    /// The order matters: a fighter with an attacksCount of 3 uses the first three, and a higher
    /// count than this list is cut to its length.
    /// </summary>
    public static readonly IReadOnlyList<AnimationId> Attacks = ["attack0", "attack1", "attack2", "attack3", "attack4"];

    // While the player is in control.
    public static readonly AnimationId ControlLoco = "ControlLoco";
    public static readonly AnimationId ControlLocoX = "ControlLocoX";
    public static readonly AnimationId ControlLocoY = "ControlLocoY";
    public static readonly AnimationId Loco = "loco";
}
