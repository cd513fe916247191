namespace Tumbleyard.Engine.Mathematics;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A value over time through cubic segments. It holds its end values outside its keys.</summary>
public sealed class Curve(params CurveKey[] keys) : IShared
{
    public IReadOnlyList<CurveKey> Keys => keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1), Slope(points, i)))]);

    /// <summary>A smooth line that is level at its ends and at each peak, so that it never overshoots a point.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new([.. points.Select((point, i) =>
    {
        var (before, after) = (Slope(points, i - 1), Slope(points, i));
        var slope = before * after <= 0f ? 0f : 2f * before * after / (before + after);
        return new CurveKey(point.Time, point.Value, slope, slope);
    })]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time >= keys[^1].Time) return keys[^1].Value;
        if (!(time > keys[0].Time)) return keys[0].Value;

        var next = 1;
        while (keys[next].Time < time) next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, Maths.SmoothStep(t))
            + span * t * (1f - t) * (from.SlopeOut * (1f - t) - to.SlopeIn * t);
    }

    private static float Slope((float Time, float Value)[] points, int from) => from < 0 || from + 1 >= points.Length
        ? 0f
        : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
}
