using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Maps;
using Tumbleyard.Lab.Shots;

namespace Tumbleyard.Lab.Benches;

/// <summary>Whole frames of a crowd of fighters and props in the town, as the player sees them with no GPU.</summary>
internal static class DrawBench
{
    private const int Fighters = 50;
    private const int Props = 100;
    private const int Columns = 10;

    [Bench("draw")]
    private static void Measure(BenchReport report)
    {
        using var studio = new Studio("draw", host => host with { Deterministic = false });
        Stage(studio);
        for (var i = 0; i < 120; i++) studio.DrawFrame();

        var times = new FrameTimes(240, () => studio.DrawFrame());
        report.Add("frame_ms", times.Median, budget: 33);
        report.Add("draw_calls", studio.Renderer.Work.DrawCalls, budget: 150);
        report.Add("p99_ms", times.Percentile(99));
        report.Add("triangles", studio.Renderer.Work.Triangles);
        report.Add("alloc_kb_per_frame", times.KilobytesPerFrame);
    }

    [Shot("bench-draw")]
    private static void Stage(Studio studio)
    {
        studio.Renderer.Smooth = false;
        studio.EnterMap(MapType.Galaxy);
        var start = MapPlans.Find(MapType.Galaxy)!.SpawnPoint;

        SceneObject[] crowd =
        [
            .. PlaceRows(studio, Fighters, start + Vector3.Forward * 14f, GameObjectCategory.Enemies, GameObjectCategory.Allies),
            .. PlaceRows(studio, Props, start + Vector3.Forward * 29f, GameObjectCategory.Constructions),
        ];
        studio.Play(seconds: 3f);

        var camera = Camera.Main ?? studio.Look(start + Vector3.Up * 1.7f, start + new Vector3(0f, 1.7f, 1f), 60f);
        var inView = crowd.Count(thing => camera.WorldToViewport(thing.Transform.Position) is { X: > 0f and < 1f, Z: > 0f });
        BenchReport.Require(inView == Fighters + Props, $"only {inView} things were on screen");
    }

    /// <summary>Places as many different types as there are, leaving out the giants that would hide the rest.</summary>
    private static SceneObject[] PlaceRows(Studio studio, int count, Vector3 front, params GameObjectCategory[] categories)
    {
        var types = ItemCatalogue.Entries
            .Where(entry => entry.HasTemplate && categories.Contains(entry.Category))
            .Where(entry => ShapeRenderer.BoundsOf(entry.Build()).Size is { X: < 2.2f, Y: < 3f, Z: < 2.8f })
            .Select(entry => entry.Type)
            .ToArray();
        BenchReport.Require(types.Length > 0, $"there are no {categories[0]}");

        return [.. Enumerable.Range(0, count).Select(i => studio.Place(
            types[i * Math.Max(types.Length, count) / count % types.Length],
            front + new Vector3((i % Columns - (Columns - 1) / 2f) * 2.3f, 0.05f, i / Columns * 2.9f),
            heading: 180f))];
    }
}
