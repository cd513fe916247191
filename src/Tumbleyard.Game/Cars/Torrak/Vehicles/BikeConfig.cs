namespace Torrak;

/// <summary>How a motorbike balances.</summary>
public sealed record BikeConfig : IShared
{
    /// <summary>Degrees of lean, positive to the left, over the speed in m/s times the share of the lock to the right.</summary>
    public Curve SpeedRollAngle { get; init; } = Curve.Constant(0f);

    /// <summary>The fastest roll in rad/s, over the degrees by which the lean is wrong.</summary>
    public Curve RollAngualrLimit { get; init; } = Curve.Linear((0f, 0f), (30f, 3f));

    /// <summary>Metres between the wheels' heights at which the rider stops leaning into a wheelie.</summary>
    public float MaxHeightDiffWheelsForChangeCom { get; init; } = 1f;

    // In rad/s, gained in each step.
    public float MaxPitchAngularInAir { get; init; } = 0.02f;
    public float MaxYawAngularInAir { get; init; } = 0.02f;

    /// <summary>In m/s.</summary>
    public float TargetReverseSpeed { get; init; } = 3f;
}
