using Tumbleyard.PlayerCharacter;
using Zanthor.Pooling;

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
    private bool _spent;

    /// <summary>Names the shooter.</summary>
    public void Set(CombatActorBase actor) => _myActor = actor;

    /// <summary>Ends the flight with the impact effect.</summary>
    public void Destroy()
    {
        if (_spent) return;

        _spent = true;
        _projectile?.Active = false;
        boomFx?.Active = true;
        Run(PoolManager.DiscardAfter(SceneObject, ImpactTime));
    }

    protected override void OnEnable()
    {
        (_age, _spent) = (0f, false);
        _projectile?.Active = true;
        boomFx?.Active = false;
    }

    protected override void OnFrame()
    {
        if (_spent) return;

        var from = Transform.Position;
        Transform.Position += Transform.Forward * (speed * Time.Delta);
        _age += Time.Delta;

        var met = Nearby.Along(from, Transform.Position, _triggerRadius);
        if ((met is not null && Hit(met)) || _age >= Lifetime) Destroy();
    }

    /// <returns>Whether the bullet ends here.</returns>
    private bool Hit(Collider collider)
    {
        switch (IHarmable.Of(collider))
        {
            case CombatActorHealth fighter:
                if (!MayHurt(fighter.attacker)) return false;

                fighter.Harm(new Damages(Fighter: DamageUnitTargets));
                return true;

            // Only the body itself: the player's reach and a car's door are triggers that a near miss passes through.
            case CharacterHealth when collider.IsTrigger:
                return false;

            case { } victim:
                victim.Harm(new Damages(Player: _damage, Ship: ShipDamage));
                return true;

            default:
                return !collider.IsTrigger;
        }
    }

    private bool MayHurt(CombatActorBase actor)
    {
        if (_myActor is null || actor == _myActor) return false;

        // The rule itself allows for infection, so it is given the side that the shooter had before.
        var side = _myActor.DefaultTypeOfActor;
        return TypeOfActorTargetHelper.IsTypeOfActorTarget(side, actor.typeOfActor, _myActor.Virused);
    }
}
