/*
 * Stages the whole fight twice and reports only the second run, so that first-time costs stay out
 * of the figures. Fight hands both wings to a Skirmish: its Watch runs before each frame, outside
 * the timing, while its Replace runs inside the frame, so sending fresh ships is part of the
 * measured cost. Fight also measures the yardstick by which Measure then divides the median.
 */
using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// Two wings of fifteen ships fly in and fight it out high above a map. Each ship shot down is replaced by a fresh one, which
/// flies in from where its wing began.
/// </summary>
internal static class DogfightBench
{
    private const int ShipsASide = 15;
    private const int Frames = 900;
    private const float WingsApart = 400f;  // m, so that they fly in to meet
    private const float Altitude = 300f;    // m

    [Bench("dogfight")]
    private static void Measure(BenchReport report)
    {
        Fight();
        var frames = Fight();

        report.Add("p50_ms", frames.Median);
        report.Add("p50_yardsticks", frames.Median / Yardstick.Milliseconds, budget: 0.15);
        report.Add("alloc_kb_per_frame", frames.KilobytesPerFrame);
    }

    private static FrameTimes Fight()
    {
        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterMap(MapType.PlanetarySystem);
        var fight = new Skirmish(
            [.. Wing(GameObjectType.EnemySpaceShip_1, WingsApart / 2), .. Wing(GameObjectType.AllySpaceShip_1, -WingsApart / 2)],
            (type, place) => Launch(game, type, place));
        game.Frames(2);
        GameDriver.Fighters.ActivateAll();

        var flown = 0f;
        var last = new Dictionary<CombatActorBase, Vector3>();
        void Watch()
        {
            fight.Watch();
            foreach (var ship in fight.Fighters)
            {
                var now = ship.Transform.Position;
                // A ship seen for the first time has no earlier position, so it adds nothing to
                // the distance and is only remembered.
                if (last.TryGetValue(ship, out var before)) flown += Vector3.Distance(before, now);
                last[ship] = now;
            }
        }

        void Frame()
        {
            fight.Replace();
            game.Frame();
        }

        var frames = new FrameTimes(Frames, Frame, Watch);
        Yardstick.Measure();

        // With 15 ships a side, at least 5 must fall.
        BenchReport.Require(fight.Deaths >= ShipsASide / 3, $"only {fight.Deaths} ships were shot down");
        // The distance is shared among the 30 posts, so the ships must fly more than 100 m for
        // each post.
        BenchReport.Require(flown / fight.Count > WingsApart / 4, $"the ships flew only {flown / fight.Count:0} m each");
        return frames;
    }

    /// <summary>
    /// Three rows of five: i = 7 gives column 2 and row 1, so x = 50 and y = 320.
    /// </summary>
    private static IEnumerable<(GameObjectType Type, Vector3 Place)> Wing(GameObjectType type, float z) =>
        Enumerable.Range(0, ShipsASide).Select(i => (type, new Vector3(i % 5 * 25f, Altitude + i / 5 * 20f, z)));

    private static CombatActorBase Launch(GameDriver game, GameObjectType type, Vector3 place)
    {
        var ship = game.Place(type, place).GetInChildren<CombatActorBase>()!;
        // Skirmish leaves registering to the function it is given, so both the first ships and
        // their replacements are registered here.
        GameDriver.Fighters.Register(ship);
        return ship;
    }
}
