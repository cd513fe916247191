/*
 * Flash only records the start time and raises the signal; OnFrame then samples the alpha curve
 * across flashPeriod and passes each value to SetLevel until the period is over.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Shows some renderers for a moment.</summary>
public class FlashController : Component
{
    public readonly Signal onFlash = new();

    public float flashPeriod = 0.1f;   // s
    public Curve alphaOverLifetimeCurve = Curve.Linear((0f, 1f), (1f, 0f));
    public List<Renderer> vfxRenderers = [];

    protected float flashLevel;
    protected bool flashStarted;
    protected float flashStartTime;

    public float FlashLevel => flashLevel;

    public void Flash()
    {
        (flashStarted, flashStartTime) = (true, Time.Now);
        onFlash.Raise();
    }

    public void SetLevel(float newLevel)
    {
        flashLevel = Maths.Clamp01(newLevel);
        foreach (var renderer in vfxRenderers) renderer.Tint = renderer.Tint with { A = newLevel };
    }

    protected override void OnCreate() => SetLevel(0f);

    protected override void OnFrame()
    {
        if (!flashStarted) return;

        // With a period of 0.1 s, 0.05 s after the start gives 0.5; a period of zero or less goes
        // straight to 1.
        var curveLocation = flashPeriod > 0f ? MathF.Min((Time.Now - flashStartTime) / flashPeriod, 1f) : 1f;
        // Cleared before the last SetLevel, so the curve's value at 1 is still applied once, then
        // stays.
        flashStarted = curveLocation < 1f;
        SetLevel(alphaOverLifetimeCurve.Evaluate(curveLocation));
    }
}
