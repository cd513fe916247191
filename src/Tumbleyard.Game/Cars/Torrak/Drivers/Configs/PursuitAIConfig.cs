namespace Torrak;

/// <summary>The settings of a pursuer.</summary>
public sealed record PursuitAIConfigAsset(BaseAIConfig AIConfig, PursuitAIConfig PursuitAIConfig) : BaseAIConfigAsset(AIConfig);

/// <summary>How a pursuer sees its target, in metres and seconds.</summary>
public sealed record PursuitAIConfig : IShared
{
    public LayerMask ObstacleHitMask { get; init; } = LayerMask.Of(
        Layers.Default, Layers.Vehicle, Layers.Character, Layers.PlayerTrigger,
        Layers.Projectile, Layers.FireField, Layers.Asteroid, Layers.Animal);

    public float HitPointHeight { get; init; } = 0.5f;
    public float VisibilityArea { get; init; } = 150f;

    /// <summary>This near, nothing hides the target.</summary>
    public float IgnoreObstacleVisibilityArea { get; init; } = 30f;

    /// <summary>How long the last sight of the target holds.</summary>
    public float HitDellayTime { get; init; } = 5f;
}
