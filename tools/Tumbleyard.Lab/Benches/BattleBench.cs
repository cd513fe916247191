using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Player;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// Skirmishes of fifty all over the town, drawn from the whole cast and healed after every frame. More fighters make more
/// skirmishes and not deeper ranks, so the same share of them is at work whatever their number.
/// </summary>
internal static class BattleBench
{
    private const int Frames = 900;
    private const int Rounds = 5;
    private const int Squad = 25;
    private const int Files = 7;
    private const float TownRadius = 42f;   // m
    private const float Spacing = 1.9f;   // m
    private const float WarmUp = 6f;      // s, in which the armies meet

    [Bench("battle")]
    private static void Measure(BenchReport report)
    {
        // The first fight is only there to get the code compiled.
        Fight(200);
        var usual = Fight(200);
        var peakMegabytes = FrameTimes.PeakMegabytes;

        // Taken in turns, and the quietest of each kept, so that other work on the machine does not pass for growth.
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Small: Fight(100).Median, Large: Fight(400).Median)).ToList();
        var (small, large) = (rounds.Min(round => round.Small), rounds.Min(round => round.Large));

        report.Add("yardstick_ms", Yardstick.Milliseconds);
        report.Add("p50_yardsticks", usual.Median / Yardstick.Milliseconds, budget: 1.0);
        report.Add("p99_yardsticks", usual.Percentile(99) / Yardstick.Milliseconds, budget: 2.5);
        report.Add("growth_400_over_100", large / small, budget: 5.0);
        report.Add("alloc_kb_per_frame", usual.KilobytesPerFrame, budget: 32);
        report.Add("peak_mb", peakMegabytes, budget: 500);
    }

    private static FrameTimes Fight(int fighters)
    {
        const float Plenty = 10_000f;   // hit points

        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterMap(MapType.Galaxy);
        CharacterHealth.instance!.health = float.MaxValue;

        List<CombatActorBase> all =
        [
            .. Muster(game, fighters / 2, side: -1f, GameObjectCategory.Allies),
            .. Muster(game, fighters / 2, side: 1f, GameObjectCategory.Enemies, GameObjectCategory.Nextbots),
        ];
        all.ForEach(fighter => fighter.Health.currentHp = Plenty);
        GameDriver.Fighters.ActivateAll();

        var (hits, powers, bullets) = (0, 0, 0);
        void Heal()
        {
            hits += all.Count(fighter => fighter.Health.currentHp < Plenty);
            powers += all.Count(fighter => fighter.AtLeastOneSuperPowerIsActive());
            bullets += Find.First<ToiletBullet>() is null ? 0 : 1;
            all.ForEach(fighter => fighter.Health.currentHp = Plenty);
        }

        _ = new FrameTimes((int)(WarmUp / HeadlessHost.FrameTime), () => game.Frame(), Heal);
        var times = new FrameTimes(Frames, () => game.Frame(), Heal);

        BenchReport.Require(all.TrueForAll(fighter => fighter is { Exists: true, IsActive: true }), "all kept fighting");
        BenchReport.Require(hits > 5 * fighters && powers > 0 && bullets > 0, "blows, bullets and powers landed");
        BenchReport.Require(all.Exists(fighter => fighter.CanFly), "fliers took part");
        return times;
    }

    /// <summary>Ranks of the categories' fighters, in the same proportions whatever their number.</summary>
    private static List<CombatActorBase> Muster(GameDriver game, int count, float side, params GameObjectCategory[] categories)
    {
        const float GoldenRatio = 0.618034f;

        // A parasite would use itself up on its first host.
        var types = GameDriver.Cast(categories).Where(actor => actor.typeOfActor != TypeOfActor.Parasite).ToList();
        return
        [
            .. Enumerable.Range(0, count).Select(i =>
            {
                var (skirmish, soldier) = Math.DivRem(i, Squad);
                var (rank, file) = Math.DivRem(soldier, Files);
                var place = Quaternion.Euler(0f, 135f * skirmish, 0f)
                    * new Vector3(side * (4f + rank * Spacing), 0f, TownRadius + (file - Files / 2) * Spacing);
                NavMesh.TryNearest(place, 10f, out place);
                return game.PlaceFighter(types[(int)(i * GoldenRatio % 1f * types.Count)].GameObjectType, place);
            }),
        ];
    }
}
