namespace Torrak;

/// <summary>The settings of a drifter.</summary>
public sealed record DriftAIConfigAsset(BaseAIConfig AIConfig, DriftAIConfig DriftAIConfig) : BaseAIConfigAsset(AIConfig);

/// <summary>How a drifter sees what is ahead, in metres and seconds.</summary>
public sealed record DriftAIConfig : IShared
{
    public float ObstacleHitDistance { get; init; } = 15f;
    public float HitPointHeight { get; init; } = 0.5f;
    public LayerMask ObstacleHitMask { get; init; } = LayerMask.Of(Layers.Vehicle);
    public float HitDellayTime { get; init; } = 0.5f;
}
