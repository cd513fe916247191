/*
 * Puts computer pilots into small open scenes and checks how they attack, hold fire, keep
 * formation, choose targets and let go of the controls. Each scene gets its pool and agent
 * managers first, then ships, then a pilot whose startingVehicle names the ship it flies. The
 * tests run frames and read the outcome from the ships themselves: held triggers, engine inputs,
 * the selected target and hits reported by the target's DamageReceiver. Ships are often held
 * still, so that the pilot's decision is the only thing that changes.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ComputerPilotTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>A raider flown by a computer pilot, and a guard fighter 300 m ahead of it that no one flies.</summary>
    private (Vehicle Raider, BehaviourSelector Pilot, Vehicle Guard) Duel(Action<Scene>? more = null)
    {
        // The scene callback fills these in, and it has run by the time EnterScene returns, so the
        // tuple below never holds the nulls.
        Vehicle raider = null!, guard = null!;
        BehaviourSelector pilot = null!;
        _game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            scene.Add("Pilots").Add<GameAgentManager>();
            raider = scene.Add(StarshipBuilder.Build(Starships.Raider).OnSide(Starships.Raider, Teams.Raiders)).Require<Vehicle>();
            guard = scene.Add(StarshipBuilder.Build(Starships.Kestrel).OnSide(Starships.Kestrel, Teams.Wardens)).Require<Vehicle>();
            // Turned to face the raider, which starts at the origin looking along positive Z, so
            // the two are nose to nose.
            guard.Transform.SetPose(new Vector3(0f, 0f, 300f), Quaternion.Euler(0f, 180f, 0f));
            var agent = StarshipPilots.Fighter(scene.Add("Raider pilot"));
            agent.startingVehicle = raider;
            pilot = agent.Require<BehaviourSelector>();
            // Extra ships join after the duel's own but before the scene is entered, so a test can
            // rely on them from the first frame.
            more?.Invoke(scene);
        });
        return (raider, pilot, guard);
    }

    /// <summary>A gunship flown by its captain, and a foe of the given kind that waits straight ahead, held in place.</summary>
    private (Vehicle Gunship, Vehicle Foe) Gunship(StarshipRecord facing, float distance)
    {
        Vehicle gunship = null!, foe = null!;
        _game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            scene.Add("Pilots").Add<GameAgentManager>();
            gunship = scene.Add(StarshipBuilder.Build(Starships.Bastion).OnSide(Starships.Bastion, Teams.Raiders)).Require<Vehicle>();
            foe = scene.Add(StarshipBuilder.Build(facing).OnSide(facing, Teams.Wardens)).Require<Vehicle>();
            foe.Transform.Position = new Vector3(0f, 0f, distance);
            // A kinematic foe is not pushed about by forces or hits, so the distance changes only
            // as the gunship moves.
            foe.Require<Body>().IsKinematic = true;
            StarshipPilots.Captain(scene.Add("Captain")).startingVehicle = gunship;
        });
        return (gunship, foe);
    }

    private static SpaceshipCombatBehaviour Combat(BehaviourSelector pilot) => pilot.Require<SpaceshipCombatBehaviour>();

    /// <summary>
    /// True while a trigger is held, whether or not a bolt has left the gun yet.
    /// </summary>
    private static bool Firing(Vehicle ship) => ship.Require<TriggerablesManager>().triggeredIndexes.Count > 0;

    [Fact]
    public void A_fighter_evades_first_then_attacks_by_turns_and_its_bolts_land()
    {
        var (raider, pilot, guard) = Duel();

        // The guard stands the fire, or the first attack would end the fight.
        guard.Require<Damageable>().SetDamageable(false);
        var hits = 0;
        // Hits are still reported while damage is switched off, so they can be counted without the
        // guard being worn down.
        guard.Require<DamageReceiver>().onDamaged.Add(_ => hits++);
        _game.Frames(2);
        Assert.Same(guard.Require<Trackable>(), raider.Require<Weapons>().weaponsTargetSelector!.SelectedTarget);

        List<CombatState> states = [];
        _game.PlayUntil(() =>
        {
            var state = Combat(pilot).CombatState;
            // A state is added only when it differs from the last one, so a hundred frames of
            // evading make a single entry and the list reads as a sequence of phases.
            if (states.Count == 0 || states[^1] != state) states.Add(state);
            // Both are needed: the third phase has begun and a bolt has landed. The hit may come
            // later than that phase, which is why just the first three entries are compared.
            return states.Count >= 3 && hits > 0;
        }, limitSeconds: 40f);

        Assert.Equal([CombatState.Evading, CombatState.Attacking, CombatState.Evading], states.Take(3));
    }

    /// <param name="aside">How far the friend is off the line between the ships' middles: less than the guns are apart.</param>
    [Theory]
    [InlineData(0f)]
    [InlineData(4f)]
    public void A_fighter_holds_its_fire_while_a_friend_is_in_the_line_and_lets_go_when_its_target_is_gone(float aside)
    {
        Vehicle friend = null!;
        var (raider, pilot, guard) = Duel(scene =>
        {
            friend = scene.Add(StarshipBuilder.Build(Starships.Raider).OnSide(Starships.Raider, Teams.Raiders)).Require<Vehicle>();
            // The friend is halfway to the guard, which is 300 m off, and either on the line or 4
            // m beside it. A single ray from the middle of the ship could miss it in the second
            // case while a gun's own line is blocked.
            friend.Transform.Position = new Vector3(aside, 0f, 150f);
            friend.Require<Body>().IsKinematic = true;
        });

        // Held where it starts, nose on the target, and straight into the attack instead of evading first.
        bool Held()
        {
            // The pose is put back before each frame, so the pilot's steering cannot bring the
            // nose off the target or the ship round its friend.
            raider.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
            _game.Frame();
            return Firing(raider);
        }

        // Two frames let the pilot take its seat and select the guard before the attack is forced
        // on it.
        _game.Frames(2);
        Combat(pilot).StartAttack();
        var fired = false;
        // The compound operator calls Held in each round, even after a shot, so all 150 frames are
        // run and one shot in any of them fails the test.
        for (var i = 0; i < 150; i++) fired |= Held();
        Assert.False(fired);

        // Nothing but the friend's place changes here, so fire that starts now shows that the
        // friend was what held it back.
        friend.Transform.Position = new Vector3(200f, 0f, 150f);
        for (var i = 0; i < 150 && !fired; i++) fired = Held();
        Assert.True(fired);

        // With its only foe gone the pilot must drop everything: the triggers, the target, the
        // running behaviour (index -1) and the stick and throttle. An input left over would keep
        // the ship flying or firing by itself.
        guard.Destroy();
        _game.Frames(2);
        Assert.False(Firing(raider));
        Assert.Null(raider.Require<Weapons>().weaponsTargetSelector!.SelectedTarget);
        Assert.Equal(-1, pilot.CurrentBehaviourIndex);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (raider.Require<VehicleEngines3D>().MovementInputs, raider.Require<VehicleEngines3D>().SteeringInputs));
    }

    [Fact]
    public void A_fighter_a_few_degrees_off_its_target_swings_its_guns_onto_it_and_its_bolts_land()
    {
        var (raider, pilot, guard) = Duel();
        guard.Require<Body>().IsKinematic = true;
        var hits = 0;
        guard.Require<DamageReceiver>().onDamaged.Add(_ => hits++);

        // Held 3 degrees off: a bolt straight from the nose would pass 15 m wide of a ship 8 m across.
        _game.Frames(2);
        Combat(pilot).StartAttack();
        for (var i = 0; i < 180; i++)
        {
            // Resetting the pose each frame keeps the nose 3 degrees off, so turning the ship
            // cannot help and the guns themselves have to swing.
            raider.Transform.SetPose(Vector3.Zero, Quaternion.Euler(0f, 3f, 0f));
            _game.Frame();
        }

        // Several hits are asked for, so that one stray bolt is not taken for aim.
        Assert.True(hits >= 5, $"{hits} bolts landed");
    }

    [Fact]
    public void A_capital_ship_turns_broadside_and_fires_its_turrets_at_a_foe_within_range()
    {
        var (gunship, guard) = Gunship(facing: Starships.Kestrel, distance: 420f);

        // The foe stands the fire, so that the captain goes on fighting it.
        var captain = Find.First<CapitalShipCombatBehaviour>()!;
        guard.Require<Damageable>().SetDamageable(false);
        var hits = 0;
        guard.Require<DamageReceiver>().onDamaged.Add(_ => hits++);
        // The first hit is waited for on its own, since the gunship may open fire before it has
        // finished turning its side to the foe.
        _game.PlayUntil(() => hits > 0, limitSeconds: 30f);

        // Side on: the bow points across the line to the foe, not along it.
        _game.PlayUntil(() => MathF.Abs(captain.DecisionInfo.facingTargetAmount) < 0.3f, limitSeconds: 20f);
        // Only turrets under the gunship's transform count. Each must have left its rest position
        // on at least one axis, so a turret that never tracked the foe fails the test.
        Assert.All(Find.All<Turret>().Where(turret => turret.Transform.IsWithin(gunship.Transform)), turret =>
            Assert.True(turret.GimbalController.HorizontalAngle != 0f || turret.GimbalController.VerticalAngle != 0f));
    }

    [Fact]
    public void A_gunship_circling_a_waiting_carrier_broadside_on_keeps_it_within_reach_of_its_turrets()
    {
        var (gunship, carrier) = Gunship(facing: Starships.Harbour, distance: 900f);

        // Once it has come in and turned its side to the carrier, its turrets go on landing hits, circle after circle.
        carrier.Require<Damageable>().SetDamageable(false);
        // Times and not a count, so that a burst at the start cannot hide a long silence later.
        var hitAt = new List<float>();
        carrier.Require<DamageReceiver>().onDamaged.Add(_ => hitAt.Add(Time.Now));
        var start = Time.Now;
        var farthest = 0f;
        while (Time.Now - start < 90f)
        {
            _game.Play(1f);
            // The first 30 s are left out: the gunship starts 900 m away, and its approach would
            // break the limit of 500 m.
            if (Time.Now - start > 30f) farthest = MathF.Max(farthest, Vector3.Distance(gunship.Transform.Position, carrier.Transform.Position));
        }

        Assert.True(farthest < 500f, $"The gunship circled out to {farthest:0} m.");
        // Four windows, 30 to 45, 45 to 60, 60 to 75 and 75 to 90 s, each need a hit of their own.
        // A hit at exactly 45 s belongs to the second.
        for (var from = 30f; from < 90f; from += 15f)
        {
            Assert.Contains(hitAt, at => at - start >= from && at - start < from + 15f);
        }
    }

    [Fact]
    public void With_no_behaviour_wanting_control_the_pilot_lets_go_of_stick_throttle_and_triggers()
    {
        Vehicle ship = null!;
        SpaceshipPatrolBehaviour patrol = null!;
        _game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            scene.Add("Pilots").Add<GameAgentManager>();
            ship = scene.Add(StarshipBuilder.Build(Starships.Kestrel)).Require<Vehicle>();
            var pilot = scene.Add("Pilot");
            var route = scene.Add("Route").Add(new PatrolRoute { waypoints = [scene.Add("Far").Transform] });
            // The waypoint lies ahead and to the right, so flying to it takes throttle and
            // steering together, and both can be seen to be let go later.
            route.waypoints[0].Position = new Vector3(200f, 0f, 500f);
            patrol = pilot.Add(new SpaceshipPatrolBehaviour { patrolRoute = route, shipPIDController = StarshipPilots.Controllers() });
            // Patrol is the only behaviour, so once it gives up control no other can take over and
            // hide inputs left behind.
            var selector = pilot.Add(new BehaviourSelector { behaviours = [patrol] });
            pilot.Add(new GameAgent { startingVehicle = ship, vehicleInputs = [selector] });
        });

        var engines = ship.Require<VehicleEngines3D>();
        _game.Play(0.5f);
        Assert.Equal(VehicleBehaviourState.Started, patrol.State);
        Assert.True(engines.MovementInputs.Z > 0f && engines.SteeringInputs != Vector3.Zero);
        // The test holds this trigger itself, to have something for the pilot to release.
        ship.Require<TriggerablesManager>().StartTriggeringAtIndex(0);

        // Without a route the patrol has nothing to do and stops. That leaves the selector with no
        // behaviour, and it has to clear the controls.
        patrol.PatrolRoute = null;
        _game.Frames(2);
        Assert.Equal(VehicleBehaviourState.Stopped, patrol.State);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (engines.MovementInputs, engines.SteeringInputs));
        Assert.False(Firing(ship));
        // Bolts already in flight are allowed for: a second later there must be just as many
        // active, so none has been added.
        var shots = Find.All<Projectile>().Count;
        _game.Play(1f);
        Assert.Equal(shots, Find.All<Projectile>().Count(projectile => projectile.SceneObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData("the leader fires")]
    [InlineData("the leader is hit")]
    [InlineData("the wingman is hit")]
    public void A_wingman_keeps_formation_beside_a_foe_until_the_wing_is_in_the_fight_then_fights_and_rejoins(string fight)
    {
        Vehicle leader = null!, wingman = null!, foe = null!;
        _game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            scene.Add("Pilots").Add<GameAgentManager>();
            leader = scene.Add(StarshipBuilder.Build(Starships.Raider).OnSide(Starships.Raider, Teams.Raiders)).Require<Vehicle>();
            // The leader has no pilot and is held still, so it enters the fight only when the test
            // makes it fire or be hit.
            leader.Require<Body>().IsKinematic = true;
            wingman = scene.Add(StarshipBuilder.Build(Starships.Raider).OnSide(Starships.Raider, Teams.Raiders)).Require<Vehicle>();
            // The wingman starts in the very slot it is told to keep, so leaving formation can
            // only be a decision to fight.
            wingman.Transform.Position = new Vector3(30f, 0f, -25f);
            foe = scene.Add(StarshipBuilder.Build(Starships.Kestrel).OnSide(Starships.Kestrel, Teams.Wardens)).Require<Vehicle>();
            foe.Transform.SetPose(new Vector3(200f, 0f, 250f), Quaternion.Euler(0f, 180f, 0f));
            foe.Require<Body>().IsKinematic = true;
            StarshipPilots.Wingman(scene.Add("Wingman"), leader, new Vector3(30f, 0f, -25f)).startingVehicle = wingman;
        });
        var pilot = Find.First<BehaviourSelector>()!;
        var guns = wingman.Require<Weapons>().weaponsTargetSelector!;
        // The foe outlasts the fight, so the wingman's return below cannot be put down to its
        // target being destroyed.
        foe.Require<Damageable>().SetDamageable(false);
        // Both parts matter: a wingman flying in its slot with a target still selected has not let
        // go of the fight.
        bool InFormation() => pilot.CurrentBehaviour is SpaceshipFormationBehaviour && guns.SelectedTarget is null;

        // Four seconds with a foe about 320 m away and nothing happening show that a foe's
        // presence alone does not break the formation.
        _game.Play(4f);
        Assert.True(InFormation());

        switch (fight)
        {
            case "the leader fires": leader.Require<TriggerablesManager>().StartTriggeringAtIndex(0); break;
            // The last argument names the foe as the source of the damage, which tells the wing
            // whom to turn on.
            case "the leader is hit": leader.Require<DamageReceiver>().Damage(5f, leader.Transform.Position, null, foe.Transform); break;
            default: wingman.Require<DamageReceiver>().Damage(5f, wingman.Transform.Position, null, foe.Transform); break;
        }

        _game.Play(0.5f);
        // The leader's fire must end, or the wing would count as still in the fight and the
        // wingman could not rejoin. In the other two cases no trigger was pulled and this changes
        // nothing.
        leader.Require<TriggerablesManager>().StopTriggeringAll();
        Assert.Same(foe.Require<Trackable>(), guns.SelectedTarget);
        Assert.IsType<SpaceshipCombatBehaviour>(pilot.CurrentBehaviour);

        // Formation has to be resumed within 12 s, with the foe still alive and in the same place.
        _game.PlayUntil(InFormation, limitSeconds: 12f);
    }

    [Theory]
    [InlineData("the carrier it guards")]
    [InlineData("its own ship")]
    public void A_pilot_turns_from_the_nearest_foe_onto_one_that_fires_on(string fired)
    {
        Vehicle guard = null!, carrier = null!, near = null!, far = null!;
        _game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            scene.Add("Pilots").Add<GameAgentManager>();
            guard = scene.Add(StarshipBuilder.Build(Starships.Kestrel).OnSide(Starships.Kestrel, Teams.Wardens)).Require<Vehicle>();
            carrier = scene.Add(StarshipBuilder.Build(Starships.Harbour).OnSide(Starships.Harbour, Teams.Wardens)).Require<Vehicle>();
            carrier.Transform.Position = new Vector3(-300f, 0f, 0f);
            (near, far) = (Raider(scene, new Vector3(0f, 0f, 200f)), Raider(scene, new Vector3(-300f, 0f, 700f)));
            // The guarded ship is handed to the pilot, so that a hit on the carrier matters to it
            // as well as a hit on its own ship.
            StarshipPilots.Fighter(scene.Add("Guard"), guarded: carrier).startingVehicle = guard;
        });
        var guns = guard.Require<Weapons>().weaponsTargetSelector!;
        _game.Play(0.5f);
        // The near raider is 200 m away and the far one about 760 m, so by distance alone the near
        // one is chosen.
        Assert.Same(near.Require<Trackable>(), guns.SelectedTarget);

        var struck = fired == "its own ship" ? guard : carrier;
        // The damage is dealt directly in the far raider's name. Neither raider has a pilot, so no
        // other shot from them confuses the choice.
        struck.Require<DamageReceiver>().Damage(5f, struck.Transform.Position, null, far.Transform);
        _game.Frame();
        // The new choice is checked after three more seconds, so a pilot that turns to the
        // attacker for a moment and then goes back to the nearest foe would fail.
        _game.Play(3f);
        Assert.Same(far.Require<Trackable>(), guns.SelectedTarget);

        // Raiders are held in place and cannot be harmed, so the guard's fire cannot remove the
        // near one and force the change of target that is being tested.
        static Vehicle Raider(Scene scene, Vector3 place)
        {
            var raider = scene.Add(StarshipBuilder.Build(Starships.Raider).OnSide(Starships.Raider, Teams.Raiders)).Require<Vehicle>();
            raider.Transform.Position = place;
            raider.Require<Body>().IsKinematic = true;
            raider.Require<Damageable>().SetDamageable(false);
            return raider;
        }
    }

    [Fact]
    public void A_wingman_with_no_foe_near_catches_up_with_its_leader_and_holds_its_slot_and_heading()
    {
        Vehicle leader = null!, wingman = null!;
        var slot = new Vector3(30f, 0f, -25f);
        _game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            scene.Add("Pilots").Add<GameAgentManager>();
            leader = scene.Add(StarshipBuilder.Build(Starships.Raider).OnSide(Starships.Raider, Teams.Raiders)).Require<Vehicle>();
            wingman = scene.Add(StarshipBuilder.Build(Starships.Raider).OnSide(Starships.Raider, Teams.Raiders)).Require<Vehicle>();
            // This is about 107 m from the slot, off to the left, above and behind, so the wingman
            // has to close in on all three axes.
            wingman.Transform.Position = new Vector3(-60f, 20f, -80f);

            var lead = scene.Add("Leader");
            var goal = new SpaceshipMoveToPositionBehaviour { targetPosition = new Vector3(0f, 0f, 700f), shipPIDController = StarshipPilots.Controllers() };
            // The leader gets a place to fly to as an extra behaviour. Both ships are on one side
            // and no foe is present, so combat has nothing to act on.
            StarshipPilots.Fighter(lead, lead.Add(goal)).startingVehicle = leader;
            var wing = scene.Add("Wingman");
            // The offset is in the leader's own frame, so the slot moves and turns with the
            // leader, and the check below converts it with ToWorldPoint.
            var keep = new SpaceshipFormationBehaviour { formationTarget = leader.Transform, formationOffset = slot, shipPIDController = StarshipPilots.Controllers() };
            StarshipPilots.Fighter(wing, wing.Add(keep)).startingVehicle = wingman;
        });

        _game.Play(20f);
        // The leader must have gone over 500 m, which proves that the wingman reached a slot that
        // had moved away from it.
        Assert.True(leader.Transform.Position.Z > 500f);
        Assert.InRange(Vector3.Distance(wingman.Transform.Position, leader.Transform.ToWorldPoint(slot)), 0f, 12f);
        // A dot product above 0.9 means that the two noses are within about 26 degrees of each
        // other.
        Assert.True(Vector3.Dot(wingman.Transform.Forward, leader.Transform.Forward) > 0.9f);
    }
}
