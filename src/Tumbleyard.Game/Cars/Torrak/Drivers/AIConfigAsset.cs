namespace Torrak;

/// <summary>The settings of a computer driver. A racer or drifter whose own record is missing takes the defaults.</summary>
public sealed record AIConfigAsset(BaseAIConfig AIConfig, RaceAIConfig? Race = null, DriftAIConfig? Drift = null) : IShared;

/// <summary>What every computer driver goes by, in metres, seconds and degrees.</summary>
public sealed record BaseAIConfig : IShared
{
    public float MaxSpeed { get; init; } = 80f;
    public float MinSpeed { get; init; } = 6f;

    /// <summary>The gain from the angle to the target to the angle of the wheels.</summary>
    public float SetSteerAngleMultiplayer { get; init; } = 2f;

    // How far ahead on the route the driver steers for: so many metres, and so many seconds.
    public float OffsetToTargetPoint { get; init; } = 5f;
    public float SpeedFactorToTargetPoint { get; init; } = 0.5f;

    // How far ahead it looks for bends.
    public float OffsetTurnPrediction { get; init; } = 11f;
    public float SpeedFactorToTurnPrediction { get; init; } = 0.6f;

    /// <summary>The bend that brings it down to <see cref="MinSpeed"/>.</summary>
    public float LookAngleSppedFactor { get; init; } = 30f;

    /// <summary>How long it stays stuck before it backs up.</summary>
    public float ReverceWaitTime { get; init; } = 2f;

    public float ReverceTime { get; init; } = 2f;

    /// <summary>Stuck again this soon after backing up, it has the car reset.</summary>
    public float BetweenReverceTimeForReset { get; init; } = 6f;
}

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

/// <summary>How a drifter sees what is ahead, in metres and seconds.</summary>
public sealed record DriftAIConfig : IShared
{
    public float ObstacleHitDistance { get; init; } = 15f;
    public float HitPointHeight { get; init; } = 0.5f;
    public LayerMask ObstacleHitMask { get; init; } = LayerMask.Of(Layers.Vehicle);
    public float HitDellayTime { get; init; } = 0.5f;
}
