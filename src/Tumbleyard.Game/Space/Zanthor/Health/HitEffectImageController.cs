namespace Zanthor.Tarnhollow;

/// <summary>
/// Tints the whole screen for a moment when the vehicle is hit, in the colour of the hit points that suffered, and more
/// strongly the harder the hit.
/// </summary>
public class HitEffectImageController : ModuleManager
{
    public float maxEffectDamageValue = 1000f;

    /// <summary>The tint's strength over the hit's share of <see cref="maxEffectDamageValue"/>.</summary>
    public Curve damageEffectCurve = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>How much of the tint shows, over the share of <see cref="animationTime"/> gone by.</summary>
    public Curve colorAmountAnimationCurve = Curve.Linear((0f, 1f), (1f, 0f));

    public float animationTime = 0.5f;   // s

    public WidgetImage? hitEffectImage;

    protected Colour m_Color = Colour.Clear;
    protected float nextValue;

    [Transient] private readonly Dictionary<Damageable, Action<HealthChange>> _listening = [];

    public Colour Color => m_Color;

    /// <summary>Listens to a damageable's hits; one listened to already is heard once all the same.</summary>
    public void Connect(Damageable? damageable)
    {
        if (!damageable.Exists) return;

        Disconnect(damageable);
        Action<HealthChange> onHit = hit => ShowEffect(damageable, hit.Amount);
        _listening[damageable] = onHit;
        damageable.onDamaged.Add(onHit);
    }

    public void Disconnect(Damageable? damageable)
    {
        if (damageable is null || !_listening.Remove(damageable, out var onHit)) return;

        damageable.onDamaged.Remove(onHit);
    }

    public void SetColorAmount(float amount)
    {
        if (hitEffectImage.Exists) hitEffectImage.Colour = m_Color * new Colour(amount, amount, amount, amount);
    }

    public override void OnModuleMounted(Module module)
    {
        foreach (var damageable in module.GetAllInChildren<Damageable>()) Connect(damageable);
    }

    public override void OnModuleUnmounted(Module module)
    {
        foreach (var damageable in module.GetAllInChildren<Damageable>(includeHidden: true)) Disconnect(damageable);
    }

    protected virtual void ShowEffect(Damageable damageable, float amount)
    {
        var share = maxEffectDamageValue > 0f ? amount / maxEffectDamageValue : 1f;
        var strength = damageEffectCurve.Evaluate(share);
        m_Color = (damageable.HealthType?.Color ?? Colour.White) * new Colour(strength, strength, strength, strength);
        if (SceneObject.ActiveInHierarchy) Run(Animate());
    }

    /// <summary>Several may run at once; the largest amount of the frame shows.</summary>
    protected IEnumerator<Wait> Animate()
    {
        var start = Time.Now;
        while (true)
        {
            var t = animationTime > 0f ? (Time.Now - start) / animationTime : float.PositiveInfinity;
            nextValue = MathF.Max(nextValue, colorAmountAnimationCurve.Evaluate(MathF.Min(t, 1f)));
            if (t > 1f) yield break;

            yield return Wait.NextFrame;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetColorAmount(0f);
        foreach (var damageable in GetAllInChildren<Damageable>()) Connect(damageable);
    }

    protected override void OnLateFrame()
    {
        SetColorAmount(nextValue);
        nextValue = 0f;
    }

    protected override void OnDestroy()
    {
        foreach (var (damageable, onHit) in _listening) damageable.onDamaged.Remove(onHit);
        _listening.Clear();
    }
}
