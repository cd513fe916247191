using Tumbleyard.Actors;
using Zanthor.Pooling;

namespace Pelarvo.Ruskwind;

/// <summary>A prop that answers a bullet in its own way: a target, a barrel or a gas tank.</summary>
public interface IShootable
{
    void OnShot();
}

/// <summary>A bullet. It hurts the fighter that it lands on, never the player, and leaves a mark to suit the surface.</summary>
public sealed class Projectile : Component
{
    public float damage = 30f;
    public float destroyAfter = 3f;     // s
    public bool destroyOnImpact = true;
    public float minDestroyTime;        // s after the impact
    public float maxDestroyTime;

    public Template[] bloodImpactPrefabs = [];
    public Template[] metalImpactPrefabs = [];
    public Template[] dirtImpactPrefabs = [];
    public Template[] concreteImpactPrefabs = [];

    private bool _spent;

    protected override void OnCreate()
    {
        if (GameModeService.Player?.Get<Collider>() is { } player) Simulation.Ignore(Require<Collider>(), player, true);
    }

    protected override void OnEnable()
    {
        _spent = false;
        Run(PoolManager.DiscardAfter(SceneObject, destroyAfter));
    }

    protected override void OnContactEnter(in Contact contact)
    {
        // A bullet that is spent does not count again on what it glances into during the same frame.
        var struck = contact.Other;
        if (_spent || struck.Get<Projectile>() is not null) return;

        _spent = true;
        StopRoutines();
        var lingering = destroyOnImpact || StopsBullets(struck.Tag) ? 0f : Rand.Range(minDestroyTime, maxDestroyTime);
        Run(PoolManager.DiscardAfter(SceneObject, lingering));
        var impacts = ImpactsOn(struck);
        if (impacts.Length > 0) Rand.Pick(impacts).Clone(contact.Point, Quaternion.Facing(contact.Normal));

        if (IHarmable.Of(struck) is CombatActorHealth fighter && IsVulnerable(fighter.attacker, struck))
        {
            fighter.Harm(new Damages(Fighter: damage, Flinch: true));
        }

        if (struck.Tag is Tags.Target or Tags.ExplosiveBarrel or Tags.GasTank) struck.Get<IShootable>()?.OnShot();
    }

    private static bool StopsBullets(string tag) =>
        tag is Tags.Blood or Tags.Enemy or Tags.Allies or Tags.Animal or Tags.Metal or Tags.Dirt or Tags.Concrete
            or Tags.Target or Tags.ExplosiveBarrel or Tags.GasTank;

    // A standing fighter's capsule takes the bullets that its limbs would, so it flinches for them too.
    private static bool IsVulnerable(CombatActorBase actor, SceneObject struck) => struck.Layer == Layers.Ragdoll || (
        struck == actor.SceneObject && struck.Tag switch
        {
            Tags.Enemy or Tags.Monster => actor.TypeOfActor is not (TypeOfActor.Allias or TypeOfActor.Player),
            Tags.Allies or Tags.Animal => actor.TypeOfActor is TypeOfActor.Allias or TypeOfActor.Animals,
            _ => false,
        });

    private Template[] ImpactsOn(SceneObject struck) => struck.Tag switch
    {
        Tags.Blood or Tags.Enemy or Tags.Allies or Tags.Animal or Tags.Monster => bloodImpactPrefabs,
        Tags.Metal or Tags.Car or Tags.Vehicles or Tags.Ship => metalImpactPrefabs,
        Tags.Dirt => dirtImpactPrefabs,
        _ => struck.Layer == Layers.Ragdoll ? bloodImpactPrefabs : concreteImpactPrefabs,
    };
}
