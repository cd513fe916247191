using System.Globalization;
using Tumbleyard.Content.Maps;
using Tumbleyard.Desktop;
using Tumbleyard.Desktop.Rendering;
using Tumbleyard.Lab.Stages;
using Tumbleyard.Lab.Windowing;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// The frames that a player lives through: the real program on a virtual display, software rendering, on every map, with a
/// dozen fighters fighting in front of the player; in open space, where the player flies, a dozen ships. A frame's time is its
/// work, without the wait that holds the frame rate. The program counts the fighters in view, and the scene fails on a map
/// where fewer than a dozen were fighting in view for most of the frames measured. It counts the collections of garbage too,
/// which halt a frame or two each, and the processor time of its threads in each frame, which tells a frame that worked from
/// one that waited.
/// </summary>
internal static class WindowBench
{
    private const int FightersInView = 12;
    private const float SecondsMeasured = 12f;
    private const string Pictures = "artifacts/bench";
    private const int Whole = 0;

    // The columns of the program's frame log.
    private static readonly (string Name, int Column)[] s_parts = [("simulation", 1), ("drawing", 2), ("swap", 3)];
    private static readonly int s_fighting = 4 + Enum.GetValues<DrawingStage>().Length;
    private static readonly int s_inView = s_fighting + 1;
    private static readonly int s_collections = s_inView + 1;
    private static readonly (string Name, int Column)[] s_threads =
        [(ThreadTimes.Main, s_collections + 1), (ThreadTimes.Driver, s_collections + 2), (ThreadTimes.Rasteriser, s_collections + 3)];

    [Bench("window")]
    private static void Measure(BenchReport report)
    {
        using var display = new VirtualDisplay(1280, 720);
        var slowest = (Map: "", Frames: Array.Empty<double[]>(), P95: 0.0);
        foreach (var plan in MapPlans.All)
        {
            var frames = Play(display, plan.Type);
            var p95 = Percentile(frames, Whole, 95);
            report.Add($"{plan.Type}_p95_ms", p95);
            report.Add($"{plan.Type}_in_view", Percentile(frames, s_inView, 50));
            report.Add($"{plan.Type}_collections", frames.Sum(frame => frame[s_collections]));
            if (p95 > slowest.P95) slowest = (plan.Type.ToString(), frames, p95);
        }

        Console.WriteLine($"  slowest: {slowest.Map}");
        report.Add("p50_ms", Percentile(slowest.Frames, Whole, 50));
        report.Add("p95_ms", slowest.P95, budget: 16.7);
        foreach (var (name, column) in s_parts) report.Add($"{name}_p50_ms", Percentile(slowest.Frames, column, 50));
        foreach (var (name, column) in s_threads)
        {
            report.Add($"{name}_cpu_p50_ms", Percentile(slowest.Frames, column, 50));
            report.Add($"{name}_cpu_p95_ms", Percentile(slowest.Frames, column, 95));
        }
    }

    /// <returns>The frames' lines in the program's frame log.</returns>
    private static double[][] Play(VirtualDisplay display, MapType map)
    {
        var data = Directory.CreateTempSubdirectory("tumbleyard-");
        var frameLog = Path.Join(data.FullName, "frames.txt");
        try
        {
            var stage = LabStages.Named(FightStages.NameFor(map));
            using var program = RunningProgram.LabStage(display, data.FullName, frameLog, stage.Name);
            program.AwaitScene(stage.SceneName);
            program.Await(() => program.Logged(FightStages.Ready) > 0);

            // The main gun, on foot; a ship fires its own.
            if (map != MapType.Brinvast) program.Press("1");
            program.Insist(program.Tap, () => program.Logged("The fight begins.") > 0);

            var before = File.ReadAllLines(frameLog).Length;
            Thread.Sleep(TimeSpan.FromSeconds(SecondsMeasured));
            var frames = File.ReadAllLines(frameLog)[before..]
                .Select(line => Array.ConvertAll(line.Split(' '), figure => double.Parse(figure, CultureInfo.InvariantCulture)))
                .ToArray();
            BenchReport.Require(frames.Length > 0, $"no frame was drawn on {map}");

            var picture = program.Capture();
            SafeFile.Write(Path.Join(Pictures, $"window-{map}.png"), new ImageCodec().EncodePng(picture));
            var (fighting, inView) = (Percentile(frames, s_fighting, 50), Percentile(frames, s_inView, 50));
            Console.WriteLine(
                $"  {map}: {frames.Length} frames, median {Percentile(frames, Whole, 50):0.0} ms; in most frames {fighting} fighting, {inView} of them in view");
            BenchReport.Require(inView >= FightersInView, $"only {inView} fighters were fighting in view on {map} in most frames");
            return frames;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double Percentile(double[][] frames, int column, double percent)
    {
        var sorted = frames.Select(frame => frame[column]).Order().ToArray();
        return sorted[Math.Max((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0)];
    }
}
