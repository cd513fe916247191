/*
 * Builds a scene with one PilotedVehicleSpawn for each ship, lets it play unmeasured while the
 * sides close in, then times a series of frames. Watch runs before each timed frame and outside
 * the timing: it counts turns away from rocks and respawns ships that have been down long enough.
 * Hits come from damage callbacks attached before the warm-up and so include it, while dodges are
 * counted only from the start of the timed series.
 */
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Stages;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// Thirty computer pilots, fifteen a side, fighting in the arena's asteroid field and dodging its rocks. Each ship shot
/// down comes back a few seconds later, whole, where its side began.
/// </summary>
internal static class PilotsBench
{
    private const int ShipsASide = 15;
    private const int Frames = 1800;
    private const float WarmUp = 5f;          // s
    private const float ComeBack = 3f;        // s after a ship is shot down
    private const float SidesApart = 700f;    // m, across the field's middle
    private const int YardstickEvery = 600;   // frames

    [Bench("pilots")]
    private static void Measure(BenchReport report)
    {
        using var game = new GameDriver(host => host with { Deterministic = false });
        List<PilotedVehicleSpawn> spawns = [];
        game.EnterScene("Pilots bench", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            scene.Add("Pilots").Add<GameAgentManager>();
            ArenaStage.AddSpace(scene.Add("Space"));
            ArenaField.Build(scene);
            for (var i = 0; i < 2 * ShipsASide; i++) spawns.Add(Spawn(scene, i));
        });

        var (hits, dodges) = (0, 0);
        var downAt = new Dictionary<PilotedVehicleSpawn, float>();
        // Damage that names no source adds 0, so only blows that something dealt count towards the
        // hits required below.
        foreach (var spawn in spawns) spawn.Vehicle!.Require<DamageReceiver>().onDamaged.Add(change => hits += change.Source is null ? 0 : 1);
        var avoiders = spawns.Select(spawn => spawn.Pilot!.Require<BehaviourSelector>()).ToArray();
        var dodging = new bool[avoiders.Length];

        void Watch()
        {
            for (var i = 0; i < avoiders.Length; i++)
            {
                var now = avoiders[i].CurrentBehaviour is ObstacleAvoidanceBehaviour;
                // Counts the moment a pilot starts avoiding, not the frames it spends at it: 50
                // frames of avoidance in a row add 1, and leaving and starting again adds another.
                if (now && !dodging[i]) dodges++;
                dodging[i] = now;
            }

            foreach (var spawn in spawns)
            {
                if (!spawn.Destroyed) continue;

                // The first look at a destroyed ship only notes the time. Later looks compare
                // against it, so the wait runs from when Watch noticed the loss.
                if (!downAt.TryGetValue(spawn, out var since))
                {
                    downAt[spawn] = Time.Now;
                }
                else if (Time.Now - since > ComeBack)
                {
                    // Forgetting the time lets the next loss of the same ship start a wait of its
                    // own.
                    downAt.Remove(spawn);
                    spawn.Spawn();
                }
            }
        }

        game.Play(WarmUp);
        var frame = 0;
        var times = new FrameTimes(Frames, () => game.Frame(), between: () =>
        {
            Watch();
            // Measured before frames 600, 1200 and 1800, so that the yardstick is sampled along
            // the run, and between frames, so that it adds nothing to their times.
            if (++frame % YardstickEvery == 0) Yardstick.Measure();
        });

        BenchReport.Require(hits >= 100, $"only {hits} blows landed");
        BenchReport.Require(dodges >= 30, $"the pilots turned from rocks only {dodges} times");
        report.Add("yardstick_ms", Yardstick.Milliseconds);
        report.Add("hits", hits);
        report.Add("dodges", dodges);
        report.Add("p50_ms", times.Median);
        report.Add("p50_yardsticks", times.Median / Yardstick.Milliseconds, budget: 0.5);
        report.Add("alloc_kb_per_frame", times.KilobytesPerFrame);
    }

    /// <summary>A fighter on one side or the other of the field's middle, facing across, its pilot holding the middle.</summary>
    private static PilotedVehicleSpawn Spawn(Scene scene, int i)
    {
        var (record, team, side) = i < ShipsASide ? (Starships.Kestrel, Teams.Wardens, -1f) : (Starships.Raider, Teams.Raiders, 1f);
        var slot = i % ShipsASide;
        // Five columns and three rows, 40 m apart and centred on the middle. For i = 22 the slot
        // is 7, in column 2 and row 1, which gives an offset of (0, 0, 350); i = 0 gives (-80,
        // -40, -350).
        var place = ArenaField.Middle + new Vector3((slot % 5 - 2) * 40f, (slot / 5 - 1) * 40f, side * SidesApart / 2f);
        var post = scene.Add($"Post {i + 1}");
        post.Transform.SetPose(place, Quaternion.Euler(0f, side > 0f ? 180f : 0f, 0f));

        var ship = scene.Add(StarshipBuilder.Build(record).OnSide(record, team));
        ship.Transform.SetPose(post.Transform.Position, post.Transform.Rotation);
        var pilot = scene.Add($"Pilot {i + 1}");
        var hold = pilot.Add(new SpaceshipMoveToPositionBehaviour { targetPosition = ArenaField.Middle, shipPIDController = StarshipPilots.Controllers() });
        // The ship and the pilot already stand in the scene, so the spawn is given them as they
        // are and told not to instantiate either.
        return post.Add(new PilotedVehicleSpawn
        {
            pilotReference = StarshipPilots.Fighter(pilot, hold),
            instantiatePilot = false,
            vehicleReference = ship.Require<Vehicle>(),
            instantiateVehicle = false,
        });
    }
}
