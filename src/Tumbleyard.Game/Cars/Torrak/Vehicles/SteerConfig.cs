namespace Torrak;

/// <summary>How a car steers, and how it is helped through a drift. Angles are degrees; yaw rates are rad/s.</summary>
public sealed record SteerConfig : IShared
{
    public float MaxSteerAngle { get; init; } = 25f;
    public bool EnableSteerLimit { get; init; } = true;

    /// <summary>The share of the lock, and of the steering rate, over the speed in m/s.</summary>
    public Curve SteerLimitCurve { get; init; } = Curve.Constant(1f);

    // Degrees a second, over the angle between the wheels and the way the car moves.
    public Curve SteerChangeSpeedToVelocity { get; init; } = Curve.Constant(180f);
    public Curve SteerChangeSpeedFromVelocity { get; init; } = Curve.Constant(180f);

    public float MaxVelocityAngleForHelp { get; init; } = 120f;

    /// <summary>In m/s.</summary>
    public float MinSpeedForHelp { get; init; } = 1.5f;

    /// <summary>The share of the drift angle that the wheels steer into by themselves.</summary>
    public float HelpDriftIntensity { get; init; } = 0.8f;

    /// <summary>Yaw help over the yaw rate: below zero for the hand brake, above it for both pedals at rest.</summary>
    public Curve HandBrakeAngularHelpCurve { get; init; } = Curve.Constant(0f);

    /// <summary>Yaw rate gained in a step at full lock, over the drift angle.</summary>
    public Curve AngularHelperCurve { get; init; } = Curve.Constant(0f);

    // What that gain is multiplied by, over the yaw rate, when the steering goes with the turn and against it.
    public Curve PositiveChangeIntensity { get; init; } = Curve.Constant(1f);
    public Curve OppositeChangeIntensity { get; init; } = Curve.Constant(1f);
}
