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

    public OstrelEnergyShieldController() => detectCollisions = false;

    public override void UpdateEffects()
    {
        base.UpdateEffects();
        if (energyShieldMeshRenderer.Exists && healthBasedRimColor && damageable.Exists)
        {
            energyShieldMeshRenderer.Parameters.SetColour(SurfaceShaders.RimColor, healthBasedColor.Evaluate(damageable.CurrentHealthFraction));
        }
    }

    public virtual void OnDamaged(HealthChange damage) =>
        Ripple(damage, overrideDamageEffectColor, damageEffectColorOverride, damageBasedEffectStrength, damageToEffectStrength);

    public virtual void OnHealed(HealthChange healing) =>
        Ripple(healing, overrideHealEffectColor, healEffectColorOverride, healBasedEffectStrength, healToEffectStrength);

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
