/*
 * Carries a fighter from life to one of several endings, and back. Die switches off what makes it
 * live, takes it off the active list, announces the death, and then deflates it, explodes it or
 * lets it lie. Deflating creatures and nextbots that are not erased end in Vanish, while other
 * fallen fighters wait in deadActors. Resurrect switches the living parts on again and registers
 * the fighter. _departure holds a pending ending, so that Resurrect can stop it.
 */
namespace Tumbleyard.Actors;

/// <summary>
/// How a fighter dies and comes back. Most fall as ragdolls and lie among the dead until they are raised; nextbots vanish,
/// fliers explode, and some creatures deflate.
/// </summary>
internal sealed class FighterDeath(CombatActorBase actor)
{
    private const float EffectLifetime = 5f;   // s

    private Tween? _departure;

    public void Die(bool erase)
    {
        StopLiving();
        // Fliers and erased fighters still go limp, but without the death animation.
        if (!actor.useBlendShape) Collapse(withAnimation: !erase && !actor._canFly);

        // Removed before OnDie is raised, so listeners see a list without the dead fighter.
        ActorsController.Instance?.combatActors.Remove(actor);
        CombatActorBase.OnDie.Raise(actor);
        actor.HideAliveFX();

        if (!erase && actor.deadSounds.Length > 0) Speakers.PlayAt(Rand.Pick(actor.deadSounds), actor.Transform.Position);
        if (actor.useBlendShape) Deflate();
        else if (actor._canFly) Explode();
        else LieDead(erase);
    }

    public void Resurrect()
    {
        // Comes first, since a running deflation or delay would otherwise still reach Vanish and
        // retire the raised fighter.
        _departure?.Stop();
        actor.BlendShapeSetter(0f);
        actor.dead = false;
        actor.Health.currentHp = actor.Health.maxHP;

        actor.MeshAgent?.Enabled = false;
        SwitchLivingParts(on: true);
        if (actor.Ragdoll is null) actor.SetIdle();

        ActorsController.Required?.Register(actor);
        if (actor.InteractableGravyObject.Exists) actor.InteractableGravyObject.GettingUp();
        actor.ShowAliveFX();
    }

    /// <summary>Alive again as the template made it, for a fighter used again in place of a new one.</summary>
    public void StartOver()
    {
        // The reference is dropped without a stop, as a tween that led to Vanish has already run
        // out.
        _departure = null;
        actor.dead = false;
        actor.Health.currentHp = actor.Health.maxHP;
        actor.BlendShapeSetter(0f);
    }

    private void StopLiving()
    {
        actor.dead = true;
        actor.isActive = false;
        actor.isFighting = false;
        actor.Health.currentHp = 0f;
        actor.Health.immortal = false;

        actor.MeshAgent?.Enabled = false;
        actor.deathCollider?.Enabled = true;
        SwitchLivingParts(on: false);
        actor.StopAttacking();
    }

    private void SwitchLivingParts(bool on)
    {
        actor.interactableCollider?.Enabled = on;
        actor.fightCollider?.Enabled = on;
        actor.Get<SoundSource>()?.Enabled = on;
        // Cleared on death and on rising alike, unlike the parts above, which follow the argument.
        actor.InteractableGravyObject?.block = false;
    }

    private void Collapse(bool withAnimation)
    {
        // Read before the ragdoll is activated, so that Topple acts only on a fighter that goes
        // limp now, not on one already lying.
        var wasStanding = !actor.IsLimp;
        if (actor.InteractableGravyObject.Exists) actor.InteractableGravyObject.ActivatRagdoll();
        if (wasStanding && actor.IsLimp) actor.Ragdoll!.Topple();
        if (!withAnimation || actor.Anim is not { Enabled: true } || actor.IsInState(ActorCues.Death)) return;

        actor.ResetAllTriggers();
        actor.ActorAnimator.PlayAnimation(ActorAnimationType.Death);
    }

    private void LieDead(bool erase)
    {
        if (actor.Ragdoll is null) actor.MyRigidbody?.IsKinematic = true;

        // Here erase matters only for nextbots; other fighters join deadActors either way.
        if (actor.typeOfActor != TypeOfActor.Nextbots) ActorsController.Required?.deadActors.Add(actor);
        else if (erase) actor.SceneObject.Destroy();
        else _departure = Tween.Delay(actor, actor.dieTime, Vanish);
    }

    private void Explode()
    {
        var at = actor.Transform;
        ResourceLibrary.Load<Template>(CombatActorBase.ExplosionPath).Clone(at.Position, at.Rotation).Destroy(EffectLifetime);
        FighterPool.Retire(actor);
    }

    /// <summary>
    /// The tween starts from the current weight and ends in Vanish after shapeTime.
    /// </summary>
    private void Deflate() => _departure =
        Tween.To(actor, actor.BlendShapeGetter, actor.BlendShapeSetter, BlendShapes.FullWeight, actor.shapeTime).OnComplete(Vanish);

    private void Vanish()
    {
        var above = actor.Transform.Position + Vector3.Up;
        foreach (var effect in actor.deadPs) effect.Clone(above, Quaternion.Identity).Destroy(EffectLifetime);

        // A host must last until its monster has come out.
        if (!actor.IsTransforming) FighterPool.Retire(actor);
    }
}
