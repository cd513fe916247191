namespace Tumbleyard.Desktop.Rendering;

/// <summary>A part of drawing a frame, in the order in which they come.</summary>
public enum DrawingStage
{
    Shadows,
    Solids,
    Sky,
    SeeThrough,
    Widgets,
}

/// <summary>
/// Where the time of the last frame's drawing went. The driver works behind the program's back, so exact figures need it to
/// finish each stage before the next begins, which gives up the overlap between them: that waiting is off unless asked for.
/// </summary>
public sealed unsafe class DrawingStages
{
    // The machine's own clock, since what is measured is the machine, even in a run on a clock of its own.
    private static readonly TimeProvider s_clock = TimeProvider.System;

    private readonly double[] _milliseconds = new double[Enum.GetValues<DrawingStage>().Length];
    private long _since;

    /// <summary>Whether each stage waits for the driver to finish its pixels.</summary>
    public bool WaitsForDriver { get; set; }

    /// <summary>In milliseconds, in the last frame.</summary>
    public double this[DrawingStage stage] => _milliseconds[(int)stage];

    internal void BeginFrame()
    {
        Array.Clear(_milliseconds);
        Restart();
    }

    /// <summary>Starts the clock of a stage that comes after something unmeasured.</summary>
    internal void Restart()
    {
        if (WaitsForDriver) Gl.Finish();
        _since = s_clock.GetTimestamp();
    }

    /// <summary>Counts the time since the last mark towards a stage.</summary>
    internal void End(DrawingStage stage)
    {
        if (WaitsForDriver) Gl.Finish();
        var now = s_clock.GetTimestamp();
        _milliseconds[(int)stage] += s_clock.GetElapsedTime(_since, now).TotalMilliseconds;
        _since = now;
    }
}
