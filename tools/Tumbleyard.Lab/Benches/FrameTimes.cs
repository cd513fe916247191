using System.Diagnostics;

namespace Tumbleyard.Lab.Benches;

/// <summary>How long each of a series of frames took, and how much they allocated.</summary>
public sealed class FrameTimes
{
    private readonly double[] _sorted;

    /// <param name="between">Runs before each frame and is not measured: whatever keeps the scene busy.</param>
    /// <param name="until">Ends the series early.</param>
    public FrameTimes(int frames, Action frame, Action? between = null, Func<bool>? until = null)
    {
        var times = new List<double>(frames);
        var allocated = 0L;
        while (times.Count < frames && until?.Invoke() != true)
        {
            between?.Invoke();
            allocated -= GC.GetTotalAllocatedBytes(precise: true);
            times.Add(Time(frame).TotalMilliseconds);
            allocated += GC.GetTotalAllocatedBytes(precise: true);
        }

        _sorted = [.. times.Order()];
        KilobytesPerFrame = allocated / 1024.0 / times.Count;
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
