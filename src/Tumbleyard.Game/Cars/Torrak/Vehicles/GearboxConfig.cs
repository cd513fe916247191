namespace Torrak;

/// <summary>A gearbox's settings.</summary>
public sealed record GearboxConfig : IShared
{
    // Seconds without drive after a change.
    public float ChangeUpGearTime { get; init; } = 0.3f;
    public float ChangeDownGearTime { get; init; } = 0.2f;

    public bool AutomaticGearBox { get; init; } = true;
    public float MaxForwardSlipToBlockChangeGear { get; init; } = 0.5f;

    /// <summary>The forward gears, first gear first.</summary>
    public float[] GearsRatio { get; init; } = [1f];

    public float MainRatio { get; init; } = 1f;
    public float ReversGearRatio { get; init; } = 1f;

    /// <summary>Turns of the engine for one of the wheels: in reverse, in neutral, and then in each forward gear.</summary>
    public float[] AllRatios() => [-ReversGearRatio * MainRatio, 0f, .. GearsRatio.Select(ratio => ratio * MainRatio)];
}
