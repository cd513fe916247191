namespace Tumbleyard.Engine.Physics;

/// <summary>
/// A tyre's grip, as a share of its load, over its slip: it rises to a peak, then sinks to what a sliding tyre keeps.
/// </summary>
/// <param name="Stiffness">Scales the whole curve, for the ground that the tyre is on.</param>
public readonly record struct FrictionCurve(
    float ExtremumSlip, float ExtremumValue, float AsymptoteSlip, float AsymptoteValue, float Stiffness = 1f)
{
    public float Peak => ExtremumValue * Stiffness;

    public float GripAt(float slip)
    {
        if (slip >= ExtremumSlip)
        {
            return Stiffness * float.Lerp(ExtremumValue, AsymptoteValue, Maths.SmoothStep(SlideAt(slip)));
        }

        var rise = slip / ExtremumSlip;
        return Peak * rise * (2f - rise);
    }

    /// <summary>How far a slip lies from the peak to full sliding, in 0..1.</summary>
    public float SlideAt(float slip) => Maths.Fraction(ExtremumSlip, AsymptoteSlip, slip);
}
