using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// What the game adds to the physics library's own cost, over a thousand crates from the catalogue that are dumped from a
/// height into a heap and kept awake.
/// </summary>
internal static class PileBench
{
    private const int Frames = 300;
    private const int Seed = 7;
    private const int Side = 10;                // crates along each side of a layer as they fall
    private const float Spacing = 1.25f;        // m between them
    private const float Height = 6f;            // m up to the lowest layer
    private const float LeastContacts = 3f;     // points for each crate

    /// <summary>Until the heap has formed. While crates still tumble down it, new contacts are made in every step.</summary>
    private const int SettlingSteps = 500;

    [Bench("pile")]
    private static void Measure(BenchReport report)
    {
        var dump = Dump();
        using var game = new GameDriver(host => host with { Deterministic = false });
        game.EnterPlain();
        var crates = dump.Select(crate => game.Place(GameObjectType.Cube_P, crate.Base).Require<Body>()).ToList();
        for (var i = 0; i < crates.Count; i++) crates[i].Transform.Rotation = dump[i].Turn;

        void KeepAwake() => crates.ForEach(crate => crate.WakeUp());
        _ = new FrameTimes(SettlingSteps, () => game.Frame(BareHeap.Step), KeepAwake);

        // Taking turns, so that whatever else the machine does weighs on both alike.
        using var heap = new BareHeap(asInTheGame: true, dump, SettlingSteps);
        var bareSteps = new List<double>();
        var frames = new FrameTimes(Frames, () => game.Frame(BareHeap.Step), between: () =>
        {
            bareSteps.Add(FrameTimes.Time(heap.Advance).TotalMilliseconds);
            KeepAwake();
        });
        Yardstick.Measure();

        var contacts = (float)Simulation.AwakeContactPoints / BareHeap.Count;
        BenchReport.Require(Simulation.AwakeBodyCount >= BareHeap.Count, "the crates stayed awake");
        BenchReport.Require(crates.Count(crate => crate.Position.Y > 1f) > BareHeap.Count / 2, "the crates lie in a heap");
        BenchReport.Require(contacts >= LeastContacts, $"only {contacts:0.0} points of contact to a crate");

        var bare = bareSteps.Order().ElementAt(Frames / 2);
        report.Add("yardstick_ms", Yardstick.Milliseconds);
        report.Add("contacts_per_crate", contacts);
        report.Add("bare_contacts_per_box", (float)heap.CountContactPoints() / BareHeap.Count);
        report.Add("bare_ms", bare);
        report.Add("frame_ms", frames.Median);
        report.Add("over_bare", frames.Median / bare, budget: 1.3);
        report.Add("alloc_kb_per_frame", frames.KilobytesPerFrame, budget: 0.25);
    }

    /// <summary>Layer upon layer of crates well above the ground, each turned its own way, so that they tumble into a heap.</summary>
    private static List<(Vector3 Base, Quaternion Turn)> Dump()
    {
        var dice = new Random(Seed);
        float Any(float most) => (dice.NextSingle() * 2f - 1f) * most;

        return
        [
            .. Enumerable.Range(0, BareHeap.Count).Select(i => (
                new Vector3(i % Side * Spacing + Any(0.2f), Height + i / (Side * Side) * Spacing, i / Side % Side * Spacing + Any(0.2f)),
                Quaternion.Euler(Any(180f), Any(180f), Any(180f)))),
        ];
    }
}
