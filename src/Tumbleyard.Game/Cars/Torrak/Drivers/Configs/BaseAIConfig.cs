namespace Torrak;

/// <summary>The settings of a computer driver. One that finds an asset of another kind takes its own defaults.</summary>
public record BaseAIConfigAsset(BaseAIConfig AIConfig) : IShared;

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
