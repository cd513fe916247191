/*
 * Builds the animator controller for each pairing of gait and shooting, and caches it so that
 * characters alike in both share one. The main layer holds whole-body states, which cues enter
 * from anywhere and which mostly fall back to Idle. Steering is a separate loop within it:
 * ControlLoco leads to the ControlAttack states and they lead back, until the Loco cue releases it
 * to Idle. The trimmings and flinch layers run beside the main one, so neither interrupts it.
 */
using System.Collections.Concurrent;
using Tumbleyard.Actors;

namespace Tumbleyard.Content.Characters.Motions;

/// <summary>The state machines that answer to <see cref="ActorCues"/>.</summary>
internal static class CharacterControllers
{
    private const float Quick = 0.07f;  // s of fade
    private const float Easy = 0.18f;   // s of fade

    /// <summary>A steered ally's blow lands a second after it is ordered, so the swing is drawn out to meet it.</summary>
    private const float SteeredAttackSpeed = 0.5f;

    private static readonly ConcurrentDictionary<(Gait Gait, bool Shoots), AnimatorController> s_made = new();

    /// <summary>
    /// Racing callers may each build a controller, but GetOrAdd keeps one and hands that to them
    /// all.
    /// </summary>
    public static AnimatorController For(Gait gait, bool shoots) => s_made.GetOrAdd((gait, shoots), static key =>
        new AnimatorController(MainLayer(key.Gait, key.Shoots), TrimmingsLayer(key.Gait), FlinchLayer()));

    private static AnimationLayer MainLayer(Gait gait, bool shoots)
    {
        var layer = new AnimationLayer();
        var (idle, run) = (GaitClips.Idle(gait), GaitClips.Run(gait));
        var blows = AttackClips.Blows(gait);

        layer.State(idle).OutOfStep();
        layer.State(run).OutOfStep();
        layer.State(MishapClips.Death());
        layer.State(MishapClips.Agony()).Then("Idle", Easy);
        // No transition in this class leads into the two get-up states, so they are reached only
        // by name, and that name differs from the clip's own.
        layer.State("GetUp.GetUpFromBack", MishapClips.GetUp(gait, fromBack: true)).Guarded().Then("Idle", Easy);
        layer.State("GetUp.GetUpFromBelly", MishapClips.GetUp(gait, fromBack: false)).Guarded().Then("Idle", Easy);

        // A power waits for the event in this clip, so nothing may cut it short.
        layer.State(AttackClips.Power()).Guarded().Then("Idle", Easy);

        // Each string is both the trigger and the name of the state it enters, so the two must
        // change together.
        foreach (var cue in (string[])["Death", "ControlLoco", "SuperPower"]) layer.FromAny(cue, Quick, When.Trigger(cue));
        AddAttacks(layer, shoots ? AttackClips.Shots(gait) : blows, picksOne: !shoots);
        foreach (var cue in (string[])["Agony", "Run", "Idle"]) layer.FromAny(cue, Easy, When.Trigger(cue));

        AddSteering(layer, idle, run, blows);
        return layer;
    }

    private static void AddAttacks(AnimationLayer layer, Clip[] attacks, bool picksOne)
    {
        // There must be at least one attack clip, as this takes the first and the modulo below
        // divides by their number.
        var fight = layer.State("Fight", attacks[0]).Restartable().Then("Idle", Easy);
        if (picksOne) fight.With(new FightingAniamtionsController());
        layer.FromAny("Fight", Quick, When.Trigger(ActorCues.Fight));

        foreach (var (number, cue) in ActorCues.Attacks.Index())
        {
            // Cues beyond the last clip wrap round: with three clips, attack4 plays clip 1.
            layer.State($"attack{number}", attacks[number % attacks.Length]).Restartable().Then("Idle", Easy);
            layer.FromAny($"attack{number}", Quick, When.Trigger(cue));
        }
    }

    private static void AddSteering(AnimationLayer layer, Clip idle, Clip run, Clip[] blows)
    {
        // Standing is at the centre and the same run clip at all four unit points, so half a push
        // mixes the two.
        var moves = new ClipBlend(
            ActorCues.ControlLocoX, ActorCues.ControlLocoY, (0, 0, idle), (0, 1, run), (0, -1, run), (1, 0, run), (-1, 0, run));
        var steered = layer.State("ControlLoco", moves).Guarded()
            .To("Idle", Easy, When.Trigger(ActorCues.Loco))
            .With(new ForgetsCue(ActorCues.ControlLoco));

        foreach (var (number, cue) in ActorCues.Attacks.Index())
        {
            var name = $"ControlAttack{number}";
            // Steered attacks use blows even for a shooter, and return to ControlLoco, not Idle,
            // so steering outlasts the swing.
            layer.State(name, blows[number % blows.Length]).Guarded().AtSpeed(SteeredAttackSpeed).Then("ControlLoco", Easy);
            steered.To(name, Quick, When.Trigger(cue));
        }
    }

    private static AnimationLayer TrimmingsLayer(Gait gait)
    {
        var layer = new AnimationLayer("Trimmings");
        layer.State(GaitClips.Trimmings(gait)).OutOfStep();
        return layer;
    }

    private static AnimationLayer FlinchLayer()
    {
        var layer = new AnimationLayer("Flinch") { Additive = true };
        // Steady has no clip, so this additive layer adds nothing between hits.
        layer.State("Steady");
        layer.State(MishapClips.Flinch()).Restartable().Then("Steady", 0f);
        return layer.FromAny("Hit", 0.03f, When.Trigger(ActorCues.Hit));
    }

    /// <summary>A guarded state does not use up a repeat of its own cue, which would otherwise call it back later.</summary>
    private sealed class ForgetsCue(AnimationId cue) : StateBehaviour
    {
        public override void OnExit(Animator animator) => animator.ResetTrigger(cue);
    }
}
