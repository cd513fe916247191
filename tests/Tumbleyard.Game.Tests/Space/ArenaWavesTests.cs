using Tumbleyard.Lab.Stages;
using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaWavesTests : IDisposable
{
    private readonly TestGame _game = new();

    public ArenaWavesTests() => ArenaStart.EnterAtRest(_game);

    public void Dispose() => _game.Dispose();

    private static Vehicle Flown => GameAgentManager.Instance!.FocusedVehicle!;

    private static ArenaBattle Battle => Find.First<ArenaBattle>()!;

    private static WaveController Wave(int index) => Battle.Waves.waveControllers[index];

    private static List<Vehicle> Raiders(int wave) => [.. Wave(wave).spawners.Select(spawn => spawn.Vehicle!)];

    private static bool Reads(string text) => TestGame.Reads(text);

    /// <summary>The target drones in the sky, which stand down while the raiders' waves are fought.</summary>
    private static List<Trackable> Drones => [.. Find.All<Trackable>().Where(target => target.SceneObject.Name.StartsWith("Target drone", StringComparison.Ordinal))];

    /// <summary>Hits that a player's guns would deal, until the ship goes.</summary>
    private static void ShootDown(Vehicle ship)
    {
        var hull = ship.Require<DamageReceiver>();
        while (!ship.Destroyed) hull.Damage(100f, ship.Transform.Position, null, Flown.Transform);
    }

    [Fact]
    public void A_key_calls_raiders_that_warp_in_ahead_and_fight_and_the_waves_come_in_turn_and_begin_again()
    {
        Assert.True(Reads("N calls the raiders' first wave"));
        Assert.Equal(3, Drones.Count);
        _game.Press(ArenaBattle.NextWaveKey);
        Assert.Empty(Drones);
        _game.PlayUntil(() => Wave(0).spawners.All(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 5f);

        var view = Find.First<VehicleCamera>()!.Transform;
        Assert.All(Raiders(0), raider =>
        {
            var ahead = raider.Transform.Position - view.Position;
            Assert.True(Vector3.Dot(ahead.Normalized, view.Forward) > 0.5f && ahead.Length() < 700f, $"A raider warped in at {ahead}.");
        });
        Assert.True(Reads("Wave 1 of 3 · 4 raiders left"));

        // They pick the player's side, the carrier's too, and come at it, firing.
        var guard = Flown.Require<Trackable>().team;
        Assert.Same(guard, Battle.Carrier.Require<Trackable>().team);
        Assert.True(Raiders(0)[0].Require<Tracker>().IsHostile(Battle.Carrier.Require<Trackable>()));
        _game.PlayUntil(() => Raiders(0).Any(raider => raider.Require<TriggerablesManager>().triggeredIndexes.Count > 0), limitSeconds: 40f);
        Assert.All(Raiders(0), raider => Assert.Equal(guard, raider.Require<Weapons>().weaponsTargetSelector!.SelectedTarget?.team));

        foreach (var raider in Raiders(0)) ShootDown(raider);
        _game.Frame();
        Assert.True(Reads("Wave 1 beaten"));
        _game.PlayUntil(() => Wave(1).spawners.All(spawn => spawn.Spawned), limitSeconds: 8f);
        Assert.True(Raiders(0).TrueForAll(raider => !raider.SceneObject.ActiveInHierarchy || raider.Destroyed));

        _game.PlayUntil(() => Wave(1).spawners.All(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 5f);
        foreach (var raider in Raiders(1)) ShootDown(raider);
        _game.PlayUntil(() => Wave(2).spawners.All(spawn => spawn.Spawned), limitSeconds: 8f);
        foreach (var raider in Raiders(2)) ShootDown(raider);
        _game.Frame();
        Assert.True(Reads("All 3 waves beaten! N to fight them again"));
        _game.Frame();
        Assert.Equal(3, Drones.Count);

        // Again: the first wave, whole, pilots alive, warping in once more.
        _game.Press(ArenaBattle.NextWaveKey);
        Assert.Equal(0, Battle.Waves.LastSpawnedWaveIndex);
        _game.PlayUntil(() => Wave(0).spawners.All(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 5f);
        Assert.All(Wave(0).spawners, spawn => Assert.True(!spawn.Vehicle!.Destroyed && !spawn.Pilot!.isDead && spawn.Vehicle.SceneObject.ActiveInHierarchy));
        Assert.True(Reads("Wave 1 of 3 · 4 raiders left"));
    }

    /// <param name="wave">The leader and its wingmen, or the gunship and its escorts.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_wing_drops_out_of_warp_in_its_formation_and_keeps_it_as_its_leader_speeds_away(int wave)
    {
        Battle.Waves.SpawnWave(wave);
        _game.PlayUntil(() => Wave(wave).spawners.All(spawn => ((SpaceshipWarpSpawn)spawn).Finished), limitSeconds: 5f);

        var leader = Raiders(wave)[0].Transform;
        var wing = Wave(wave).spawners.Skip(1).Select(spawn => (spawn.SceneObject.Name, spawn.Vehicle!.Transform,
            Keep: spawn.Pilot!.Require<SpaceshipFormationBehaviour>())).ToList();
        float Off(Transform ship, SpaceshipFormationBehaviour keep) => Vector3.Distance(ship.Position, leader.ToWorldPoint(keep.formationOffset));
        Assert.All(wing, wingman => Assert.True(Off(wingman.Transform, wingman.Keep) < 2f && Vector3.Dot(wingman.Transform.Forward, leader.Forward) > 0.99f,
            $"{wingman.Name} came out {Off(wingman.Transform, wingman.Keep)} m from its slot."));

        // Until the wing goes into the fight, each holds its slot at the leader's speed.
        var most = wing.ToDictionary(wingman => wingman.Name, _ => 0f);
        for (var time = 0f; time < 2.5f; time += 0.25f)
        {
            _game.Play(0.25f);
            foreach (var (name, ship, keep) in wing)
            {
                if (keep.State == VehicleBehaviourState.Started) most[name] = MathF.Max(most[name], Off(ship, keep));
            }
        }

        Assert.All(most, wingman => Assert.True(wingman.Value < 30f, $"{wingman.Key} fell {wingman.Value} m out of its slot."));
    }

    [Fact]
    public void A_wave_holds_its_missiles_a_while_after_warping_in_so_that_they_do_not_all_come_at_once()
    {
        List<float> launched = [];
        foreach (var raider in Raiders(0))
        {
            foreach (var unit in raider.GetAllInChildren<ProjectileWeaponUnit>())
            {
                if (unit.GetInParents<MissileWeapon>() is not null) unit.onProjectileLaunched.Add(_ => launched.Add(Time.Now));
            }
        }

        // Each waits at least the shortest interval between missiles from the moment it takes its seat in the warp.
        _game.Press(ArenaBattle.NextWaveKey);
        _game.Play(10.2f);
        Assert.Empty(launched);
        _game.PlayUntil(() => launched.Count > 0, limitSeconds: 30f);
    }

    [Fact]
    public void A_player_shot_down_is_told_so_and_flies_again_from_the_start_with_the_wingman_back()
    {
        var fighter = Flown;
        var wingman = Find.All<PilotedVehicleSpawn>().First(spawn => spawn.SceneObject.Name == "Wing slot");
        _game.Play(1f);
        ShootDown(wingman.Vehicle!);
        _game.Hold(Key.W, seconds: 1f);
        _game.Look(right: -300f, up: 200f);
        ShootDown(fighter);
        _game.Frame();
        Assert.True(Reads("Shot down") && GameAgentManager.Instance!.FocusedGameAgent!.isDead);

        // Nothing flies the wreck: the throttle does nothing, and the swap key finds no other ship to take.
        _game.Hold(Key.W, seconds: 0.5f);
        Assert.Equal(Vector3.Zero, fighter.Require<VehicleEngines3D>().MovementInputs);
        _game.Press(Key.C);
        Assert.Same(fighter, GameAgentManager.Instance!.FocusedGameAgent!.Vehicle);

        // Back on the carrier's catapult, as after the bay, and thrown off its bow.
        var catapult = Battle.Carrier.Require<CarrierLaunch>();
        var launched = false;
        catapult.onLaunched.Add(() => launched = true);
        _game.Press(ArenaBattle.FlyAgainKey);
        Assert.False(Reads("Shot down"));
        Assert.True(!fighter.Destroyed && catapult.Launching == fighter && !wingman.Destroyed);
        Assert.True(Vector3.Distance(fighter.Transform.Position, catapult.launchStart!.Position) < 1f);

        // The reticle is back in the middle, so that the ship leaves the rail straight instead of turning as it was when lost.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), Find.First<PlayerSpaceVehicleFlightControls>()!.ReticuleViewportPosition);
        _game.PlayUntil(() => launched, limitSeconds: 2f * catapult.launchTime);
        Assert.True(Vector3.Dot(fighter.Rigidbody!.Velocity, Battle.Carrier.Transform.Forward) > 25f, $"{fighter.Rigidbody.Velocity}");
        Assert.Same(fighter, GameAgentManager.Instance!.FocusedVehicle);

        _game.Hold(Key.W, seconds: 1f);
        Assert.True(fighter.Rigidbody.Velocity.Length() > 50f, $"{fighter.Rigidbody.Velocity}");
    }

    [Fact]
    public void A_fighter_lost_while_the_carrier_is_flown_is_not_boarded_as_a_wreck_and_a_lost_carrier_is_said_to_be_lost()
    {
        var (fighter, carrier) = (Flown, Battle.Carrier);
        _game.Press(Key.C);
        Assert.Same(carrier, Flown);
        ShootDown(fighter);
        _game.Frame();
        Assert.False(Battle.Player.isDead || Reads("Shot down"));

        // The swap key takes the player to a new fighter off the carrier's catapult, not into the wreck.
        var catapult = carrier.Require<CarrierLaunch>();
        var launched = false;
        catapult.onLaunched.Add(() => launched = true);
        _game.Press(Key.C);
        Assert.Same(fighter, Flown);
        Assert.True(!fighter.Destroyed && catapult.Launching == fighter);
        _game.PlayUntil(() => launched, limitSeconds: 2f * catapult.launchTime);
        _game.Hold(Key.W, seconds: 1f);
        Assert.True(fighter.Rigidbody!.Velocity.Length() > 50f, $"{fighter.Rigidbody.Velocity}");

        // A carrier lost under the fighter is no ship to swap to.
        ShootDown(carrier);
        _game.Press(Key.C);
        Assert.Same(fighter, Flown);

        // Lost while it is flown, the carrier is named as the ship lost, and the player flies again in a fighter.
        _game.Press(ArenaBattle.FlyAgainKey);
        ShootDown(fighter);
        _game.Press(ArenaBattle.FlyAgainKey);
        _game.PlayUntil(() => catapult.Launching is null, limitSeconds: 2f * catapult.launchTime);
        _game.Press(Key.C);
        Assert.Same(carrier, Flown);
        ShootDown(carrier);
        _game.Frame();
        Assert.True(Reads("Shot down") && Reads(ArenaBattle.CarrierLost) && !Reads(ArenaBattle.FighterLost));
        _game.Press(ArenaBattle.FlyAgainKey);
        Assert.True(Flown == fighter && !carrier.Destroyed && catapult.Launching == fighter);
    }
}
