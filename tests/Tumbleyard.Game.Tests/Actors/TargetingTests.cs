/*
 * Tests whom fighters pick as a target, how they get there, and what wakes or stops them. Most
 * tests set dummies at chosen distances in an Arena, wake them with StartFight, and play until
 * someone is hurt; the player waits at z = -75 and is a target too. The tests of fliers and
 * walkers use real maps instead. Distances decide the outcomes, so moving a dummy can change who
 * is hunted.
 */
using Quenmark.Tools.NavMesh;
using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using static Tumbleyard.Game.Tests.Actors.Arena;

namespace Tumbleyard.Game.Tests.Actors;

public sealed class TargetingTests
{
    [Fact]
    public void Fighters_rest_until_woken_then_go_round_a_wall_and_fight_to_the_death()
    {
        // The wall is centred on the origin, straight between the two fighters, and rises to y =
        // 3, so neither can walk directly to the other.
        using var arena = new Arena(ground => ground.Add(new BoxCollider { Size = new Vector3(12f, 6f, 1f) }));
        var foe = arena.Add(Foe, 0f, 8f);
        var friend = arena.Add(Friend with { Damage = 25f }, 0f, -8f);

        arena.Game.Play(2f);
        // Registered but not yet woken, the foe may not move towards an enemy that is 16 away.
        Assert.Equal(8f, foe.Transform.Position.Z, tolerance: 0.05f);

        arena.StartFight();
        arena.Game.PlayUntil(() => foe.dead, limitSeconds: 15f);

        Assert.InRange(friend.Health.currentHp, 50f, 80f);
        Assert.Equal([friend], GameDriver.Fighters.combatActors);
        Assert.Equal([foe], GameDriver.Fighters.deadActors);
        // A fighter registered after the fight has begun is awake at once, with no second call to
        // ActivateAll.
        Assert.True(arena.Add(Foe, 0f, 20f).IsActive);
    }

    [Fact]
    public void The_nearest_foe_is_hunted_and_of_equals_the_first_registered()
    {
        using var arena = new Arena();
        var foe = arena.Add(Foe, 0f, 0f);
        var parasite = arena.Add(Foe with { Side = TypeOfActor.Parasite }, 0f, 1f);
        // Both stand exactly 10 from the foe, so only the order of registering can decide between
        // them.
        var (first, second) = (arena.Add(Friend, 10f, 0f), arena.Add(Friend, -10f, 0f));
        var host = arena.Add(Friend with { Transformable = true }, 0f, 30f);
        arena.StartFight();

        Assert.Same(first.Transform, foe.GetTarget());
        // The parasite passes over friends about 10 away for a host 29 away, because only the host
        // is transformable.
        Assert.Same(host.Transform, parasite.GetTarget());

        first.Die(erase: false);
        Assert.Same(second.Transform, foe.GetTarget());

        // At z = -60 the player is 15 away and the remaining friend about 61, so the player is now
        // the nearest.
        foe.Transform.Position = Vector3.Back * 60f;
        Assert.Same(ViewController.Instance!.currentTarget, foe.GetTarget());
    }

    [Fact]
    public void Fighters_hear_of_a_foe_that_comes_back_near_them_and_of_their_targets_death_at_once()
    {
        using var arena = new Arena();
        var friend = arena.Add(Friend, 0f, 0f);
        // The names tell where the two will be later: at first "near" is at 60 and "far" at 40, so
        // the friend takes "far".
        var (near, far) = (arena.Add(Foe, 0f, 60f), arena.Add(Foe, 0f, 40f));
        arena.StartFight();
        arena.Game.PlayUntil(() => friend.currentTarget == far.Transform);

        // Out of sight and back, as through a portal, and at once between the retargeting passes.
        near.SceneObject.Active = false;
        near.Transform.Position = Vector3.Forward * 6f;
        near.SceneObject.Active = true;
        // No frame has run since the foe came back, so the news must have come from its
        // reappearing and not from a search made on a timer.
        Assert.Same(near.Transform, friend.currentTarget);
        Assert.True(friend.isFighting);

        near.Die(erase: false);
        Assert.False(friend.isFighting);
    }

