using Tumbleyard.Content.Maps;
using Tumbleyard.Desktop.Rendering;
using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// Where the drawing of the player's view goes on each map, stage by stage. Each stage waits for the driver to finish it, so
/// that its pixels are counted where they were asked for, and the frame is slower than it would be.
/// </summary>
internal static class StagesBench
{
    private const int Frames = 120;

    [Bench("stages")]
    private static void Measure(BenchReport report)
    {
        foreach (var plan in MapPlans.All)
        {
            using var studio = new Studio("stages", host => host with { Deterministic = false });
            studio.Renderer.Smooth = false;
            studio.EnterMap(plan.Type);
            for (var i = 0; i < Frames / 2; i++) studio.DrawFrame();

            studio.Renderer.Stages.WaitsForDriver = true;
            var sums = new double[Enum.GetValues<DrawingStage>().Length];
            var times = new FrameTimes(Frames, () =>
            {
                studio.DrawFrame();
                foreach (var stage in Enum.GetValues<DrawingStage>()) sums[(int)stage] += studio.Renderer.Stages[stage];
            });

            report.Add($"{plan.Type}_ms", times.Median);
            foreach (var stage in Enum.GetValues<DrawingStage>()) report.Add($"{plan.Type}_{stage}_ms", sums[(int)stage] / Frames);
        }
    }
}
