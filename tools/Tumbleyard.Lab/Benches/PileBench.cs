using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>What the game adds to the physics library's own cost, over a thousand crates that are kept awake.</summary>
internal static class PileBench
{
    private const int Frames = 300;

    [Bench("pile")]
    private static void Measure(BenchReport report)
    {
        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterPlain();
        var crates = Enumerable.Range(0, BareHeap.Count)
            .Select(i => game.Place(GameObjectType.Cube_P, BareHeap.BaseOf(i)).Require<Body>())
            .ToList();

        void KeepAwake() => crates.ForEach(crate => crate.WakeUp());
        _ = new FrameTimes(BareHeap.SettlingSteps, () => game.Frame(BareHeap.Step), KeepAwake);

        // Taking turns, so that whatever else the machine does weighs on both alike.
        using var heap = new BareHeap(asInTheGame: true);
        var bareSteps = new List<double>();
        var frames = new FrameTimes(Frames, () => game.Frame(BareHeap.Step), between: () =>
        {
            bareSteps.Add(FrameTimes.Time(heap.Advance).TotalMilliseconds);
            KeepAwake();
        });

        BenchReport.Require(Simulation.AwakeBodyCount >= BareHeap.Count, "the crates stayed awake");
        BenchReport.Require(crates.Count(crate => crate.Position.Y > 1f) > BareHeap.Count / 2, "the crates lie in a heap");

        var bare = bareSteps.Order().ElementAt(Frames / 2);
        report.Add("yardstick_ms", Yardstick.Milliseconds);
        report.Add("bare_ms", bare);
        report.Add("frame_ms", frames.Median);
        report.Add("over_bare", frames.Median / bare, budget: 2);
        report.Add("alloc_kb_per_frame", frames.KilobytesPerFrame, budget: 4);
    }
}
