namespace Tumbleyard.Actors;

/// <summary>On entering the attack state, picks one of the fighter's numbered attacks.</summary>
public sealed class FightingAniamtionsController : StateBehaviour
{
    public override void OnEnter(Animator animator)
    {
        if (animator.GetInParents<CombatActorBase>() is not { } actor) return;

        var count = Math.Min(actor.attacksCount, ActorCues.Attacks.Count);
        for (var i = 0; i < count; i++) animator.ResetTrigger(ActorCues.Attacks[i]);
        animator.SetTrigger(ActorCues.Attacks[Rand.Range(0, count)]);
    }
}
