namespace Tumbleyard.Engine.Platform;

/// <summary>What the program around a run gives it.</summary>
public sealed record Host
{
    public required TimeProvider Clock { get; init; }
    public required ILogSink Log { get; init; }
    public required int Seed { get; init; }

    /// <summary>Where the player's files are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only files that come with the program.</summary>
    public string ContentFolder { get; init; } = AppContext.BaseDirectory;

    /// <summary>Trades speed for a run that repeats exactly: one thread, and no budgets of wall time.</summary>
    public bool Deterministic { get; init; }

    /// <summary>Runs as on a phone, with the pointer as the only finger.</summary>
    public bool Touch { get; init; }
}
