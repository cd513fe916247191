namespace Torrak;

/// <summary>An engine's settings. Engine speeds are turns a minute, and rates are per second.</summary>
public sealed record EngineConfig : IShared
{
    /// <summary>In newton-metres, shared by the drive wheels.</summary>
    public float MaxMotorTorque { get; init; } = 150f;

    /// <summary>The share of the torque, over thousands of turns a minute.</summary>
    public Curve MotorTorqueFromRpmCurve { get; init; } = Curve.Constant(1f);

    public float MaxRPM { get; init; } = 7000f;
    public float MinRPM { get; init; } = 700f;
    public float RPMEngineToRPMWheelsFast { get; init; } = 15f;
    public float RPMEngineToRPMWheelsSlow { get; init; } = 4f;

    // The rev limiter.
    public float CutOffRPM { get; init; } = 6800f;
    public float TargetCutOffRPM { get; init; } = 6400f;
    public float CutOffTime { get; init; } = 0.1f;

    public bool EnableTurbo { get; init; }
    public float TurboIncreaseSpeed { get; init; } = 3f;
    public float TurboDecreaseSpeed { get; init; } = 10f;
    public float TurboAdditionalTorque { get; init; } = 0.2f;

    public bool EnableBoost { get; init; }

    /// <summary>Seconds of boost that a new car has. They are never refilled.</summary>
    public float BoostAmount { get; init; } = 2f;

    public float BoostAdditionalPower { get; init; } = 1f;

    public float ProbabilityBackfire { get; init; } = 0.2f;
    public float RPMToNextGear { get; init; } = 6500f;
    public float RPMToPrevGearDiff { get; init; } = 500f;
}
