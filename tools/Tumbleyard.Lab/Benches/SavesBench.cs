/*
 * Fills a map with objects, then times one save and one load of it. The whole round runs twice and
 * only the second is reported, which keeps first-time costs out. Within a round the order is
 * fixed, because the path that the save returns is what the check and the load read.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Downloads;
using Tumbleyard.Lab.Shots;
using Tumbleyard.Saves;

namespace Tumbleyard.Lab.Benches;

/// <summary>Five hundred things of every built-in kind that stands on the ground are saved, and loaded again.</summary>
internal static class SavesBench
{
    private const int Objects = 500;
    private const int Columns = 25;
    private const int WarmUpFrames = 2;
    private const float Spacing = 3.5f;     // m

    [Bench("saves")]
    private static void Measure(BenchReport report)
    {
        SaveAndLoad();
        var (save, load) = SaveAndLoad();

        report.Add("save_ms", save, budget: 150);
        report.Add("load_ms", load, budget: 400);
    }

    private static (double Save, double Load) SaveAndLoad()
    {
        using var game = new Studio("saves", host => host with { Deterministic = false });
        game.EnterMap(MapType.Galaxy);
        var types = ItemCatalogue.Entries
            .Where(entry => entry is { HasTemplate: true, Offer: Offer.OnFoot } && !DLCManager.NeedsDownload(entry.Type))
            .Select(entry => entry.Type)
            .ToList();

        for (var i = 0; i < Objects; i++)
        {
            // Twenty rows of 25: i = 0 stands at (-42, 0, -24.5) and i = 499 at (42, 0, 42).
            var place = new Vector3(i % Columns - Columns / 2, 0f, i / Columns - 7) * Spacing;
            game.PlaceSaveable(types[i % types.Count], place);
        }

        // The screenshot is most of the work of a save, so it is a real one.
        game.Renderer.Smooth = false;
        for (var i = 0; i < WarmUpFrames; i++) game.DrawFrame();

        var path = "";
        var save = FrameTimes.Time(() => path = game.Save("Bench"));
        BenchReport.Require(SaveFile.Read(path).ActorsData.Count == Objects, "every object was saved");

        var load = FrameTimes.Time(() => game.Load(path));
        // Exactly 500 must be found, so a load that added its objects to those already standing
        // would fail here, as would one that lost some.
        BenchReport.Require(Find.All<ActorDataFetcher>().Count == Objects, "every object came back");
        return (save.TotalMilliseconds, load.TotalMilliseconds);
    }
}
