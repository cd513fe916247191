namespace Tumbleyard.Tools;

/// <summary>Spreads, lies a while and shrinks away. No fire field can start next to it.</summary>
public sealed class Puddle : PooledPatch
{
    private const float DryingTime = 0.5f;  // s

    protected override float Grown(float scale) => Maths.Blend(scale, 1f, growSpeed * Time.Delta);

    protected override void Vanish() => Transform.TweenScale(SeedScale, DryingTime).OnComplete(ReturnToPool);
}
