namespace Tumbleyard.Engine.Particles;

/// <summary>A value that each particle draws afresh. Write it as a number or as a pair: <c>2f</c>, <c>(1f, 3f)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public float Middle => (Min + Max) / 2f;

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw(Random dice) => Min + (Max - Min) * dice.NextSingle();
}
