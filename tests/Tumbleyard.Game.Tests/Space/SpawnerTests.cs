/*
 * Builds small space scenes in a TestGame and checks how spawners fill them with rocks, piloted
 * ships and waves of warping ships. Each test passes Enter a builder, which runs after the pool
 * and agent managers are in the scene, and Spawn gives each spawn point its own pilot and ship to
 * copy. The tests then trigger a spawn, let game time pass with Play or PlayUntil, and read the
 * state of the resulting Pilot and Vehicle. xUnit makes a new instance for each test, so the game
 * is not shared between them.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class SpawnerTests : IDisposable
{
    private readonly TestGame _game = new();
    private Scene _scene = null!;

    public void Dispose() => _game.Dispose();

    private void Enter(Action<Scene> build) => _game.EnterScene("Open space", scene =>
    {
        _scene = scene;
        scene.Add("Pools").Add<PoolManager>();
        scene.Add("Pilots").Add<GameAgentManager>();
        build(scene);
    });

    /// <summary>A fighter and a pilot who holds its triggers down, to be copied by a spawn.</summary>
    private static (GameAgent Pilot, Vehicle Ship) References()
    {
        var ship = StarshipBuilder.Build(Starships.Kestrel).Require<Vehicle>();
        var pilot = new SceneObject("Pilot");
        // The agent's input is a BehaviourSelector on the pilot itself, which the respawn test
        // looks up on the spawned copy.
        var agent = pilot.Add(new GameAgent { vehicleInputs = [pilot.Add(new BehaviourSelector())] });
        return (agent, ship);
    }

    /// <summary>
    /// Sets both references before the component joins its holder. Tests read Pilot and Vehicle as
    /// soon as the scene is entered, before they call Spawn, so the references must be there by
    /// then.
    /// </summary>
    private static T Spawn<T>(Scene scene, Vector3 place, T spawn) where T : PilotedVehicleSpawn
    {
        var (pilot, ship) = References();
        var holder = scene.Add("Spawn");
        holder.Transform.Position = place;
        spawn.pilotReference = pilot;
        spawn.vehicleReference = ship;
        return holder.Add(spawn);
    }

    [Fact]
    public void A_mass_spawner_fills_only_the_cells_within_its_cutoff_and_outside_its_blockers()
    {
        MassObjectSpawner field = null!;
        MassObjectSpawner squeezed = null!;
        MassObjectSpawnBlocker clearing = null!;
        Enter(scene =>
        {
            var rock = new SceneObject("Rock");
            rock.Add(new SphereCollider { Radius = 1f });
            clearing = scene.Add("Clearing").Add(new MassObjectSpawnBlocker());
            clearing.Transform.Position = new Vector3(400f, 0f, 0f);
            field = scene.Add("Field").Add(new MassObjectSpawner { prefab = new Template(rock), spawnBlockers = [clearing] });

            // No cutoff at all, yet a margin that takes every cell in onto it: all at the middle, at a sane scale.
            var spot = scene.Add("Spot");
            spot.Transform.Position = new Vector3(0f, 5000f, 0f);
            // The grid is 2 x 1 x 2, so four cells are expected below. Standing at y = 5000 keeps
            // these rocks far from the field's, which reach at most 1000 from the origin.
            squeezed = spot.Add(new MassObjectSpawner { prefab = new Template(rock), numX = 2, numY = 1, numZ = 2, distanceCutoff = 0f, maxDistMargin = 1e6f });
        });

        var rocks = field.Transform.Children.ToArray();
        Assert.InRange(rocks.Length, 40, 90);
        Assert.All(rocks, rock => Assert.InRange(Vector3.Distance(rock.Position, field.Transform.Position), 0f, 1000f));
        Assert.All(rocks, rock => Assert.False(clearing.IsBlocked(rock.Position)));
        // At least one rock must lie beyond the clearing on the same side, so the blocker cuts a
        // hole and not everything past it.
        Assert.Contains(rocks, rock => rock.Position.X > clearing.Transform.Position.X + clearing.clearanceRadius);

        // Larger toward the middle: up to twice the scale of those at the cutoff.
        var inner = rocks.Where(rock => rock.Position.Length() < 400f).Average(rock => rock.LocalScale.X);
        // Lengths from the world origin serve as distances from the field, which was never moved
        // from there. Average throws on an empty sequence, so both bands must hold rocks.
        var outer = rocks.Where(rock => rock.Position.Length() > 800f).Average(rock => rock.LocalScale.X);
        Assert.True(inner > outer * 1.3f, $"{inner} against {outer}");

        Assert.Equal(4, squeezed.Transform.Children.Length);
        Assert.All(squeezed.Transform.Children.ToArray(), rock =>
        {
            Assert.Equal(squeezed.Transform.Position, rock.Position);
            // A scale worked out from distance over cutoff would be 0/0 here, hence the check for
            // a finite, positive number.
            Assert.True(float.IsFinite(rock.LocalScale.X) && rock.LocalScale.X > 0f);
        });
    }

    [Fact]
    public void Spawning_again_revives_the_pilot_and_puts_the_ship_back_whole_and_still_at_the_spawn()
    {
        PilotedVehicleSpawn spawn = null!;
        Enter(scene => spawn = Spawn(scene, new Vector3(0f, 0f, 50f), new PilotedVehicleSpawn()));
        var (pilot, ship) = (spawn.Pilot!, spawn.Vehicle!);
        // The pilot already sits in the ship before the first call to Spawn.
        Assert.Same(ship, pilot.Vehicle);

        var raised = 0;
        spawn.onSpawned.Add(() => raised++);
        // Asserted inside the event, so pilot and ship must already be restored when listeners
        // hear of it, not merely when Spawn returns.
        spawn.onSpawned.Add(() => Assert.True(!pilot.isDead && !ship.Destroyed && ship.Rigidbody!.Velocity == Vector3.Zero));
        spawn.Spawn();
        // A second at this speed carries the ship well away from the spawn, so the position check
        // after the respawn proves that it was moved back.
        ship.Rigidbody!.Velocity = new Vector3(0f, 0f, 60f);
        _game.Play(1f);
        ship.Destroy();
        Assert.True(pilot.isDead && spawn.Destroyed && ship.Require<DamageReceiver>().Colliders.TrueForAll(collider => !collider.Enabled));

        spawn.Spawn();
        // The listeners were added after the scene was entered, so just the two explicit calls
        // count.
        Assert.Equal(2, raised);
        Assert.False(spawn.Destroyed);
        Assert.Equal(new Vector3(0f, 0f, 50f), ship.Transform.Position);
        Assert.Equal(ship.Require<Damageable>().HealthCapacity, ship.Require<Damageable>().CurrentHealth);
        Assert.True(pilot.Require<BehaviourSelector>().Initialized);
    }

    [Fact]
    public void A_wave_warps_its_ships_in_a_moment_apart_and_the_waves_say_when_all_are_destroyed()
    {
        WavesController waves = null!;
        Enter(scene =>
        {
            var end = scene.Add("Warp end").Transform;
            end.Position = new Vector3(0f, 0f, 300f);
            List<WaveController> list = [];
            for (var w = 0; w < 2; w++)
            {
                var wave = scene.Add($"Wave {w}").Add(new WaveController { spawnInCameraView = false });
                for (var i = 0; i < 3; i++)
                {
                    var start = scene.Add("Warp start").Transform;
                    start.Position = new Vector3(i * 30f, w * 100f, 2000f);
                    // Starts differ by 30 along x within a wave and by 100 along y between waves,
                    // while the six ships share one warp end. Travel runs from z = 2000 to z =
                    // 300, along negative z.
                    wave.spawners.Add(Spawn(scene, Vector3.Zero, new SpaceshipWarpSpawn { warpStart = start, warpEnd = end }));
                }

                list.Add(wave);
            }

            waves = scene.Add("Waves").Add(new WavesController { waveControllers = list });
        });

        var first = waves.waveControllers[0];
        // The ships exist from the start but stay inactive until their wave brings them in.
        Assert.All(first.spawners, spawn => Assert.False(spawn.Vehicle!.SceneObject.ActiveInHierarchy));
        waves.SpawnNextWave();
        var began = Time.Now;
        _game.PlayUntil(() => first.spawners[0].Vehicle!.SceneObject.ActiveInHierarchy);
        var firstOut = Time.Now;
        _game.PlayUntil(() => first.spawners[2].Vehicle!.SceneObject.ActiveInHierarchy);
        // From the first ship to the third is two intervals. At 0.25 to 0.5 seconds each that
        // makes 0.5 to 1, with 0.05 of slack for the frame in which the change is noticed.
        Assert.InRange(Time.Now - firstOut, 0.5f - 0.05f, 1f + 0.05f);
        // The first ship also waits one interval after the call.
        Assert.InRange(firstOut - began, 0.25f - 0.05f, 0.5f + 0.05f);

        // Out of the warp at the speed that it arrived with, flying on.
        var ship = first.spawners[0].Vehicle!;
        _game.PlayUntil(() => ((SpaceshipWarpSpawn)first.spawners[0]).Finished);
        // The body must be non-kinematic again, or physics would not carry the ship on with this
        // velocity.
        Assert.True(ship.Rigidbody!.Velocity.Z < -500f && !ship.Rigidbody.IsKinematic, $"{ship.Rigidbody.Velocity}");

        var wavesDestroyed = 0;
        waves.onWavesDestroyed.Add(() => wavesDestroyed++);
        _game.Play(1f);
        foreach (var spawn in first.spawners) spawn.Vehicle!.Destroy();
        Assert.True(first.Destroyed);
        // One of the two waves is still to come, so the event for all waves must stay silent.
        Assert.Equal(0, wavesDestroyed);

        waves.SpawnNextWave();
        Assert.Equal(1, waves.LastSpawnedWaveIndex);
        // Three intervals of at most 0.5 seconds: long enough for the wave's last ship to come in.
        _game.Play(1.5f);
        foreach (var spawn in waves.waveControllers[1].spawners) spawn.Vehicle!.Destroy();
        Assert.Equal(1, wavesDestroyed);

        // Past the last wave nothing more comes, unless the waves loop: then all begin again, whole.
        waves.SpawnNextWave();
        Assert.Equal(1, waves.LastSpawnedWaveIndex);
        waves.loopWaves = true;
        waves.SpawnNextWave();
        Assert.Equal(0, waves.LastSpawnedWaveIndex);
        Assert.False(first.Destroyed || waves.WavesDestroyed);
        // Both waves are checked although only the first is spawned again, so looping has to
        // restore the ships of the second as well.
        Assert.All(waves.waveControllers.SelectMany(wave => wave.spawners), spawn => Assert.False(spawn.Vehicle!.Destroyed));
    }

    [Fact]
    public void A_warp_and_a_wave_of_no_time_at_all_bring_their_ships_in_at_once()
    {
        WaveController wave = null!;
        Enter(scene =>
        {
            var end = scene.Add("Warp end").Transform;
            end.Position = new Vector3(0f, 0f, 300f);
            wave = scene.Add("Wave").Add(new WaveController { spawnInCameraView = false, minSpawnInterval = 0f, maxSpawnInterval = 0f });
            for (var i = 0; i < 2; i++)
            {
                var start = scene.Add("Warp start").Transform;
                start.Position = new Vector3(i * 30f, 0f, 2000f);
                // With no animation time, a speed taken as distance over time would divide by
                // zero. The sanity checks on position and velocity below would catch the result.
                wave.spawners.Add(Spawn(scene, Vector3.Zero, new SpaceshipWarpSpawn { warpStart = start, warpEnd = end, animationTime = 0f }));
            }
        });

        wave.Spawn();
        _game.Play(0.2f);
        Assert.All(wave.spawners, spawn =>
        {
            var body = spawn.Vehicle!.Rigidbody!;
            Assert.True(((SpaceshipWarpSpawn)spawn).Finished);
            Assert.True(body.Position.IsSane && body.Velocity.IsSane, $"{body.Position} {body.Velocity}");
            // The 15 units of leeway let a ship fly on a little after it arrives within the 0.2
            // seconds played.
            Assert.InRange(Vector3.Distance(body.Position, new Vector3(0f, 0f, 300f)), 0f, 15f);
        });
    }
}
