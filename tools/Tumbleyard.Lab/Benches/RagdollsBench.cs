/*
 * Each Collapse places living fighters in a row, kills and stacks them, then times frames until
 * nothing is awake or the frame limit is reached. Measure throws away a first collapse as a
 * warm-up and reports medians over the rest, so that one unusual heap does not decide the result.
 */
using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>A hundred fighters are killed at once, one above another, and fall in a heap. Three heaps, and the middle one counts.</summary>
internal static class RagdollsBench
{
    private const int Fighters = 100;
    private const int Frames = 900;
    private const int Heaps = 3;

    private static readonly GameObjectType[] s_kinds =
        [GameObjectType.ToiletWoman, GameObjectType.CameraMan, GameObjectType.SimpleToilet, GameObjectType.Automaton];

    [Bench("ragdolls")]
    private static void Measure(BenchReport report)
    {
        Collapse();
        var heaps = Enumerable.Range(0, Heaps).Select(_ => Collapse()).ToList();
        // Sorted, with index 3 / 2 = 1 taken, the middle of three. The sleeping time below is
        // sorted on its own, so the two figures may come from different heaps.
        var p99 = heaps.Select(heap => heap.Frames.Percentile(99)).Order().ElementAt(Heaps / 2);
        var asleepAfter = heaps.Select(heap => heap.AsleepAfter).Order().ElementAt(Heaps / 2);

        report.Add("p99_ms", p99);
        report.Add("p99_yardsticks", p99 / Yardstick.Milliseconds, budget: 1.5);
        report.Add("asleep_s", asleepAfter, budget: 6);
        foreach (var (heap, i) in heaps.Select((heap, i) => (heap, i))) report.Add($"heap_{i + 1}_asleep_s", heap.AsleepAfter);
    }

    /// <summary>The frames until the heap sleeps, and how long that took.</summary>
    private static (FrameTimes Frames, float AsleepAfter) Collapse()
    {
        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterPlain();
        var fighters = Enumerable.Range(0, Fighters)
            .Select(i => game.Place(s_kinds[i % s_kinds.Length], Vector3.Right * i).Require<CombatActorBase>())
            .ToList();
        game.Frames(2);

        for (var i = 0; i < Fighters; i++)
        {
            fighters[i].Die(erase: false);
            // Four layers of 25, five by five: i = 37 goes to (2.4, 2.2, 2.4).
            fighters[i].Transform.Position = new Vector3(i % 5 * 1.2f, i / 25 * 2.2f, i / 5 % 5 * 1.2f);
        }

        var (start, mostAwake) = (Time.Now, 0);
        var frames = new FrameTimes(Frames, () => game.Frame(), until: () =>
        {
            mostAwake = Math.Max(mostAwake, Simulation.AwakeBodyCount);
            // This is asked before the first frame too, so a body must have been seen awake before
            // stillness can end the series.
            return mostAwake > 0 && Simulation.AwakeBodyCount == 0;
        });

        Yardstick.Measure();
        BenchReport.Require(mostAwake >= 3 * Fighters, "the fighters went limp");
        // A heap that never falls asleep gives the game time of all 900 frames.
        return (frames, Time.Now - start);
    }
}
