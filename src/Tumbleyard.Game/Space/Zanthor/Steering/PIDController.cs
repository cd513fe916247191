namespace Zanthor.Tarnhollow;

/// <summary>
/// One axis of proportional, integral and derivative control. The integral is held within -1..1, so that a long error
/// cannot wind it up beyond what the engines can give.
/// </summary>
public sealed class PIDController
{
    /// <summary>The integral gains its coefficient once a frame at this rate, and in proportion to time at any other.</summary>
    private const float UsualFrameRate = 60f;

    public float proportionalCoefficient = 0.01f;
    public float integralCoefficient;
    public float derivativeCoefficient;
    public float proportionalValue;
    public float integralValue;
    public float derivativeValue;

    /// <summary>Weight of the integral term, 0..1.</summary>
    public float integralInfluence = 1f;

    public void SetError(float error, float errorChangeRate)
    {
        proportionalValue = proportionalCoefficient * error;
        var growth = integralInfluence * integralCoefficient * error * Time.Delta * UsualFrameRate;
        integralValue = Math.Clamp(integralValue + growth, -1f, 1f);
        derivativeValue = derivativeCoefficient * errorChangeRate;
    }

    public void SetIntegralInfluence(float influence) => integralInfluence = influence;

    /// <summary>Not clamped: the engines clamp their inputs.</summary>
    public float GetControlValue() => proportionalValue + integralInfluence * integralValue + derivativeValue;
}
