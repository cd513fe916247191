using Tumbleyard.Desktop;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// The processor time that each kind of thread of this process has had: the game's own, the driver's, and the software
/// rasteriser's together. On a busy machine these tell better than the frame's time what work a change saves.
/// </summary>
internal sealed class ThreadClock
{
    private const string Tasks = "/proc/self/task";

    private readonly Dictionary<int, (string Kind, long Nanoseconds)> _start = Read();

    /// <summary>In milliseconds since this clock started, by kind of thread; empty where the system does not tell.</summary>
    public Dictionary<string, double> Elapsed()
    {
        var spent = new Dictionary<string, double>();
        foreach (var (id, (kind, nanoseconds)) in Read())
        {
            var since = _start.TryGetValue(id, out var start) ? start.Nanoseconds : 0L;
            spent[kind] = spent.GetValueOrDefault(kind) + (nanoseconds - since) / 1e6;
        }

        return spent;
    }

    private static Dictionary<int, (string Kind, long Nanoseconds)> Read()
    {
        var threads = new Dictionary<int, (string, long)>();
        if (!Directory.Exists(Tasks)) return threads;

        var main = Environment.ProcessId;
        foreach (var folder in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                var id = int.Parse(Path.GetFileName(folder));
                var name = File.ReadAllText(Path.Join(folder, "comm")).Trim();
                var onProcessor = long.Parse(File.ReadAllText(Path.Join(folder, "schedstat")).Split(' ')[0]);
                threads[id] = (ThreadTimes.KindOf(name, id == main), onProcessor);
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return threads;
    }
}
