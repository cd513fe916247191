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

    protected override void OnCreate()
    {
        if (GameModeService.Player?.Get<Collider>() is { } player) Simulation.Ignore(Require<Collider>(), player, true);
        SceneObject.Destroy(destroyAfter);
    }

    protected override void OnContactEnter(in Contact contact)
    {
        // A bullet that is spent does not count again on what it glances into during the same frame.
        var struck = contact.Other;
        if (SceneObject.IsDoomed || struck.Get<Projectile>() is not null) return;

        SceneObject.Destroy(destroyOnImpact ? 0f : Rand.Range(minDestroyTime, maxDestroyTime));
        if (ImpactsOn(struck) is { Length: > 0 } impacts) Rand.Pick(impacts).Clone(contact.Point, Quaternion.Facing(contact.Normal));
        if (struck.Tag is Tags.Target or Tags.ExplosiveBarrel or Tags.GasTank) struck.Get<IShootable>()?.OnShot();
    }

    private Template[] ImpactsOn(SceneObject struck) => struck.Tag switch
    {
        Tags.Blood or Tags.Enemy or Tags.Allies or Tags.Animal or Tags.Monster => bloodImpactPrefabs,
        Tags.Metal or Tags.Car or Tags.Vehicles or Tags.Ship => metalImpactPrefabs,
        Tags.Dirt => dirtImpactPrefabs,
        _ => struck.Layer == Layers.Ragdoll ? bloodImpactPrefabs : concreteImpactPrefabs,
    };
}