    [Fact]
    public void An_actor_is_listed_once_and_may_leave_while_the_registry_is_walked()
    {
        using var arena = new Arena();
        var actors = Enumerable.Range(0, 4).Select(i => arena.Add(Foe, 2f * i, 0f)).ToList();

        // Reviving an actor that never died must not list it a second time.
        actors[0].Resurrect();
        Assert.Equal(actors, GameDriver.Fighters.combatActors);

        actors[1].SceneObject.Destroy();
        // A frame passes so that the destroyed actor is off the registry before the walk begins.
        arena.Game.Frame();
        foreach (var actor in GameDriver.Fighters.combatActors) actor.Die(erase: true);

        Assert.Empty(GameDriver.Fighters.combatActors);
        // Four were added and one was destroyed rather than killed, which leaves three dead.
        Assert.Equal(3, GameDriver.Fighters.deadActors.Count);
    }

    [Fact]
    public void A_chaser_leaps_onto_a_ledge_that_it_cannot_walk_to()
    {
        // The block is centred on the ground, so its top is at y = 3, where the sitter stands, and
        // nothing leads up to it.
        using var arena = new Arena(ground => ground.Add(new BoxCollider { Size = new Vector3(6f, 6f, 6f) }));
        var chaser = arena.Add(Foe with { Kind = FighterKind.Chaser }, 0f, 15f);
        var sitter = arena.Add(Punchbag, 0f, 0f, y: 3f);
        arena.StartFight();

        arena.Game.PlayUntil(() => chaser is Enemy { IsJumping: true }, limitSeconds: 15f);
        // Waking everyone again in mid-leap must not switch the agent back on, as the agent would
        // then take over the position from the jump.
        GameDriver.Fighters.ActivateAll();
        Assert.False(chaser.MeshAgent!.Enabled);

        arena.Game.PlayUntil(() => sitter.Health.currentHp < sitter.Health.maxHP);
        Assert.Equal(3f, chaser.Transform.Position.Y, tolerance: 0.1f);
    }

    [Fact]
    public void A_fighter_on_a_prop_falls_when_the_prop_goes_and_walks_on()
    {
        using var arena = new Arena();
        var tower = new SceneObject("Tower") { Layer = Layers.GravyGunObject }.Spawn();
        tower.Add(new BoxCollider { Size = new Vector3(2f, 8f, 2f) });
        var fighter = arena.Add(Foe, 0f, 0f, y: 4f);
        arena.StartFight();
        arena.Game.Play(2f);
        // The tower's top is at 4. The fighter holds exactly that height and neither sinks nor
        // slides while the tower stands.
        Assert.Equal(4f, fighter.Transform.Position.Y);

        tower.Destroy();
        // The low height shows the fall, and z below -5 shows that it then set off towards the
        // player.
        arena.Game.PlayUntil(() => fighter.Transform.Position is { Y: < 0.1f, Z: < -5f });
    }

    [Fact]
    public void Nobody_comes_for_the_player_until_the_invisibility_booster_has_run_out()
    {
        using var arena = new Arena();
        // Both could strike at once if they saw the player: this one is 5 away, and the shooter
        // about 11 with a reach of 25.
        arena.Add(Foe, 0f, -70f);
        arena.Add(Foe with { Kind = FighterKind.Shooter, Reach = 25f }, 5f, -65f);
        GameDriver.The<ShipBoosters>().ActivateBooster(MissionLoot.Type.Invisibility);
        arena.Game.WatchAd();
        arena.StartFight();

        arena.Game.PlayUntil(() => !HuntedPlayer.IsInvisible, limitSeconds: 21f);
        // Full health at the moment the booster ends means that nobody struck while it lasted.
        Assert.Equal(100f, arena.Game.PlayerHealth);

        arena.Game.PlayUntil(() => arena.Game.PlayerHealth < 100f);
    }

