namespace Tumbleyard.Engine.Mathematics;

/// <summary>Scalar helpers. Angles are degrees unless a name says otherwise.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Beyond this, a position, size or speed is a fault and not a value.</summary>
    public const float SaneLimit = 1e6f;

    public static bool IsSane(float value) => MathF.Abs(value) <= SaneLimit;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>The sign, with zero counted as positive.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    /// <summary>Blends with <paramref name="t"/> clamped to 0..1; <c>float.Lerp</c> does not clamp.</summary>
    public static float Blend(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far a value lies between two others, in 0..1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>
    /// The share of a gap that is closed in <paramref name="elapsed"/> seconds by a blend that closes <paramref name="share"/>
    /// of it once every <paramref name="period"/> seconds: the same feel at any frame rate.
    /// </summary>
    public static float ShareOver(float share, float period, float elapsed) =>
        share >= 1f ? 1f : period <= 0f ? Clamp01(share) : 1f - MathF.Pow(1f - Clamp01(share), MathF.Max(elapsed, 0f) / period);

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length || wrapped < 0f ? 0f : wrapped;
    }

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, 2f * length) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>One exact step of a critically damped spring that arrives in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        var frequency = 2f / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-frequency * delta);
        var offset = from - to;
        var drift = (velocity + frequency * offset) * delta;
        velocity = (velocity - frequency * drift) * decay;
        return to + (offset + drift) * decay;
    }
}
