namespace Tumbleyard.Engine.Timing;

/// <summary>What a frame cost, in milliseconds on the run's clock.</summary>
public readonly record struct FrameCost(double Simulation, double Drawing, double Swap)
{
    public double Total => Simulation + Drawing + Swap;
}

/// <summary>
/// The cost of the run's recent frames, averaged so that a person can read it. The run times its own simulation and drawing;
/// a host that shows frames adds the time that the swap takes.
/// </summary>
public sealed class FrameMeter
{
    private const double Period = 0.5;  // s of real time over which figures are averaged

    private (double Simulation, double Drawing, double Swap) _sums;
    private int _frames;
    private double _periodStart;

    public static FrameMeter Current => World.Current.Meter;

    /// <summary>The frame before this one, swap included.</summary>
    public FrameCost Last { get; private set; }

    /// <summary>The average of the last whole period.</summary>
    public FrameCost Recent { get; private set; }

    public double FramesPerSecond { get; private set; }

    /// <summary>Grows each time that <see cref="Recent"/> and <see cref="FramesPerSecond"/> are worked out anew.</summary>
    public int Version { get; private set; }

    /// <summary>Called by a host after each frame that it has shown.</summary>
    /// <param name="withinDrawing">Of the milliseconds, those that the drawing took to show a frame painted before.</param>
    public void AddSwap(double milliseconds, double withinDrawing = 0.0)
    {
        Last = Last with { Drawing = Last.Drawing - withinDrawing, Swap = milliseconds };
        _sums = (_sums.Simulation, _sums.Drawing - withinDrawing, _sums.Swap + milliseconds);
    }

    internal void Measured(double simulation, double drawing, double now)
    {
        Last = new FrameCost(simulation, drawing, 0.0);
        _sums = (_sums.Simulation + simulation, _sums.Drawing + drawing, _sums.Swap);
        _frames++;
        if (now - _periodStart < Period) return;

        var (frames, elapsed) = ((double)_frames, now - _periodStart);
        Recent = new FrameCost(_sums.Simulation / frames, _sums.Drawing / frames, _sums.Swap / frames);
        FramesPerSecond = frames / elapsed;
        (_sums, _frames, _periodStart) = (default, 0, now);
        Version++;
    }
}
