namespace Zanthor.Tarnhollow;

/// <summary>A shield bound to a part's hit points: its ripples and rim take the colour of how much health is left.</summary>
public class OstrelEnergyShieldController : EnergyShieldController
{
    public Damageable? damageable;

    /// <summary>Over the share of health left. Bright past 1, for a glow.</summary>
    public Gradient healthBasedColor = new((0f, new Colour(5f, 1f, 0f)), (1f, new Colour(0f, 2.5f, 5f)));

    public bool healthBasedRimColor = true;
    public bool damageBasedEffectStrength = true;
    public float damageToEffectStrength = 0.1f;   // per point of damage
    public bool overrideDamageEffectColor;
    public Colour damageEffectColorOverride = new(0.075f, 0.5f, 1f);
    public bool healBasedEffectStrength = true;
    public float healToEffectStrength = 0.1f;     // per point healed
    public bool overrideHealEffectColor;
    public Colour healEffectColorOverride = new(1f, 0f, 0.5f);

    // The health when last heard of: a full hull is told it is healed all the same, and must not ripple as if mended.
    private float _health;

    public OstrelEnergyShieldController() => detectCollisions = false;

    public override void UpdateEffects()
    {
        base.UpdateEffects();
        if (damageable.Exists) _health = damageable.CurrentHealth;

        if (energyShieldMeshRenderer.Exists && healthBasedRimColor && damageable.Exists)
        {
            energyShieldMeshRenderer.Parameters.SetColour(SurfaceShaders.RimColor, healthBasedColor.Evaluate(damageable.CurrentHealthFraction));
        }
    }

    public virtual void OnDamaged(HealthChange damage)
    {
        _health = damageable.Exists ? damageable.CurrentHealth : 0f;
        Ripple(damage, overrideDamageEffectColor, damageEffectColorOverride, damageBasedEffectStrength, damageToEffectStrength);
    }

    /// <summary>Ripples by what the hull really gained, so that mending a whole hull shows nothing.</summary>
    public virtual void OnHealed(HealthChange healing)
    {
        var before = _health;
        _health = damageable.Exists ? damageable.CurrentHealth : 0f;
        var gained = MathF.Min(healing.Amount, _health - before);
        if (gained > 0f) Ripple(healing with { Amount = gained }, overrideHealEffectColor, healEffectColorOverride, healBasedEffectStrength, healToEffectStrength);
    }

    protected override void OnCreate()
    {
        damageable ??= Get<Damageable>() ?? Transform.Root.GetInChildren<Damageable>();
        base.OnCreate();
        damageable?.onDamaged.Add(OnDamaged);
        damageable?.onHealed.Add(OnHealed);
    }

    protected override void OnDestroy()
    {
        damageable?.onDamaged.Remove(OnDamaged);
        damageable?.onHealed.Remove(OnHealed);
    }

    private void Ripple(HealthChange change, bool overridden, Colour colour, bool byAmount, float strength)
    {
        if (!overridden) colour = damageable.Exists ? healthBasedColor.Evaluate(damageable.CurrentHealthFraction) : colour;
        if (byAmount)
        {
            var scale = strength * change.Amount;
            colour *= new Colour(scale, scale, scale, scale);
        }

        ShowEffect(change.Point, colour);
    }
}
