/*
 * Holds a fighter's hit points and passes death on to its CombatActorBase. Harm filters a blow and
 * adds the flinch, while fire calls TakeDamage directly.
 */
namespace Tumbleyard.Actors;

/// <summary>A fighter's hit points, and the one way to hurt it.</summary>
public sealed class CombatActorHealth : Component, IHarmable
{
    public float maxHP;
    public float currentHp;
    public bool immortal;

    /// <summary>The actor whose health this is.</summary>
    public CombatActorBase attacker = null!;

    public void TakeDamage(float damage)
    {
        LoggerHelper.Log($"{SceneObject.Name} TakeDamage: {damage}");
        // Skips the death check as well as the loss.
        if (attacker.UnderControl || attacker.InteractableGravyObject is { Exists: true, IsLevitating: true }) return;

        // Rounding to tenths swallows tiny hits: 10 less 0.04 is 9.96, which goes back to 10.
        if (!immortal) currentHp = (float)Math.Round(currentHp - damage, 1, MidpointRounding.ToEven);
        if (currentHp <= 0f) attacker.Die(erase: false);
    }

    /// <summary>
    /// True means the blow had a share for fighters, even if TakeDamage then ignored it.
    /// </summary>
    public bool Harm(in Damages damages)
    {
        if (damages.Fighter <= 0f) return false;

        TakeDamage(damages.Fighter);
        // Comes after the damage, so that PlayHitReaction can see whether the actor is dead.
        if (damages.Flinch) PlayHitReaction();
        return true;
    }

    public void PlayHitReaction()
    {
        if (!attacker.dead) attacker.ActorAnimator.PlayAnimation(ActorAnimationType.Hit);
    }

    protected override void OnCreate()
    {
        attacker = Require<CombatActorBase>();
        currentHp = maxHP;
    }
}
