using System.Diagnostics;
using Tumbleyard.Content.Maps;
using Tumbleyard.Lab.Shots;
using Tumbleyard.Lab.Windowing;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Benches;

/// <summary>How long the player waits for the menu, and then for a map.</summary>
internal static class StartBench
{
    private const int Starts = 3;

    [Bench("start")]
    private static void Measure(BenchReport report)
    {
        using var display = new VirtualDisplay(1280, 720);
        var starts = Enumerable.Range(0, Starts).Select(_ => SecondsToMenu(display)).Order().ToArray();
        report.Add("menu_s", starts[Starts / 2], budget: 2.0);
        report.Add("map_s", MapPlans.All.Max(plan => SecondsToMap(plan.Type.ToString())), budget: 2.0);
    }

    private static double SecondsToMenu(VirtualDisplay display)
    {
        var data = Directory.CreateTempSubdirectory("tumbleyard-");
        try
        {
            var waiting = Stopwatch.StartNew();
            using var program = new RunningProgram(display, data.FullName);
            program.AwaitScene(SceneFlow.Menu);
            return waiting.Elapsed.TotalSeconds;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static double SecondsToMap(string map)
    {
        using var studio = new Studio("start", host => host with { Deterministic = false });
        studio.Renderer.Smooth = false;
        studio.StartUp();
        studio.DrawFrame();

        var wait = FrameTimes.Time(() =>
        {
            SceneFlow.StartMap(map);
            studio.DrawFrame();
        });
        BenchReport.Require(SceneLoader.Active.Name == map && studio.Renderer.Work.Triangles > 0, $"{map} was drawn");
        return wait.TotalSeconds;
    }
}
