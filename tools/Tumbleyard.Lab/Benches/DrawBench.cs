using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Maps;
using Tumbleyard.Desktop;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Shots;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// Whole frames of a close-up fight in the town, as the player sees it with no GPU: two sides coming to blows within thirty
/// metres, and a field of props in the open beyond them.
/// </summary>
internal static class DrawBench
{
    private const int Fighters = 50;
    private const int Props = 100;
    private const int Columns = 10;
    private const float Front = 10f;    // m from the player to the nearest rank
    private const float Gap = 7f;       // m between the sides
    private const float Reach = 30f;    // m from the player, within which the fight stays
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Bench("draw")]
    private static void Measure(BenchReport report)
    {
        using var studio = new Studio("draw", host => host with { Deterministic = false });
        var fight = Stage(studio);
        var deaths = fight.Deaths;
        for (var i = 0; i < WarmUpFrames; i++) Frame(studio, fight);

        var threads = new ThreadClock();
        var times = new FrameTimes(MeasuredFrames, () => Frame(studio, fight), between: fight.Watch);
        var (spent, freshPages) = (threads.Elapsed(), threads.FreshPages());
        BenchReport.Require(fight.Deaths > deaths, "fighters fell while they were drawn");
        RequireCloseUp(fight);

        report.Add("frame_ms", times.Median, budget: 16.7);
        report.Add("draw_calls", studio.Renderer.Work.DrawCalls, budget: 48);
        report.Add("p99_ms", times.Percentile(99));
        report.Add("triangles", studio.Renderer.Work.Triangles);
        report.Add("alloc_kb_per_frame", times.KilobytesPerFrame);
        foreach (var (kind, milliseconds) in spent.Where(kind => kind.Key != ThreadTimes.Others).OrderBy(kind => kind.Key))
        {
            report.Add($"{kind}_cpu_ms", milliseconds / MeasuredFrames);
        }

        report.Add("driver_fresh_pages", freshPages.GetValueOrDefault(ThreadTimes.Driver) / MeasuredFrames);
    }

    [Shot("bench-draw")]
    private static void Picture(Studio studio) => Stage(studio);

    private static Skirmish Stage(Studio studio)
    {
        studio.Renderer.Smooth = false;
        studio.EnterMap(MapType.Galaxy);

        // The player looks on, and a stray blow must not bring up the death screen.
        CharacterHealth.instance!.health = float.MaxValue;
        var start = MapPlans.Find(MapType.Galaxy)!.SpawnPoint;

        var fight = new Skirmish(studio,
        [
            .. Ranks(Fighters / 2, start + Vector3.Forward * Front, GameObjectCategory.Allies),
            .. Ranks(Fighters / 2, start + Vector3.Forward * (Front + 2 * Spacing.Z + Gap), GameObjectCategory.Enemies),
        ]);
        var props = Ranks(Props, start + Vector3.Forward * (Reach + 1f), GameObjectCategory.Constructions)
            .Select(prop => studio.Place(prop.Type, prop.Place, heading: 180f))
            .ToList();
        studio.Play(seconds: 1f);
        GameDriver.Fighters.ActivateAll();
        studio.Play(seconds: 2f);

        RequireCloseUp(fight);
        var inView = props.Count(prop => IsInView(prop.Transform.Position));
        BenchReport.Require(inView == Props, $"only {inView} props were on screen");
        return fight;
    }

    private static Vector3 Spacing => new(2.3f, 0f, 2.9f);

    private static void Frame(Studio studio, Skirmish fight)
    {
        fight.Replace();
        studio.DrawFrame();
    }

    /// <summary>Most fighters, standing or fallen, are within reach and on screen; a few may have been thrown or flown off.</summary>
    private static void RequireCloseUp(Skirmish fight)
    {
        var camera = Camera.Main!.Transform.Position;
        var close = fight.Fighters.Count(fighter =>
            Vector3.Distance(camera, fighter.Transform.Position) < Reach && IsInView(fighter.Transform.Position));
        BenchReport.Require(close >= fight.Count * 4 / 5, $"only {close} fighters fought within {Reach} m in view");
    }

    private static bool IsInView(Vector3 point) => Camera.Main!.WorldToViewport(point) is { X: > 0f and < 1f, Z: > 0f };

    /// <summary>
    /// Ranks of as many different types as there are, leaving out the giants that would hide the rest, and the parasites that
    /// would end the fight in their hosts.
    /// </summary>
    private static IEnumerable<(GameObjectType Type, Vector3 Place)> Ranks(
        int count, Vector3 front, GameObjectCategory category)
    {
        var types = ItemCatalogue.Entries
            .Where(entry => entry.HasTemplate && entry.Category == category)
            .Where(entry => entry.Build() is var built
                && built.Get<CombatActorBase>() is not { typeOfActor: TypeOfActor.Parasite }
                && ShapeRenderer.BoundsOf(built).Size is { X: < 2.2f, Y: < 3f, Z: < 2.8f })
            .Select(entry => entry.Type)
            .ToArray();
        BenchReport.Require(types.Length > 0, $"there are no {category}");

        return Enumerable.Range(0, count).Select(i => (
            types[i * Math.Max(types.Length, count) / count % types.Length],
            front + new Vector3((i % Columns - (Columns - 1) / 2f) * Spacing.X, 0.05f, i / Columns * Spacing.Z)));
    }
}
