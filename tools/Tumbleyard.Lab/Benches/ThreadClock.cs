using Tumbleyard.Desktop;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// The processor time that each kind of thread of this process has had: the game's own, the driver's, and the software
/// rasteriser's together. On a busy machine these tell better than the frame's time what work a change saves. Each kind's
/// first touches of fresh pages are counted too, which the system serves on that thread's time.
/// </summary>
internal sealed class ThreadClock
{
    private const string Tasks = "/proc/self/task";

    private readonly Dictionary<int, Spent> _start = Read();

    /// <summary>In milliseconds since this clock started, by kind of thread; empty where the system does not tell.</summary>
    public Dictionary<string, double> Elapsed() => Since(static spent => spent.Nanoseconds / 1e6);

    /// <summary>The pages touched afresh since this clock started, by kind of thread.</summary>
    public Dictionary<string, double> FreshPages() => Since(static spent => spent.FreshPages);

    private Dictionary<string, double> Since(Func<Spent, double> figure)
    {
        var totals = new Dictionary<string, double>();
        foreach (var (id, spent) in Read())
        {
            var since = _start.TryGetValue(id, out var start) ? figure(start) : 0.0;
            totals[spent.Kind] = totals.GetValueOrDefault(spent.Kind) + figure(spent) - since;
        }

        return totals;
    }

    private static Dictionary<int, Spent> Read()
    {
        var threads = new Dictionary<int, Spent>();
        if (!Directory.Exists(Tasks)) return threads;

        var main = Environment.ProcessId;
        foreach (var folder in Directory.EnumerateDirectories(Tasks))
        {
            try
            {
                var id = int.Parse(Path.GetFileName(folder));
                var name = File.ReadAllText(Path.Join(folder, "comm")).Trim();
                var onProcessor = long.Parse(File.ReadAllText(Path.Join(folder, "schedstat")).Split(' ')[0]);

                // The name in brackets may hold spaces; the minor faults are the eighth figure after it.
                var stat = File.ReadAllText(Path.Join(folder, "stat"));
                var freshPages = long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7]);
                threads[id] = new Spent(ThreadTimes.KindOf(name, id == main), onProcessor, freshPages);
            }
            catch (IOException)
            {
                // The thread ended while it was read.
            }
        }

        return threads;
    }

    private readonly record struct Spent(string Kind, long Nanoseconds, long FreshPages);
}
