namespace Tumbleyard.Engine.Mathematics;

/// <summary>The run's random source: the same seed gives the same run.</summary>
public static class Rand
{
    private static readonly PerRun<Random> s_source = new(() => new Random(World.Current.Host.Seed));

    /// <summary>In [0, 1).</summary>
    public static float Value => s_source.Value.NextSingle();

    public static Vector3 OnUnitSphere
    {
        get
        {
            var height = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1f - height * height);
            return new Vector3(cos * radius, height, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>From <paramref name="from"/> up to but not including <paramref name="below"/>.</summary>
    public static int Range(int from, int below) => below <= from ? from : s_source.Value.Next(from, below);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
