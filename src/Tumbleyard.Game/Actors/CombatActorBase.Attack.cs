using Tumbleyard.Shell;

namespace Tumbleyard.Actors;

public partial class CombatActorBase
{
    private const float SafeHeight = 10f;   // m above the ground at which the player is out of reach

    public float damage;
    public float timeBetweenAttack;         // s
    internal float _flyDamage = 5f;         // to the player's ship

    private float attackTimer;
    private FightSoundsManager? fightSoundsManager;

    /// <summary>On the burrow map, deflating creatures strike on the run while the player is in a ship.</summary>
    private bool HarriesThePlayersShip =>
        useBlendShape
        && Map.Instance?.Type == MapType.GRAVNOK2
        && HuntedPlayer.Ship is not null
        && HuntedPlayer.IsGroundMarker(currentTarget);

    /// <summary>One blow at the target.</summary>
    public virtual void Fight() => Blow(damage, _flyDamage);

    /// <summary>A blow of a given strength at the target: at a fighter or the player, or else at the player's ship.</summary>
    protected void Blow(float harm, float shipHarm)
    {
        if (currentTarget is not { Exists: true } target) return;

        if (isFighting && target.TryGet<CombatActorHealth>(out var health))
        {
            Strike(health, harm);
            return;
        }

        StrikePlayer(target, harm);
        StrikeShip(target, shipHarm);
    }

    /// <summary>One frame of attack.</summary>
    protected virtual void Attack()
    {
        if (attackTimer > 0f) return;

        attackTimer = timeBetweenAttack;
        Fight();
    }

    protected virtual void ShowBlow()
    {
        fightSoundsManager ??= GetInChildren<FightSoundsManager>();
        fightSoundsManager?.PlayRandomSound();
        AnimationFight();
    }

    private void AttackStep()
    {
        if (HuntedPlayer.IsInvisible) return;

        attackTimer -= Time.Delta;
        if (currentTarget.Exists) Face(currentTarget.Position);
        if (!TryUseSuperPower(SuperPowerBase.AttackType.Melee)) Attack();
    }

    private void Face(Vector3 point)
    {
        if (_canFly) SmoothLookAt(point);
        else TurnTo(point);
    }

    private void Strike(CombatActorHealth victim, float harm)
    {
        victim.TakeDamage(harm);
        if (victim.currentHp > 0f)
        {
            ShowBlow();
            return;
        }

        currentTarget = null;
        StopFighting();
        MeshAgent?.ClearDestination();
    }

    private void StrikePlayer(Transform target, float harm)
    {
        if (HuntedPlayer.StandInAt(target) is { } standIn)
        {
            ShowBlow();
            standIn.Hurt(harm);
            return;
        }

        if (HuntedPlayer.HealthBehind(target) is not { } player) return;
        if (player.Transform.Position.Y - target.Position.Y >= SafeHeight) return;

        ShowBlow();
        player.TakeDamage(harm);
    }

    private void StrikeShip(Transform target, float harm)
    {
        if (HuntedPlayer.Ship is not { } ship) return;

        if (DistanceTo(target) > _flyStopDistance * Transform.LocalScale.Length())
        {
            isFighting = false;
            return;
        }

        ShowBlow();
        ship.Damage(harm);
    }
}
