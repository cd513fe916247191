namespace Tumbleyard.Content.Weapons;

/// <summary>Makes a look grow from nothing when it appears.</summary>
public sealed class PopsUp : Component
{
    private const float Seconds = 0.3f;
    private const float SeedShare = 0.02f;

    protected override void OnCreate()
    {
        var size = Transform.LocalScale.X;
        Transform.LocalScale *= SeedShare;
        Transform.TweenScale(size, Seconds);
    }
}
