using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tumbleyard.Desktop;

/// <summary>
/// The processor time that the program's threads have had, by kind: the game's own, the graphics driver's, and the software
/// rasteriser's together, as Linux tells it. A frame can then be told to have waited or to have worked. The threads are looked
/// for again whenever their number changes, since the driver starts its own late; otherwise a reading allocates nothing.
/// </summary>
public sealed class ThreadTimes : IDisposable
{
    public const string Main = "main", Driver = "driver", Rasteriser = "rasteriser", Others = "other";

    private const string Tasks = "/proc/self/task";
    private const int ThreadCountField = 20;    // of /proc/self/stat, counted from 1

    private static readonly string[] s_kinds = [Main, Driver, Rasteriser];

    private readonly List<Reading> _threads = [];
    private readonly double[] _spent = new double[s_kinds.Length];
    private readonly byte[] _text = new byte[1024];
    private SafeFileHandle? _process;
    private int _threadCount;

    /// <summary>In milliseconds, between the last two readings.</summary>
    public double this[string kind] => _spent[Array.IndexOf(s_kinds, kind)];

    public static string KindOf(string name, bool isMain) =>
        isMain ? Main
        : name.StartsWith("llvmpipe", StringComparison.Ordinal) ? Rasteriser
        : name.Contains(":gl", StringComparison.Ordinal) ? Driver
        : Others;

    public void Read()
    {
        if (!OperatingSystem.IsLinux()) return;

        Array.Clear(_spent);
        foreach (ref var thread in CollectionsMarshal.AsSpan(_threads))
        {
            var now = Nanoseconds(thread.File);
            _spent[thread.Kind] += Math.Max(now - thread.Nanoseconds, 0L) / 1e6;
            thread.Nanoseconds = now;
        }

        // A thread found now counts from the next reading.
        var threadCount = CountThreads();
        if (threadCount != _threadCount) LookForThreads();
        _threadCount = threadCount;
    }

    public void Dispose()
    {
        ForgetThreads();
        _process?.Dispose();
    }

    // A thread that has ended reads as nothing, and is forgotten at the next look.
    private long Nanoseconds(SafeFileHandle file)
    {
        try
        {
            var length = RandomAccess.Read(file, _text, fileOffset: 0);
            var total = 0L;
            foreach (var digit in _text.AsSpan(0, length))
            {
                if (digit is < (byte)'0' or > (byte)'9') break;
                total = total * 10 + digit - '0';
            }

            return total;
        }
        catch (IOException)
        {
            return 0L;
        }
    }

    // The count follows the process's name, which is in brackets and may hold spaces of its own.
    private int CountThreads()
    {
        _process ??= File.OpenHandle("/proc/self/stat");
        var text = _text.AsSpan(0, RandomAccess.Read(_process, _text, fileOffset: 0));
        var fields = text[(text.LastIndexOf((byte)')') + 2)..];
        for (var field = 3; field < ThreadCountField; field++) fields = fields[(fields.IndexOf((byte)' ') + 1)..];

        var count = 0;
        foreach (var digit in fields)
        {
            if (digit is < (byte)'0' or > (byte)'9') break;
            count = count * 10 + digit - '0';
        }

        return count;
    }

    private void ForgetThreads()
    {
        foreach (var thread in _threads) thread.File.Dispose();
        _threads.Clear();
    }

    private void LookForThreads()
    {
        ForgetThreads();
        var main = Environment.ProcessId;
        foreach (var folder in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                var kind = Array.IndexOf(s_kinds, KindOf(File.ReadAllText(Path.Join(folder, "comm")).Trim(), Path.GetFileName(folder) == $"{main}"));
                if (kind < 0) continue;

                var file = File.OpenHandle(Path.Join(folder, "schedstat"));
                _threads.Add(new Reading(file, kind, Nanoseconds(file)));
            }
            catch (IOException)
            {
                // The thread ended while it was looked at.
            }
        }
    }

    private record struct Reading(SafeFileHandle File, int Kind, long Nanoseconds);
}
