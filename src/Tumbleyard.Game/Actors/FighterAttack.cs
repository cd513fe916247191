using Tumbleyard.Shell;

namespace Tumbleyard.Actors;

/// <summary>How a fighter that has its target in reach hurts it: a power if one is ready, and otherwise a blow on its timer.</summary>
internal sealed class FighterAttack(CombatActorBase actor)
{
    private const float SafeHeight = 10f;   // m above the ground at which the player is out of reach

    private float _timer;
    private FightSoundsManager? _sounds;

    /// <summary>On the burrow map, deflating creatures strike on the run while the player is in a ship.</summary>
    public bool HarriesThePlayersShip =>
        actor.useBlendShape
        && Map.Instance?.Type == MapType.GRAVNOK2
        && HuntedPlayer.Ship is not null
        && HuntedPlayer.IsGroundMarker(actor.currentTarget);

    /// <summary>Makes the next blow come at once, as after the target has died.</summary>
    public void Rearm() => _timer = 0f;

    /// <summary>One frame of attack, in which a power may strike.</summary>
    /// <returns>Whether the fighter's own attack is due instead.</returns>
    public bool Step()
    {
        if (HuntedPlayer.IsInvisible) return false;

        _timer -= Time.Delta;
        if (actor.currentTarget.Exists) actor.Movement.Face(actor.currentTarget.Position);
        return !actor.TryUseSuperPower(SuperPowerBase.AttackType.Melee);
    }

    /// <summary>A blow when the timer allows.</summary>
    public void Strike()
    {
        if (_timer > 0f) return;

        _timer = actor.timeBetweenAttack;
        actor.Fight();
    }

    /// <summary>A blow of a given strength at the target: at a fighter or the player, or else at the player's ship.</summary>
    public void Blow(float harm, float shipHarm)
    {
        if (actor.currentTarget is not { Exists: true } target) return;

        if (actor.isFighting && target.TryGet<CombatActorHealth>(out var health))
        {
            Strike(health, harm);
            return;
        }

        StrikePlayer(target, harm);
        StrikeShip(target, shipHarm);
    }

    public void PlaySound()
    {
        _sounds ??= actor.GetInChildren<FightSoundsManager>();
        _sounds?.PlayRandomSound();
    }

    private void Strike(CombatActorHealth victim, float harm)
    {
        victim.TakeDamage(harm);
        if (victim.currentHp > 0f)
        {
            actor.ShowBlow();
            return;
        }

        actor.currentTarget = null;
        actor.StopFighting();
        actor.MeshAgent?.ClearDestination();
    }

    private void StrikePlayer(Transform target, float harm)
    {
        if (HuntedPlayer.StandInAt(target) is { } standIn)
        {
            actor.ShowBlow();
            standIn.Hurt(harm);
            return;
        }

        if (HuntedPlayer.HealthBehind(target) is not { } player) return;
        if (player.Transform.Position.Y - target.Position.Y >= SafeHeight) return;

        actor.ShowBlow();
        player.TakeDamage(harm);
    }

    private void StrikeShip(Transform target, float harm)
    {
        if (HuntedPlayer.Ship is not { } ship) return;

        if (Vector3.Distance(actor.Transform.Position, target.Position) > actor._flyStopDistance * actor.Transform.LocalScale.Length())
        {
            actor.isFighting = false;
            return;
        }

        actor.ShowBlow();
        ship.Damage(harm);
    }
}
