/*
 * Keeps a pool of health and whether its owner is destroyed. Damage and Heal change the pool and
 * report it by signals; damage that empties it calls Destroy, after which both are ignored until
 * Restore. Enabling the component restores it with health at full capacity.
 */
namespace Zanthor.Tarnhollow;

/// <summary>One hit or one healing: how much, where, of what kind, and the root of whatever dealt it.</summary>
public readonly record struct HealthChange(float Amount, Vector3 Point, HealthModifierType? Kind, Transform? Source);

/// <summary>Hit points. Weapons reach them only through a <see cref="DamageReceiver"/>.</summary>
public class Damageable : Component
{
    /// <summary>Not raised for the hit that destroys it.</summary>
    public readonly Signal<HealthChange> onDamaged = new();
    public readonly Signal<HealthChange> onHealed = new();
    public readonly Signal onDestroyed = new();
    public readonly Signal onRestored = new();

    public string damageableID = "";
    public HealthType? healthType;
    public float healthCapacity = 100f;
    public float startingHealth = 100f;
    public bool isDamageable = true;
    public bool isHealable = true;
    public float collisionRelativeVelocityToDamageFactor = 2.5f;
    public HealthModifierType? collisionHealthModifierType;

    protected float currentHealth;

    public string DamageableID => damageableID;
    public HealthType? HealthType => healthType;
    public bool Destroyed { get; private set; }

    public virtual float HealthCapacity
    {
        get => healthCapacity;
        set
        {
            healthCapacity = MathF.Max(value, 0f);
            // Lowering the capacity cuts health to fit, and raising it again gives nothing back:
            // 80 becomes 50 at a capacity of 50 and stays 50 at 100.
            currentHealth = MathF.Min(currentHealth, healthCapacity);
        }
    }

    public virtual float StartingHealth => startingHealth;
    public virtual float CurrentHealth => currentHealth;
    public virtual float CurrentHealthFraction => currentHealth / startingHealth;

    /// <summary>
    /// Raises no signal, and zero set here does not destroy.
    /// </summary>
    public virtual void SetHealth(float health) => currentHealth = Math.Clamp(health, 0f, healthCapacity);

    public virtual void SetDamageable(bool damageable) => isDamageable = damageable;

    public void SetHealable(bool healable) => isHealable = healable;

    /// <summary>For a subclass that has colliders of its own.</summary>
    public virtual void SetColliderActivation(bool on) { }

    public virtual void OnCollision(Contact contact)
    {
        var amount = contact.RelativeVelocity.Length() * collisionRelativeVelocityToDamageFactor;
        // Each contact point deals the full amount: at a relative speed of 10 and a factor of 2.5,
        // three points deal 25 each, 75 in all, unless it is destroyed on the way.
        foreach (var point in contact.Points) Damage(amount, point, collisionHealthModifierType, null);
    }

    public virtual void Damage(float amount, Vector3 point, HealthModifierType? kind, Transform? source)
    {
        if (Destroyed || !isDamageable) return;

        currentHealth = MathF.Max(currentHealth - amount, 0f);
        if (currentHealth > 0f) onDamaged.Raise(new HealthChange(amount, point, kind, source));
        else Destroy();
    }

    public virtual void Heal(float amount, Vector3 point, HealthModifierType? kind, Transform? source)
    {
        if (Destroyed || !isHealable) return;

        SetHealth(currentHealth + amount);
        // Tells the amount offered, not what was gained: 20 healed at 90 of 100 leaves 100 and
        // reports 20.
        onHealed.Raise(new HealthChange(amount, point, kind, source));
    }

    public void Destroy()
    {
        if (Destroyed) return;

        // Set before the signal, so that a listener that damages or destroys it again returns at
        // once.
        Destroyed = true;
        onDestroyed.Raise();
    }

    public void Restore(bool resetHealth)
    {
        Destroyed = false;
        // Otherwise health stays as it was, which is zero after a killing hit.
        if (resetHealth) currentHealth = healthCapacity;
        onRestored.Raise();
    }

    protected override void OnEnable() => Restore(resetHealth: true);
}
