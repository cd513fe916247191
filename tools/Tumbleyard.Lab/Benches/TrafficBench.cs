/*
 * Fills the route of one map with computer-driven cars, lets them run in, then times a fixed
 * number of frames. Between frames it samples the physics yardstick, so that the median frame can
 * be reported relative to this machine's speed. The figures are reported only after a check that
 * the cars kept moving.
 */
using Torrak;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>Twenty computer-driven cars, spread round the road loop.</summary>
internal static class TrafficBench
{
    private const int Cars = 20;
    private const int Frames = 3600;
    private const float WarmUp = 8f;    // s
    private const int YardstickEvery = 900;     // frames

    private static readonly GameObjectType[] s_types =
        [GameObjectType.CarStock, GameObjectType.CarRace, GameObjectType.CarDirt, GameObjectType.CarTruck];

    [Bench("traffic")]
    private static void Measure(BenchReport report)
    {
        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterMap(MapType.Bears);

        // The map's own racers are on the grid, at the start of the route.
        var route = AIPath.FirstPath!;
        // Racers already there count towards the total: with 4 of them, the first added car stands
        // 4/20 of the way round.
        for (var i = Find.All<RouteDriver>().Count; i < Cars; i++)
        {
            var place = route.GetRoutePoint(route.Length * i / Cars);
            var car = Racers.Racer(s_types[i % s_types.Length]);
            car.Transform.SetLocalPose(place.Position + Vector3.Up * 0.3f, Quaternion.Facing(place.Direction));
            car.Spawn();
        }

        game.Play(WarmUp);
        // Taken after the warm-up, so that distance covered in it does not count towards the lap.
        var starts = Find.All<RouteDriver>().ToDictionary(driver => driver, driver => driver.ProgressDistance);
        var frame = 0;
        var times = new FrameTimes(Frames, () => game.Frame(), between: () =>
        {
            if (++frame % YardstickEvery == 0) Yardstick.Measure();
        });

        // The minimum is the slowest car's distance, so one stuck car fails the run.
        var laps = starts.Min(start => start.Key.ProgressDistance - start.Value) / route.Length;
        BenchReport.Require(starts.Count == Cars && laps >= 1f, "every car drove a lap");

        report.Add("yardstick_ms", Yardstick.Milliseconds);
        // A median of 0.6 ms against a yardstick of 2 ms gives 0.3, just at the budget.
        report.Add("p50_yardsticks", times.Median / Yardstick.Milliseconds, budget: 0.3);
        report.Add("alloc_kb_per_frame", times.KilobytesPerFrame);
    }
}
