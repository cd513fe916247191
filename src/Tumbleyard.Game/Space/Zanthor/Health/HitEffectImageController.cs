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

    /// <summary>Shows the tint at a share of its strength.</summary>
    /// <remarks>
    /// Only the opacity is scaled: an image's colour is not multiplied by its alpha, so scaling the colour as well would
    /// dim a faint tint toward grey instead of letting it fade in its own colour.
    /// </remarks>
    public void SetColorAmount(float amount)
    {
        if (hitEffectImage.Exists) hitEffectImage.Colour = m_Color with { A = m_Color.A * Maths.Clamp01(amount) };
    }

    /// <summary>Flashes the tint in a colour, as strongly as a hit of <paramref name="amount"/> would.</summary>
    public void ShowEffect(Colour colour, float amount)
    {
        var share = maxEffectDamageValue > 0f ? amount / maxEffectDamageValue : 1f;
        var strength = Maths.Clamp01(damageEffectCurve.Evaluate(share));
        m_Color = colour with { A = colour.A * strength };
        if (SceneObject.ActiveInHierarchy) Run(Animate());
    }

    public override void OnModuleMounted(Module module)
    {
        foreach (var damageable in module.GetAllInChildren<Damageable>()) Connect(damageable);
    }

    public override void OnModuleUnmounted(Module module)
    {
        foreach (var damageable in module.GetAllInChildren<Damageable>(includeHidden: true)) Disconnect(damageable);
    }

    /// <summary>In the colour of the kind of hit points that suffered.</summary>
    protected virtual void ShowEffect(Damageable damageable, float amount) =>
        ShowEffect(damageable.HealthType?.Color ?? Colour.White, amount);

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
