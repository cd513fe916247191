using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// Skirmishes of fifty all over the town, drawn from the whole cast, fought to the death: the fallen go limp and are replaced.
/// More fighters make more skirmishes and not deeper ranks, so the same share of them is at work whatever their number.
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

        var yardstick = Yardstick.Milliseconds;
        report.Add("yardstick_ms", yardstick);
        report.Add("p50_yardsticks", usual.Median / yardstick, budget: 0.5);
        report.Add("p99_yardsticks", usual.Percentile(99) / yardstick, budget: 1.0);
        report.Add("growth_400_over_100", large / small, budget: 4.2);
        report.Add("alloc_kb_per_frame", usual.KilobytesPerFrame, budget: 6);
        report.Add("peak_mb", peakMegabytes, budget: 256);
    }

    private static FrameTimes Fight(int fighters)
    {
        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterMap(MapType.Galaxy);
        CharacterHealth.instance!.health = float.MaxValue;

        var fight = new Skirmish(game,
        [
            .. Muster(fighters / 2, side: -1f, GameObjectCategory.Allies),
            .. Muster(fighters / 2, side: 1f, GameObjectCategory.Enemies, GameObjectCategory.Nextbots),
        ]);
        GameDriver.Fighters.ActivateAll();

        var (powers, bullets, fliers) = (0, 0, 0);
        void Watch()
        {
            fight.Watch();
            foreach (var fighter in fight.Fighters)
            {
                powers += fighter.AtLeastOneSuperPowerIsActive() ? 1 : 0;
                fliers += fighter.CanFly ? 1 : 0;
            }

            bullets += Find.First<ToiletBullet>() is null ? 0 : 1;
        }

        void Frame()
        {
            fight.Replace();
            game.Frame();
        }

        _ = new FrameTimes((int)(WarmUp / HeadlessHost.FrameTime), Frame, Watch);
        var deaths = fight.Deaths;
        var times = new FrameTimes(Frames, Frame, Watch);
        Yardstick.Measure();

        BenchReport.Require(fight.Deaths - deaths > fighters / 10, $"only {fight.Deaths - deaths} fell");
        BenchReport.Require(fight.MostLimbs > fighters / 4, $"only {fight.MostLimbs} limbs of the fallen were awake at once");
        BenchReport.Require(
            fight.ContactsBesideLimbs > fight.LimbsSeen / 4,
            $"only {(double)fight.ContactsBesideLimbs / fight.LimbsSeen:0.00} points of contact held each awake limb");
        BenchReport.Require(powers > 0 && bullets > 0 && fliers > 0, "bullets and powers flew, and so did fliers");
        return times;
    }

    /// <summary>Ranks of the categories' fighters, in the same proportions whatever their number.</summary>
    private static IEnumerable<(GameObjectType Type, Vector3 Place)> Muster(
        int count, float side, params GameObjectCategory[] categories)
    {
        const float GoldenRatio = 0.618034f;

        // A parasite would use itself up on its first host.
        var types = GameDriver.Cast(categories).Where(actor => actor.typeOfActor != TypeOfActor.Parasite).ToList();
        return Enumerable.Range(0, count).Select(i =>
        {
            var (skirmish, soldier) = Math.DivRem(i, Squad);
            var (rank, file) = Math.DivRem(soldier, Files);
            var place = Quaternion.Euler(0f, 135f * skirmish, 0f)
                * new Vector3(side * (4f + rank * Spacing), 0f, TownRadius + (file - Files / 2) * Spacing);
            NavMesh.TryNearest(place, 10f, out place);
            return (types[(int)(i * GoldenRatio % 1f * types.Count)].GameObjectType, place);
        });
    }
}
