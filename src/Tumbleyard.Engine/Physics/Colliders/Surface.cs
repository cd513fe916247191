namespace Tumbleyard.Engine.Physics;

/// <summary>How a collider grips and rebounds.</summary>
/// <param name="Bounce">From 0, which lands dead, to 1, which loses no speed.</param>
public readonly record struct Surface(float Friction, float Bounce = 0f)
{
    public static readonly Surface Ordinary = new(0.6f);

    /// <summary>Ice is slippery whatever stands on it, and a ball bounces on any floor.</summary>
    internal Surface Against(Surface other) => new(MathF.Sqrt(Friction * other.Friction), MathF.Max(Bounce, other.Bounce));
}
