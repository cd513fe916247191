namespace Zanthor.Tarnhollow;

/// <summary>Plays a curve on a light's intensity each time that it is enabled.</summary>
public class LightAnimator : Component
{
    public Light m_Light = null!;
    public float maxIntensity = 1f;
    public float animationLength = 1f;   // s
    public Curve intensityCurve = Curve.Constant(1f);

    protected bool animationStarted;
    protected float startTime;

    /// <param name="amount">How far along the curve, in 0..1.</param>
    public void SetBrightnessAmount(float amount) => m_Light.Intensity = intensityCurve.Evaluate(amount) * maxIntensity;

    protected override void OnEnable() => (animationStarted, startTime) = (true, Time.Now);

    protected override void OnFrame()
    {
        if (!animationStarted) return;

        var amount = animationLength > 0f ? MathF.Min((Time.Now - startTime) / animationLength, 1f) : 1f;
        animationStarted = amount < 1f;
        SetBrightnessAmount(amount);
    }
}
