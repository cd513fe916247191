namespace Tumbleyard.Engine.Tweening;

/// <summary>How a tween's progress follows its time.</summary>
public enum Ease { Linear, In, Out, InOut, Overshoot }

internal static class Easing
{
    private const float Overshoot = 1.70158f;   // goes a tenth past the end

    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2f - t),
        Ease.InOut => t * t * (3f - 2f * t),
        Ease.Overshoot => 1f + (t - 1f) * (t - 1f) * ((Overshoot + 1f) * (t - 1f) + Overshoot),
        _ => t,
    };
}
