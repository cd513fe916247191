namespace Tumbleyard.Actors;

public partial class CombatActorBase
{
    public float damage;
    public float timeBetweenAttack;         // s
    internal float _flyDamage = 5f;         // to the player's ship

    private FighterAttack? _attacking;

    private FighterAttack Attacking => _attacking ??= new FighterAttack(this);

    /// <summary>One blow at the target.</summary>
    public virtual void Fight() => Blow(damage, _flyDamage);

    /// <summary>A blow of a given strength at the target: at a fighter or the player, or else at the player's ship.</summary>
    protected void Blow(float harm, float shipHarm) => Attacking.Blow(harm, shipHarm);

    /// <summary>One frame of attack.</summary>
    protected virtual void Attack() => Attacking.Strike();

    protected internal virtual void ShowBlow()
    {
        Attacking.PlaySound();
        AnimationFight();
    }

    private void AttackStep()
    {
        if (Attacking.Step()) Attack();
    }
}
