using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>Two wings of fifteen ships fight it out high above a map. None may fall, so that all thirty stay at work.</summary>
internal static class DogfightBench
{
    private const int ShipsASide = 15;
    private const int Frames = 900;
    private const float Health = 1_000_000f;

    [Bench("dogfight")]
    private static void Measure(BenchReport report)
    {
        Fight();
        var frames = Fight();

        report.Add("p50_ms", frames.Median);
        report.Add("p50_yardsticks", frames.Median / Yardstick.Milliseconds, budget: 0.5);
        report.Add("alloc_kb_per_frame", frames.KilobytesPerFrame);
    }

    private static FrameTimes Fight()
    {
        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterMap(MapType.PlanetarySystem);
        List<CombatActorBase> ships =
            [.. Wing(game, GameObjectType.EnemySpaceShip_1, z: 60f), .. Wing(game, GameObjectType.AllySpaceShip_1, z: -60f)];
        game.Frames(2);
        GameDriver.Fighters.ActivateAll();

        var frames = new FrameTimes(Frames, () => game.Frame());
        BenchReport.Require(ships.TrueForAll(ship => ship is { Exists: true, isActive: true }), "all thirty fought to the end");
        BenchReport.Require(ships.Count(ship => ship.Health.currentHp < Health) >= ShipsASide, "the shots landed");
        return frames;
    }

    private static IEnumerable<CombatActorBase> Wing(GameDriver game, GameObjectType type, float z)
    {
        for (var i = 0; i < ShipsASide; i++)
        {
            var ship = game.Place(type, new Vector3(i % 5 * 25f, 300f + i / 5 * 20f, z)).GetInChildren<CombatActorBase>()!;
            ship.Health.currentHp = Health;
            GameDriver.Fighters.Register(ship);
            yield return ship;
        }
    }
}
