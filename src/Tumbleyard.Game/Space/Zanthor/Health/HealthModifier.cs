namespace Zanthor.Tarnhollow;

/// <summary>Names a kind of damage or healing.</summary>
public sealed class HealthModifierType : IShared;

/// <summary>The amount that applies to one kind of hit points.</summary>
public readonly record struct HealthModifierValue(HealthType healthType, float value);

/// <summary>How much a weapon harms or heals each kind of hit points.</summary>
public class HealthModifier
{
    protected HealthModifierType? healthModifierType;
    protected float defaultDamageValue = 100f;
    protected List<HealthModifierValue> damageOverrideValues = [];
    protected float defaultHealingValue;
    protected List<HealthModifierValue> healingOverrideValues = [];
    protected float damageMultiplier = 1f;
    protected float healingMultiplier = 1f;

    public HealthModifierType? HealthModifierType { get => healthModifierType; set => healthModifierType = value; }

    public float DefaultDamageValue { get => defaultDamageValue; set => defaultDamageValue = value; }
    public List<HealthModifierValue> DamageOverrideValues { get => damageOverrideValues; set => damageOverrideValues = value; }

    public float DefaultHealingValue { get => defaultHealingValue; set => defaultHealingValue = value; }
    public List<HealthModifierValue> HealingOverrideValues { get => healingOverrideValues; set => healingOverrideValues = value; }

    // For whoever reads the amounts to apply, if it wants to.
    public float DamageMultiplier { get => damageMultiplier; set => damageMultiplier = value; }
    public float HealingMultiplier { get => healingMultiplier; set => healingMultiplier = value; }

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