    [Theory]
    [InlineData(GameObjectType.CatNap)]
    [InlineData(GameObjectType.ToiletHelicopter)]
    public void A_flier_goes_for_the_players_ship(GameObjectType flier)
    {
        using var game = TestGame.OnMap(MapType.Brinvast);
        game.Play(1f);
        var (ship, full) = (GameDriver.Ship, GameDriver.Ship.Health);

        // The flier is woken by hand, since nothing here starts a fight for everyone.
        game.PlaceFighter(flier, ship.Transform.Position + ship.Transform.Right * 60f).Activate();
        game.PlayUntil(() => ship.Health < full);
    }

    [Fact]
    public void Lasers_wear_a_ship_down_and_do_not_wreck_it_at_once()
    {
        using var arena = new Arena();
        var ship = arena.Game.Place(GameObjectType.SpaceShip_1, new Vector3(0f, 20f, -60f)).GetInChildren<StartShip_Vehicle>()!;
        arena.Game.Frame();
        // The player has to be aboard for the ship to be hunted as the player's.
        ViewController.Instance!.ActivateShip(ship);
        var full = ship.Health;

        arena.Game.PlaceFighter(GameObjectType.UFOGlorvex, Vector3.Zero);
        arena.StartFight();
        arena.Game.PlayUntil(() => ship.Health < full);
        arena.Game.Play(2f);

        // Two more seconds of fire after the first hit may cost at most 60 % of the hull.
        Assert.InRange(ship.Health, 0.4f * full, full);
    }

    [Fact]
    public void The_natives_of_a_planet_from_the_catalogue_stand_on_it_and_hunt_a_visitor()
    {
        using var arena = new Arena();
        var centre = new Vector3(0f, 300f, 0f);
        var natives = arena.Game.Place(GameObjectType.Venus, centre).GetAllInChildren<CombatActorBase>();
        arena.Game.Play(1f);

        // The visitor is put about 22 from the centre, and half a second passes for the planet to
        // take notice before the fight starts.
        HuntedPlayer.Body!.Position = centre + new Vector3(0f, 1f, -22f);
        arena.Game.Play(0.5f);
        arena.StartFight();
        arena.Game.PlayUntil(() => arena.Game.PlayerHealth < 100f);

        // The level ground is 300 below, so a native that had fallen off would be far out of this
        // range.
        Assert.All(natives, native => Assert.InRange(native.Transform.Position.Y - centre.Y, -1f, 8f));
    }

    [Fact]
    public void A_planets_fighter_sleeps_through_fights_elsewhere_watches_a_visitor_and_hunts_only_at_home()
    {
        using var arena = new Arena();
        var sphere = new SceneObject("Planet");
        sphere.Add(new SphereCollider { Radius = 20f, IsTrigger = true });
        var planet = sphere.Add(new Planet { _skyRoot = sphere.AddChild("Sky").Transform });
        var native = Arena.Build(Foe);
        // The mark and the parent are set before spawning, and the native is not registered by
        // hand: it turns up in the registry by itself.
        native._insidePlanet = true;
        native.Transform.SetParent(sphere.Transform);
        sphere.Spawn();

        var outsider = arena.Add(Punchbag, 4f, 0f);
        arena.Game.Frame();
        arena.StartFight();
        arena.Game.Play(2f);
        Assert.Contains(native, GameDriver.Fighters.combatActors);
        // They stand only 4 apart, yet neither takes part in the other's fight: the native sleeps
        // on and the outsider finds no target.
        Assert.False(native.IsActive || outsider.currentTarget.Exists);

        HuntedPlayer.Body!.Position = Vector3.Back * 10f;
        // The player is at z = -10, inside the radius of 20. The native turns to face that way
        // while still asleep.
        arena.Game.PlayUntil(() => planet.PlayerInside && native.Transform.Forward.Z < -0.9f, limitSeconds: 1f);

        // The same call that left the native asleep before now wakes it, because the player is
        // inside the planet.
        arena.StartFight();
        arena.Game.PlayUntil(() => arena.Game.PlayerHealth < 100f);
        Assert.Equal(outsider.Health.maxHP, outsider.Health.currentHp);
    }

