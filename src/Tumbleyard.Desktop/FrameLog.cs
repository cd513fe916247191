using System.Globalization;
using System.Runtime;
using Tumbleyard.Desktop.Rendering;

namespace Tumbleyard.Desktop;

/// <summary>
/// Each frame's cost in milliseconds, a line a frame, into the file that <see cref="Variable"/> names, so that the program can
/// be measured from outside: the whole frame, then simulation, drawing and swap, then each stage of the drawing, then how
/// many fighters are fighting, and how many of them in view, then how many collections of garbage have run since the line
/// before, the processor time that the game's thread, the driver's and the rasteriser's had since then, and last how many
/// methods the runtime compiled since then, on any thread, and in how many milliseconds.
/// </summary>
public sealed class FrameLog : IDisposable
{
    public const string Variable = "TUMBLEYARD_FRAME_LOG";

    private static readonly DrawingStage[] s_stages = Enum.GetValues<DrawingStage>();

    private static readonly string[] s_threads = [ThreadTimes.Main, ThreadTimes.Driver, ThreadTimes.Rasteriser];

    private readonly FileStream _file;
    private readonly ThreadTimes _threads = new();
    private readonly byte[] _line = new byte[256];
    private int _collections = GC.CollectionCount(0);
    private (long Methods, TimeSpan Time) _compiled = Compiled();

    private FrameLog(string path) => _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);

    internal static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new FrameLog(path) : null;

    internal void Write(in FrameCost cost, DrawingStages stages, (int Fighting, int InView) fighters)
    {
        var length = 0;
        foreach (var figure in (ReadOnlySpan<double>)[cost.Total, cost.Simulation, cost.Drawing, cost.Swap]) Add(figure);
        foreach (var stage in s_stages) Add(stages[stage]);
        Add(fighters.Fighting);
        Add(fighters.InView);

        // Every collection counts the youngest generation, also one that goes on to the older ones.
        var collections = GC.CollectionCount(0);
        Add(collections - _collections);
        _collections = collections;

        _threads.Read();
        foreach (var kind in s_threads) Add(_threads[kind]);

        // Code is compiled again, optimised, once it has proved busy, so the first seconds of play run slower until that is done.
        var compiled = Compiled();
        Add(compiled.Methods - _compiled.Methods);
        Add((compiled.Time - _compiled.Time).TotalMilliseconds);
        _compiled = compiled;

        _line[length - 1] = (byte)'\n';
        _file.Write(_line, 0, length);
        _file.Flush();

        void Add(double figure)
        {
            figure.TryFormat(_line.AsSpan(length), out var written, "0.000", CultureInfo.InvariantCulture);
            length += written;
            _line[length++] = (byte)' ';
        }
    }

    private static (long Methods, TimeSpan Time) Compiled() =>
        (JitInfo.GetCompiledMethodCount(currentThread: false), JitInfo.GetCompilationTime(currentThread: false));

    public void Dispose()
    {
        _file.Dispose();
        _threads.Dispose();
    }
}
