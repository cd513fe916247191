using System.Globalization;
using Tumbleyard.Content.Maps;
using Tumbleyard.Desktop;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Windowing;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// The frames that a player lives through: the real program on a virtual display, software rendering, on every map, with a
/// dozen fighters fighting in front of the player. A frame's time is its work, without the wait that holds the frame rate.
/// </summary>
internal static class WindowBench
{
    private const int FightersOfASide = 6;
    private const float SecondsWalkedBack = 3f;
    private const float SecondsMeasured = 12f;
    private const string Pictures = "artifacts/bench";
    private const int Whole = 0;

    // The columns of the program's frame log.
    private static readonly (string Name, int Column)[] s_parts = [("simulation", 1), ("drawing", 2), ("swap", 3)];

    [Bench("window")]
    private static void Measure(BenchReport report)
    {
        using var display = new VirtualDisplay(1280, 720);
        var places = Rehearse();
        var slowest = (Map: "", Frames: Array.Empty<double[]>(), P95: 0.0);
        foreach (var plan in MapPlans.All)
        {
            var frames = Play(display, places, plan.Type.ToString());
            var p95 = Percentile(frames, Whole, 95);
            report.Add($"{plan.Type}_p95_ms", p95);
            if (p95 > slowest.P95) slowest = (plan.Type.ToString(), frames, p95);
        }

        Console.WriteLine($"  slowest: {slowest.Map}");
        report.Add("p50_ms", Percentile(slowest.Frames, Whole, 50));
        report.Add("p95_ms", slowest.P95, budget: 16.7);
        foreach (var (name, column) in s_parts) report.Add($"{name}_p50_ms", Percentile(slowest.Frames, column, 50));
    }

    private static Places Rehearse() => new(
        Rehearsal.PlaceOf(game => InDebugPanel(game, "Spawn count")),
        Rehearsal.PlaceOf(game => InDebugPanel(game, "Spawn range")),
        Rehearsal.PlaceOf(game => InDebugPanel(game, "Spawn enemies")),
        Rehearsal.PlaceOf(game => InDebugPanel(game, "Spawn allies")));

    private static Widget InDebugPanel(GameDriver game, string name)
    {
        game.Press(KeyBindings.DebugPanel.Key);
        game.Play(seconds: 0.5f);
        return GameDriver.Shown(name);
    }

    /// <returns>The frames' lines in the program's frame log.</returns>
    private static double[][] Play(VirtualDisplay display, Places places, string map)
    {
        var data = Directory.CreateTempSubdirectory("tumbleyard-");
        var frameLog = Path.Join(data.FullName, "frames.txt");
        try
        {
            using var program = new RunningProgram(display, data.FullName, frameLog);
            program.AwaitScene(Shell.SceneFlow.Menu);
            var card = Rehearsal.PlaceOf(_ => GameDriver.Shown(map));
            program.Click(card);
            program.AwaitScene(map);

            SpawnFighters(program, places);
            program.Press("s", SecondsWalkedBack);
            program.Press("1");
            program.Insist(program.Tap, () => program.Logged("The fight begins.") > 0);

            var before = File.ReadAllLines(frameLog).Length;
            Thread.Sleep(TimeSpan.FromSeconds(SecondsMeasured));
            var frames = File.ReadAllLines(frameLog)[before..]
                .Select(line => Array.ConvertAll(line.Split(' '), figure => double.Parse(figure, CultureInfo.InvariantCulture)))
                .ToArray();
            BenchReport.Require(frames.Length > 0, $"no frame was drawn on {map}");

            var picture = program.Capture();
            SafeFile.Write(Path.Join(Pictures, $"window-{map}.png"), new ImageCodec().EncodePng(picture));
            Console.WriteLine($"  {map}: {frames.Length} frames, median {Percentile(frames, Whole, 50):0.0} ms");
            return frames;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Through the debug panel: a side of fighters at the player's feet, and then the other side.</summary>
    private static void SpawnFighters(RunningProgram program, Places places)
    {
        program.Press("grave");
        SetField(program, places.Count, FightersOfASide);
        SetField(program, places.Range, 0);
        program.Click(places.Enemies);
        program.Click(places.Allies);
        program.Press("grave");
    }

    private static void SetField(RunningProgram program, Vector2 field, int value)
    {
        program.Click(field);
        for (var i = 0; i < 4; i++) program.Press("BackSpace");
        program.Press($"{value}");
    }

    private static double Percentile(double[][] frames, int column, double percent)
    {
        var sorted = frames.Select(frame => frame[column]).Order().ToArray();
        return sorted[Math.Max((int)Math.Ceiling(percent / 100 * sorted.Length) - 1, 0)];
    }

    private sealed record Places(Vector2 Count, Vector2 Range, Vector2 Enemies, Vector2 Allies);
}
