using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The raiders' three waves, which drop out of warp ahead of the player: fighters that fight at once; a leader whose
/// wingmen keep formation until it opens fire or the wing is hit; and a gunship with two escorts, which turns broadside to
/// bring its turrets to bear.
/// </summary>
internal static class ArenaWaves
{
    public const int Count = 3;

    private const float WarpLength = 1600f;   // m that a ship streaks in over
    private const float WarpTime = 1.2f;      // s

    /// <summary>Most of the way in a flash, then a fighter's speed for the last few metres.</summary>
    private static readonly Curve s_warp = Curve.Linear((0f, 0f), (0.85f, 0.985f), (1f, 1f));

    /// <summary>
    /// Degrees off its guns that a raider swings them onto its target: less than the player's side, so that a person who
    /// keeps moving can come through a wave.
    /// </summary>
    private const float RaiderAim = 2.5f;

    /// <summary>Where the ships wait before their first warp, out of the way of everything.</summary>
    private static readonly Vector3 s_waiting = new(0f, -30_000f, 0f);

    public static WavesController Build(Scene scene, Camera view)
    {
        var holder = scene.Add("Waves");
        var fighters = Wave(holder, view, "Raiders", distance: 380f);
        for (var i = 0; i < 4; i++) Fighter(fighters, $"Raider {i + 1}", new Vector3((i - 1.5f) * 45f, (i % 2) * 20f, 0f));

        // A wing warps in at once, each ship streaking to its own slot, so that it arrives in formation.
        var formation = Wave(holder, view, "Raider wing", distance: 900f, together: true);
        var leader = Fighter(formation, "Wing leader", Vector3.Zero);
        Vector3[] slots = [new(-30f, 0f, -25f), new(30f, 0f, -25f), new(0f, 12f, -50f)];
        foreach (var (i, slot) in slots.Index()) Wingman(formation, $"Wingman {i + 1}", slot, leader);

        var gunship = Wave(holder, view, "Raider gunship", distance: 1100f, together: true);
        var flagship = Ship(gunship, "Gunship", Starships.Bastion, Vector3.Zero, pilot => StarshipPilots.Captain(pilot));
        Wingman(gunship, "Escort 1", new Vector3(-70f, 10f, 10f), flagship);
        Wingman(gunship, "Escort 2", new Vector3(70f, 10f, 10f), flagship);

        return holder.Add(new WavesController { waveControllers = [fighters, formation, gunship] });
    }

    /// <param name="together">Whether its ships come out of warp in the same moment, rather than one after another.</param>
    private static WaveController Wave(SceneObject holder, Camera view, string name, float distance, bool together = false)
    {
        var wave = holder.AddChild(name);
        wave.Transform.Position = s_waiting + Vector3.Right * 2000f * holder.Transform.Children.Length;
        var (first, last) = together ? (0f, 0f) : (0.3f, 0.6f);
        return wave.Add(new WaveController { viewCamera = view, spawnDistanceFromCamera = distance, minSpawnInterval = first, maxSpawnInterval = last });
    }

    /// <param name="slot">In the wave's space, which is also the leader's when there is one, since the leader's slot is its middle.</param>
    private static Vehicle Fighter(WaveController wave, string name, Vector3 slot) =>
        Ship(wave, name, Starships.Raider, slot, pilot => StarshipPilots.Fighter(pilot, aim: RaiderAim));

    /// <param name="leader">The ship whose wing it flies on, in the slot it warps in to.</param>
    private static Vehicle Wingman(WaveController wave, string name, Vector3 slot, Vehicle leader) =>
        Ship(wave, name, Starships.Raider, slot, pilot => StarshipPilots.Wingman(pilot, leader, slot, RaiderAim));

    /// <summary>A ship waiting far off for its warp, which streaks in toward the wave's middle and on to its slot.</summary>
    private static Vehicle Ship(
        WaveController wave, string name, StarshipRecord record, Vector3 slot, Func<SceneObject, GameAgent> seat)
    {
        var spawn = wave.SceneObject.AddChild(name, slot);
        var start = spawn.AddChild("Warp start", new Vector3(0f, 0f, -WarpLength)).Transform;
        var ship = wave.SceneObject.Scene!.Add(StarshipBuilder.Build(record).OnSide(record, Teams.Raiders)).Require<Vehicle>();
        ship.Transform.Position = start.Position;

        var pilot = seat(wave.SceneObject.Scene.Add($"{name} pilot"));
        wave.spawners.Add(spawn.Add(new SpaceshipWarpSpawn
        {
            pilotReference = pilot,
            instantiatePilot = false,
            vehicleReference = ship,
            instantiateVehicle = false,
            warpStart = start,
            warpEnd = spawn.Transform,
            animationTime = WarpTime,
            warpPositionAnimationCurve = s_warp,
        }));
        return ship;
    }
}
