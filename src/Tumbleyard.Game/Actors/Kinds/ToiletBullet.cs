using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Actors;

/// <summary>
/// A fighter's bullet. It flies straight, through friends, until it meets a foe, the player or something solid.
/// </summary>
public sealed class ToiletBullet : Component
{
    private const float Lifetime = 4f;      // s
    private const float ImpactTime = 0.3f;  // s
    private const float ShipDamage = 5f;

    public float DamageUnitTargets = 40f;
    public float speed = 14f;               // m/s
    public SceneObject? boomFx;
    internal float _damage = 100f;          // to the player
    internal float _triggerRadius = 0.2f;   // m
    internal SceneObject? _projectile;

    private CombatActorBase? _myActor;
    private float _age;

    /// <summary>Names the shooter.</summary>
    public void Set(CombatActorBase actor) => _myActor = actor;

    /// <summary>Ends the flight with the impact effect.</summary>
    public void Destroy()
    {
        Enabled = false;
        _projectile?.Active = false;
        boomFx?.Active = true;
        SceneObject.Destroy(ImpactTime);
    }

    protected override void OnFrame()
    {
        var from = Transform.Position;
        Transform.Position += Transform.Forward * (speed * Time.Delta);
        _age += Time.Delta;

        var met = Nearby.Along(from, Transform.Position, _triggerRadius);
        if ((met is not null && Hit(met)) || _age >= Lifetime) Destroy();
    }

    /// <returns>Whether the bullet ends here.</returns>
    private bool Hit(Collider collider)
    {
        if (collider.GetInParents<CombatActorBase>() is { } actor) return Hit(actor);

        var ship = collider.GetInParents<StartShip_Vehicle>();
        // Only the body itself: the player's reach and a car's door are triggers that a near miss passes through.
        var player = collider.IsTrigger ? null : collider.GetInParents<CharacterHealth>();
        ship?.Damage(ShipDamage);
        player?.TakeDamage(_damage);
        return ship is not null || player is not null || !collider.IsTrigger;
    }

    private bool Hit(CombatActorBase actor)
    {
        if (_myActor is null || actor == _myActor) return false;

        // The rule itself allows for infection, so it is given the side that the shooter had before.
        var side = _myActor.DefaultTypeOfActor;
        if (!TypeOfActorTargetHelper.IsTypeOfActorTarget(side, actor.typeOfActor, _myActor.Virused)) return false;

        actor.Health.TakeDamage(DamageUnitTargets);
        return true;
    }
}
