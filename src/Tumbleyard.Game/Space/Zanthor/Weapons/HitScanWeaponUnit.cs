/*
 * Casts a ray from the spawn point and acts on the first hit, in the order the probe gives them,
 * that is not on the unit's own root. HitScan passes that hit to OnHit for effects and signals,
 * then to RaycastHitDamage, or calls OnNoHit if none is left. Subclasses such as the beam decide
 * when to scan and extend those steps.
 */
namespace Zanthor.Tarnhollow;

/// <summary>
/// A unit that hits at once whatever lies in its line. A trigger does nothing: it waits for <see cref="HitScan"/>.
/// </summary>
public class HitScanWeaponUnit : WeaponUnit, IRootTransformUser
{
    public readonly Signal onHitScan = new();
    public readonly Signal<RayHit> onHit = new();
    public readonly Signal onNoHit = new();

    public Transform spawnPoint = null!;
    public float range = 1000f;   // m
    public List<Template> hitPointSpawnObjects = [];
    public LayerMask hitMask = Probe.UsualLayers;
    public bool ignoreTriggerColliders = true;
    public bool ignoreHierarchyCollision = true;

    protected bool timeBasedDamageHealing;
    protected Transform? rootTransform;
    [Transient] private readonly List<RayHit> _hits = [];

    public HealthModifier HealthModifier { get; init; } = new();

    /// <summary>Whether the modifier's amounts are for a second, and not for each scan.</summary>
    public bool TimeBasedDamageHealing { get => timeBasedDamageHealing; set => timeBasedDamageHealing = value; }

    public virtual Transform? RootTransform { get => rootTransform; set => rootTransform = value; }

    public override float Speed => float.PositiveInfinity;
    public override float Range => range;

    public override float Damage(HealthType? type) => HealthModifier.GetDamage(type);

    public override void Aim(Vector3 point) => spawnPoint.LookAt(point, Transform.Up);

    public override void ClearAim() => spawnPoint.LocalRotation = Quaternion.Identity;

    public virtual void HitScan()
    {
        var ray = new Ray(spawnPoint.Position, spawnPoint.Forward);
        foreach (var hit in Probe.RayAll(ray, _hits, range, hitMask, triggers: !ignoreTriggerColliders))
        {
            // Only colliders with a body can count as own; one without a body is hit even if it
            // lies under the root.
            if (ignoreHierarchyCollision && hit.Collider.BelongsTo(RootTransform)) continue;

            OnHit(hit);
            RaycastHitDamage(hit);
            onHitScan.Raise();
            // One scan harms one collider at most; nothing behind it is reached.
            return;
        }

        onHitScan.Raise();
        OnNoHit();
    }

    protected override void OnCreate() => spawnPoint ??= Transform;

    /// <summary>
    /// A root that was set earlier is kept. While there is none, no hit counts as own.
    /// </summary>
    protected override void OnFirstFrame() => RootTransform ??= Transform.Root;

    protected virtual void OnHit(RayHit hit)
    {
        foreach (var template in hitPointSpawnObjects) template.Clone(hit.Point, Quaternion.Identity);
        onHit.Raise(hit);
    }

    protected virtual void OnNoHit() => onNoHit.Raise();

    protected virtual void RaycastHitDamage(RayHit hit)
    {
        if (hit.Collider.Get<DamageReceiver>() is not { } receiver) return;

        // With amounts per second, a frame of 0.02 s passes 0.02, so 50 scans add up to one
        // second's worth; otherwise each scan passes the whole amount.
        HealthModifier.ApplyTo(receiver, hit.Point, RootTransform, TimeBasedDamageHealing ? Time.Delta : 1f);
    }
}
