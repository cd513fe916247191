using System.Diagnostics;

namespace Tumbleyard.Lab.Benches;

/// <summary>How long each of a series of frames took, and how much they allocated.</summary>
public sealed class FrameTimes
{
    private readonly double[] _sorted;

    /// <param name="between">Runs before each frame and is not measured: whatever keeps the scene busy.</param>
    public FrameTimes(int frames, Action frame, Action? between = null)
    {
        _sorted = new double[frames];
        var allocated = 0L;
        for (var i = 0; i < frames; i++)
        {
            between?.Invoke();
            allocated -= GC.GetTotalAllocatedBytes(precise: true);
            _sorted[i] = Time(frame).TotalMilliseconds;
            allocated += GC.GetTotalAllocatedBytes(precise: true);
        }

        Array.Sort(_sorted);
        KilobytesPerFrame = allocated / 1024.0 / frames;
    }

    /// <summary>The most memory that the process has held so far.</summary>
    public static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);

    /// <summary>In milliseconds.</summary>
    public double Median => Percentile(50);

    public double KilobytesPerFrame { get; }

    public static TimeSpan Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>In milliseconds.</summary>
    public double Percentile(double percent) => _sorted[Math.Max((int)Math.Ceiling(percent / 100 * _sorted.Length) - 1, 0)];
}
