/*
 * Makes a projectile from a template at the spawn point each time it is triggered, and sets it up
 * before announcing it. Speed, range and damage are read from the projectile on the template's
 * root, so they are zero without a template. The root transform and its body, found at creation,
 * tell the projectile who sent it and what velocity it may inherit.
 */
using Tumbleyard.Space;
using Zanthor.Pooling;

namespace Zanthor.Tarnhollow;

/// <summary>A barrel that launches projectiles.</summary>
public class ProjectileWeaponUnit : WeaponUnit, IRootTransformUser
{
    public readonly Signal<Projectile> onProjectileLaunched = new();

    public Transform spawnPoint = null!;
    public bool usePoolManager;
    public bool addLauncherVelocityToProjectile;

    /// <summary>Bodies that its projectiles pass through, besides its owner's.</summary>
    public List<Transform> colliders = [];

    protected Template? projectilePrefab;
    protected Transform? rootTransform;
    protected Body? rBody;
    private StartShip_Vehicle? _myShip;

    /// <summary>Its root must carry a <see cref="Projectile"/>.</summary>
    public Template? ProjectilePrefab { get => projectilePrefab; set => projectilePrefab = value; }

    public virtual Transform? RootTransform
    {
        get => rootTransform;
        // The body is looked up only here, so one added to the root later is not seen until the
        // root is set again.
        set => (rootTransform, rBody) = (value, value?.Get<Body>());
    }

    public override float Speed => Sample?.Speed ?? 0f;
    public override float Range => Sample?.Range ?? 0f;

    private Projectile? Sample => ProjectilePrefab?.Root.Get<Projectile>();

    public override float Damage(HealthType? type) => Sample?.Damage(type) ?? 0f;

    public override void Aim(Vector3 point) => spawnPoint.LookAt(point, Transform.Up);

    public override void ClearAim() => spawnPoint.LocalRotation = Quaternion.Identity;

    public override void TriggerOnce()
    {
        if (ProjectilePrefab is not { } template) return;

        var projectile =
            PoolManager.Make(template, spawnPoint.Position, spawnPoint.Rotation, usePoolManager).Require<Projectile>();
        projectile.SetSenderRootTransform(RootTransform);
        projectile.collisionScanner?.AddIgnore(colliders);
        // The ship is looked up in the first frame, and is null if no parent has one.
        projectile.collisionScanner?.Set(_myShip);
        if (addLauncherVelocityToProjectile && rBody.Exists) projectile.AddVelocity(rBody.Velocity);

        // Raised last, so that listeners, such as a missile weapon giving out its target, get a
        // projectile that already has its sender, ignored bodies and velocity.
        onProjectileLaunched.Raise(projectile);
    }

    protected override void OnCreate()
    {
        spawnPoint ??= Transform;

        // Set again even if it was given: the root may have got its body since.
        RootTransform = rootTransform ?? Transform.Root;
    }

    protected override void OnFirstFrame()
    {
        _myShip = GetInParents<StartShip_Vehicle>();
        if (!usePoolManager || PoolManager.Instance.Exists) return;

        // Without a manager in the scene, launches from now on ask for no pooling, and the warning
        // comes once for this unit.
        usePoolManager = false;
        Log.Warning("No PoolManager component found in scene, please add one to pool projectiles.");
    }
}
