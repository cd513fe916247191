namespace Torrak;

/// <summary>The settings of a racer.</summary>
public sealed record RaceAIConfigAsset(BaseAIConfig AIConfig, RaceAIConfig RaceAIConfig) : BaseAIConfigAsset(AIConfig);

/// <summary>How a racer sees and passes other cars, in metres and seconds.</summary>
public sealed record RaceAIConfig : IShared
{
    /// <summary>From 0, which matches the speed of a car ahead, to 1, which ignores it.</summary>
    public float Aggressiveness { get; init; } = 0.5f;

    public float ObstacleHitDistance { get; init; } = 15f;
    public float HitPointHeight { get; init; } = 0.5f;
    public LayerMask ObstacleHitMask { get; init; } = LayerMask.Of(Layers.Vehicle);
    public float ChangeHorizontalOffsetSpeed { get; init; } = 3f;

    // The front corner rays start this far outside the car, and slant inwards by this share of their offset.
    public float OffsetForMainHitPoints { get; init; } = 0.7f;
    public float OffsetForMainHitDirections { get; init; } = 0.8f;

    /// <summary>How far outside the car the rays along its sides run.</summary>
    public float OffsetForAdditionalHitPoints { get; init; } = 1.2f;

    public float MainHitDellayTime { get; init; } = 0.4f;
    public float AdditionalHitDellayTime { get; init; } = 0.6f;
}
