/*
 * Carries hits, healing and collisions from a group of colliders to listeners and then to one
 * damageable, which decides what they change. On creation it gathers the colliders, settles its
 * root and hooks itself to the damageable. From then on, unless told otherwise, the damageable's
 * destruction switches those colliders off and its restoration switches them on again.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Sits beside colliders, and passes whatever hits them on to its listeners and its <see cref="Damageable"/>.</summary>
public class DamageReceiver : Component
{
    public readonly Signal<HealthChange> onDamaged = new();
    public readonly Signal<HealthChange> onHealed = new();
    public readonly Signal<Contact> onCollision = new();
    public readonly Signal onActivated = new();
    public readonly Signal onDeactivated = new();

    public Damageable? damageable;
    public bool disableCollidersOnDamageableDestroyed = true;

    protected Transform? rootTransform;

    public List<Collider> Colliders { get; private set; } = [];

    /// <summary>The root of the thing that it is a part of.</summary>
    public Transform? RootTransform { get => rootTransform; set => rootTransform = value; }

    public virtual HealthType? HealthType => damageable?.HealthType;

    /// <summary>
    /// Unhooks from the old damageable before hooking to the next, so that the call from OnCreate,
    /// which passes the one already set, leaves a single pair of handlers.
    /// </summary>
    public virtual void SetDamageable(Damageable? next)
    {
        damageable?.onDestroyed.Remove(Deactivate);
        damageable?.onRestored.Remove(Activate);
        damageable = next;
        if (!disableCollidersOnDamageableDestroyed) return;

        damageable?.onDestroyed.Add(Deactivate);
        damageable?.onRestored.Add(Activate);
    }

    public virtual void OnCollision(Contact contact)
    {
        if (!Colliders.Contains(contact.OwnCollider)) return;

        onCollision.Raise(contact);
        if (damageable.Exists) damageable.OnCollision(contact);
    }

    public virtual void Damage(float amount, Vector3 point, HealthModifierType? kind, Transform? source)
    {
        // Raised with the amount as dealt, even if there is no damageable or it refuses the hit.
        onDamaged.Raise(new HealthChange(amount, point, kind, source));
        if (damageable.Exists) damageable.Damage(amount, point, kind, source);
    }

    public virtual void Heal(float amount, Vector3 point, HealthModifierType? kind, Transform? source)
    {
        onHealed.Raise(new HealthChange(amount, point, kind, source));
        if (damageable.Exists) damageable.Heal(amount, point, kind, source);
    }

    public virtual void SetActivation(bool on)
    {
        foreach (var collider in Colliders) collider.Enabled = on;
        (on ? onActivated : onDeactivated).Raise();
    }

    /// <summary>
    /// With no colliders, its own position is the one candidate.
    /// </summary>
    public virtual Vector3 GetClosestPoint(Vector3 point) => Colliders
        .Select(collider => collider.ClosestPoint(point))
        .DefaultIfEmpty(Transform.Position)
        .MinBy(candidate => Vector3.DistanceSquared(candidate, point));

    protected override void OnCreate()
    {
        Colliders = GetAll<Collider>();
        // The first collider's body wins over a root set earlier; the top of the hierarchy is the
        // last resort.
        RootTransform = Colliders.FirstOrDefault()?.Body?.Transform ?? RootTransform ?? Transform.Root;
        SetDamageable(damageable);
    }

    private void Activate() => SetActivation(true);

    private void Deactivate() => SetActivation(false);
}
