using System.Diagnostics;
using Tumbleyard.Content.Maps;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Windowing;
using Tumbleyard.Shell;

namespace Tumbleyard.Lab.Benches;

/// <summary>How long the player waits for the menu, and then for a map. The real program starts afresh for each map.</summary>
internal static class StartBench
{
    [Bench("start")]
    private static void Measure(BenchReport report)
    {
        using var display = new VirtualDisplay(1280, 720);
        string[] maps = [.. MapPlans.All.Select(plan => plan.Type.ToString())];

        // Warms the disk's cache and the driver's store of compiled shaders.
        Start(display, maps[0]);

        var waits = Array.ConvertAll(maps, map => Start(display, map));
        report.Add("menu_s", waits.Select(wait => wait.Menu).Order().ElementAt(waits.Length / 2), budget: 1.0);
        report.Add("map_s", waits.Max(wait => wait.Map), budget: 1.25);
        foreach (var (map, wait) in maps.Zip(waits)) report.Add($"{map}_s", wait.Map);
    }

    /// <returns>Seconds.</returns>
    private static (double Menu, double Map) Start(VirtualDisplay display, string map)
    {
        var card = Rehearsal.PlaceOf(_ => GameDriver.Shown(map));
        var data = Directory.CreateTempSubdirectory("tumbleyard-");
        try
        {
            var waiting = Stopwatch.StartNew();
            using var program = new RunningProgram(display, data.FullName);
            program.AwaitScene(SceneFlow.Menu);
            var menu = waiting.Elapsed.TotalSeconds;

            program.Click(card);
            return (menu, FrameTimes.Time(() => program.AwaitScene(map)).TotalSeconds);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
