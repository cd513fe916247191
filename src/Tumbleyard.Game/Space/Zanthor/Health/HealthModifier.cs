namespace Zanthor.Tarnhollow;

/// <summary>Names a kind of damage or healing.</summary>
public sealed class HealthModifierType : IShared;

/// <summary>The amount that applies to one kind of hit points.</summary>
public readonly record struct HealthModifierValue(HealthType healthType, float value);

/// <summary>How much a weapon harms or heals each kind of hit points.</summary>
public class HealthModifier
{
    public HealthModifierType? HealthModifierType { get; set; }

    public float DefaultDamageValue { get; set; } = 100f;
    public List<HealthModifierValue> DamageOverrideValues { get; set; } = [];

    public float DefaultHealingValue { get; set; }
    public List<HealthModifierValue> HealingOverrideValues { get; set; } = [];

    // For whoever reads the amounts to apply, if it wants to.
    public float DamageMultiplier { get; set; } = 1f;
    public float HealingMultiplier { get; set; } = 1f;

    public virtual float GetDamage(HealthType? type) => LookUp(DamageOverrideValues, type) ?? DefaultDamageValue;

    public virtual float GetHealing(HealthType? type) => LookUp(HealingOverrideValues, type) ?? DefaultHealingValue;

    /// <param name="share">Scales both amounts; a beam passes the frame's length.</param>
    public void ApplyTo(DamageReceiver receiver, Vector3 point, Transform? source, float share = 1f)
    {
        var damage = GetDamage(receiver.HealthType) * share;
        if (damage != 0f) receiver.Damage(damage, point, HealthModifierType, source);

        var healing = GetHealing(receiver.HealthType) * share;
        if (healing != 0f) receiver.Heal(healing, point, HealthModifierType, source);
    }

    private static float? LookUp(List<HealthModifierValue> overrides, HealthType? type)
    {
        foreach (var (healthType, value) in overrides)
        {
            if (healthType == type) return value;
        }

        return null;
    }
}