    [Fact]
    public void An_animal_roams_and_being_startled_again_starts_no_second_patrol()
    {
        using var arena = new Arena();
        var animal = arena.Add(Foe with { Kind = FighterKind.Animal, Side = TypeOfActor.Animals }, 0f, 0f);
        arena.StartFight();
        arena.Game.Play(2f);
        Assert.True(animal.Transform.Position.Length() > 1f);

        // Counted while the patrol is running, so that a second one would show as a higher number.
        var routines = arena.Game.World.Census.Routines;
        for (var shot = 0; shot < 5; shot++) animal.Activate();
        Assert.Equal(routines, arena.Game.World.Census.Routines);
    }

    [Fact]
    public void Every_nextbot_chases_hurts_and_vanishes()
    {
        using var arena = new Arena();
        var victim = arena.Add(Punchbag, 0f, 0f);
        arena.StartFight();

        foreach (var model in GameDriver.Cast(GameObjectCategory.Nextbots))
        {
            // The victim is healed for each model, so that any loss below is this nextbot's doing.
            victim.Health.currentHp = victim.Health.maxHP;
            var nextbot = arena.Game.SpawnFromMenu(model.GameObjectType).Require<CombatActorBase>();
            // Moved to 8 from the victim, so that the victim and not the player is the nearest
            // target. It is awake already, as the fight has begun.
            nextbot.MeshAgent!.Warp(Vector3.Forward * 8f);
            arena.Game.PlayUntil(() => victim.Health.currentHp < victim.Health.maxHP);

            nextbot.Health.TakeDamage(nextbot.Health.maxHP);
            // It has to be gone before the next model comes, or its blows could be taken for the
            // next one's.
            arena.Game.PlayUntil(() => nextbot.HasLeft, limitSeconds: 2f);
        }
    }

    [Theory]
    [InlineData(MapType.Galaxy)]
    [InlineData(MapType.GRAVNOK2)]
    [InlineData(MapType.BlackHole)]
    public void Walkers_find_the_player_from_the_roofs_rooms_and_corners_of_a_map(MapType map)
    {
        using var game = TestGame.OnMap(map);
        var walkers = new List<NavAgent>();
        game.Play(1f);
        for (var i = 0; i < 600 && walkers.Count < 60; i++)
        {
            // The search height goes 0, 5, 10 in turn, so that floors and roofs are found as well
            // as the ground.
            var spot = NavMeshTools.RandomPoint(Vector3.Up * (i % 3 * 5f) + Rand.InsideUnitSphere.Flat * 70f, 1f, "Walkable");
            // Spots with no way to the player are skipped and cost one of the 600 tries.
            if (!NavMesh.CanReach(spot, game.PlayerPosition)) continue;

            var walker = new SceneObject("Walker").Spawn().Add(new NavAgent { Speed = 8f });
            walker.Warp(spot);
            walker.SetDestination(game.PlayerPosition);
            walkers.Add(walker);
        }

        Assert.Equal(60, walkers.Count);
        // Guards the test itself: without a walker that starts high up, the way down from roofs
        // would go untested.
        Assert.Contains(walkers, walker => walker.Transform.Position.Y > 2.5f);

        game.Play(25f);
        // At speed 8, 25 s covers up to 200 of path. The radius of 8 leaves room for sixty walkers
        // that crowd round one point.
        Assert.All(walkers, walker => Assert.InRange(Vector3.Distance(walker.Transform.Position, game.PlayerPosition), 0f, 8f));
    }
}
