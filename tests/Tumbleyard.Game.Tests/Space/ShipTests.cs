/*
 * Plays the space part of the game through the player's own controls: flying, crashing, turrets,
 * drones, fighters, planets, portals and the tools that work on ships. The constructor enters a
 * plain scene, and Fly replaces the player's last ship with a new one high above the origin. Names
 * such as Ship, Shown and Reads come from the static import of GameDriver. Most tests hold or
 * press keys, let time pass, and then look at positions and health; keys held without a time stay
 * down until they are released.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Debugging;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Space;
using Tumbleyard.Tools;
using Zanthor.Tarnhollow;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ShipTests : IDisposable
{
    private readonly TestGame _game = new();

    public ShipTests() => _game.EnterPlain();

    private static ViewController Views => The<ViewController>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_player_spawns_a_ship_flies_it_shoots_a_fighter_and_gets_out()
    {
        var fighter = _game.PlaceFighter(GameObjectType.ToiletRembo, _game.PlayerPosition + Vector3.Forward * 80f);
        _game.Board(_game.SpawnFromMenu(GameObjectType.SpaceShip_0));
        var ship = Ship;

        _game.SteerTo(ship.Transform.Position + new Vector3(0f, 60f, 100f));
        // A short burst towards a point up ahead lifts the ship off the ground, and the second
        // that follows lets it settle at the height checked below.
        _game.Hold(Key.W, seconds: 0.6f);
        _game.Play(1f);
        Assert.InRange(ship.Transform.Position.Y, 8f, 16f);

        // The attack is repeated frame by frame and ends with the fighter's death, with 400 frames
        // as the limit.
        for (var frame = 0; frame < 400 && !fighter.dead; frame++) _game.Attack(fighter.Transform);
        Assert.True(fighter.dead);

        _game.Release(Key.W);
        _game.Press(Key.G);
        var parked = ship.Transform.Position;
        _game.Play(3f);
        Assert.True(Views.IsOnFoot);
        Assert.Equal(0f, _game.PlayerPosition.Y, tolerance: 0.2f);
        // An empty ship must stay where it was left, give or take half a metre, and neither drift
        // nor drop.
        Assert.True(Vector3.Distance(parked, ship.Transform.Position) < 0.5f);
    }

    [Fact]
    public void Every_ship_flies_at_its_own_speed_and_is_light_to_draw()
    {
        foreach (var entry in ItemCatalogue.Entries.Where(entry => entry.HasTemplate))
        {
            if (entry.Record is not ShipRecord record) continue;

            // The limit on triangles also holds for the ships with a pilot of their own, which are
            // skipped only after this check.
            Assert.InRange(record.Model.TriangleCount, 1, 3000);
            if (record.Pilot is not null) continue;

            Fly(entry.Type);
            _game.Hold(Key.W);
            _game.Play(2f);
            Assert.Equal(record.TopSpeed, Ship.Speed, tolerance: 1f);
            // The nitro button must be there for ships that have nitro and missing for the others.
            Assert.Equal(record.Nitro, Find.First<Tumbleyard.Hud.NitroShipButton>() is not null);
            // Released before the next ship is boarded, or it would start with the key already
            // down.
            _game.Release(Key.W);
        }
    }

    [Fact]
    public void The_view_moves_evenly_from_frame_to_frame_while_the_pilot_steers()
    {
        Fly();
        _game.Hold(Key.W);
        // The steady turn runs for 180 frames first, so that the speeding up at the start does not
        // enter the measurement.
        for (var frame = 0; frame < 180; frame++) _game.Look(2f, 0f);

        var strides = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            var before = Camera.Main!.Transform.Position;
            _game.Look(2f, 0f);
            strides.Add(Vector3.Distance(before, Camera.Main.Transform.Position));
        }

        // The longest stride may exceed the shortest by one per cent. A frame in which the camera
        // stood still would make the ratio infinite and fail too.
        Assert.InRange(strides.Max() / strides.Min(), 1f, 1.01f);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(120)]
    public void One_movement_of_the_mouse_is_one_turn_at_any_frame_rate(int framesPerSecond)
    {
        Fly();
        // The mouse travels 240 in all at either rate, 12 a frame at 20 frames a second and 2 a
        // frame at 120, and the ship must turn 40 degrees both times.
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            InputFeed.MoveMouse(new Vector2(240f / framesPerSecond, 0f));
            _game.Frame(1f / framesPerSecond);
        }

        Assert.Equal(40f, Ship.Transform.EulerAngles.Y, tolerance: 0.1f);
    }

    /// <summary>
    /// The same concrete wall costs the first ship 15 with shift held but 9 with W, and costs
    /// SpaceShip_4 nothing unless the wall is on the asteroid layer. Dirt costs nothing even with
    /// shift.
    /// </summary>
    [Theory]
    [InlineData(Tags.Concrete, Layers.Default, GameObjectType.SpaceShip_0, Key.LeftShift, 85f)]
    [InlineData(Tags.Concrete, Layers.Default, GameObjectType.SpaceShip_0, Key.W, 91f)]
    [InlineData(Tags.Concrete, Layers.Default, GameObjectType.SpaceShip_4, Key.W, 100f)]
    [InlineData(Tags.Concrete, Layers.Asteroid, GameObjectType.SpaceShip_4, Key.W, 95f)]
    [InlineData(Tags.Dirt, Layers.Default, GameObjectType.SpaceShip_0, Key.LeftShift, 100f)]
    public void A_crash_hurts_by_speed_and_surface_and_never_spins_the_view(
        string tag, int layer, GameObjectType type, Key key, float healthLeft)
    {
        Fly(type);
        var wall = new SceneObject("Wall") { Tag = tag, Layer = layer };
        // The wall is 2 m thick about z = 70, so its near face is at 69 m, the furthest that the
        // ship may be found.
        wall.Add(new BoxCollider { Size = new Vector3(400f, 400f, 2f), Centre = Vector3.Forward * 70f });
        wall.Spawn();

        _game.Hold(key, seconds: 3.2f);

        Assert.Equal(healthLeft, Ship.Health, tolerance: 0.5f);
        Assert.InRange(Ship.Transform.Position.Z, 60f, 69f);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, Ship.Transform.Rotation), 0f, 0.1f);
    }

    [Theory]
    [InlineData(GameObjectType.SpaceShip_1)]
    [InlineData(GameObjectType.EnemySpaceShip_1)]
    public void A_ship_is_destroyed_once_however_many_hits_land_together(GameObjectType type)
    {
        Fly();
        var other = _game.Place(type, Ship.Transform.Position + Vector3.Right * 30f);
        var deaths = 0;
        // Counts the deaths of fighters only. The plain ship has to explode without being counted,
        // as the expected number below shows.
        CombatActorBase.OnDie.Add(_ => deaths++);

        for (var hit = 0; hit < 3; hit++)
        {
            // Both ways of doing harm are used in the same frame, three times over, each strong
            // enough to kill alone. A ship without a fighter's health skips the first.
            other.GetInChildren<CombatActorHealth>()?.TakeDamage(1000f);
            other.GetInChildren<StartShip_Vehicle>()!.Damage(100f);
        }

        _game.Frames(2);
        Assert.False(other.Exists);
        Assert.Single(SceneLoader.Active.Roots, root => root.Name.StartsWith("StarShipExplosion", StringComparison.Ordinal));
        Assert.Equal(type == GameObjectType.EnemySpaceShip_1 ? 1 : 0, deaths);
        // The player's own ship is 30 m away and must take nothing from the explosion.
        Assert.Equal(100f, Ship.Health);
    }

    [Fact]
    public void A_pilot_who_is_shot_down_goes_on_from_the_death_screen()
    {
        Fly(height: 8f);
        Ship.Damage(7.5f);
        _game.Frame();
        // 7.5 off 100 leaves 92.5, which the label shows as 92.
        Assert.Equal("92", Shown("Hull").Require<Label>().Text);

        _game.ChooseFromMenu(GameObjectType.EnemySpaceShip_2);
        // The click starts the fight, and aiming far upwards keeps the player's own shot from
        // hitting the enemy.
        _game.SteerTo(Vector3.Up * 1000f);
        _game.Press(Key.LeftMouse);
        _game.PlayUntil(() => Reads("You took a tumble"), limitSeconds: 40f);

        _game.Press(Key.Enter);
        _game.WatchAd();
        var start = _game.PlayerPosition;
        // Walking proves that control came back with the player, not just the health.
        _game.Hold(Key.W, seconds: 1f);
        Assert.Equal(100f, _game.PlayerHealth);
        Assert.True(Vector3.Distance(start, _game.PlayerPosition) > 3f);
    }

    [Fact]
    public void An_enemy_ship_follows_the_player_out_of_the_ship()
    {
        Fly(height: 2f);
        var raider = _game.Place(GameObjectType.EnemySpaceShip_1, new Vector3(-80f, 30f, 0f)).GetInChildren<CombatActorBase>()!;
        // The raider was placed directly and not through the menu, so the test enters it in the
        // list of fighters itself.
        Fighters.Register(raider);
        _game.Frames(2);
        raider.Activate();

        _game.Press(Key.G);

        // It is the player's health that must fall, not the ship's, which shows that the raider
        // changed its target.
        _game.PlayUntil(() => _game.PlayerHealth < 100f, limitSeconds: 10f);
    }

    [Fact]
    public void A_flying_fighter_chases_the_ship_wherever_it_has_gone()
    {
        _game.PlaceFighter(GameObjectType.UFO, new Vector3(20f, 0f, 0f));
        Fly(height: 30f);
        // The ship is far from where the flier was placed by the time the fight starts.
        _game.Hold(Key.W, seconds: 3f);

        _game.Press(Key.LeftMouse);

        _game.PlayUntil(() => Ship.Health < 100f, limitSeconds: 15f);
    }

    [Fact]
    public void The_turret_burns_an_enemy_and_is_straightened_for_the_next_gunner()
    {
        var enemy = _game.PlaceFighter(GameObjectType.GToilet, _game.PlayerPosition + new Vector3(30f, 0f, 10f));
        var turret = _game.SpawnFromMenu(GameObjectType.Turret_0);
        _game.Board(turret);
        // The view on first boarding is kept, to be compared with the view on the second.
        var ahead = Camera.Main!.Transform.Forward;

        for (var pull = 0; pull < 2; pull++) _game.SteerTo(enemy.Transform.Position + Vector3.Up);
        _game.Hold(Key.LeftMouse, seconds: 0.8f);
        Assert.True(enemy.dead);

        _game.Press(Key.G);
        Assert.True(Views.IsOnFoot);
        _game.Board(turret);
        // The aim was turned well to the side at the enemy, so a turret that kept its last
        // position would fail here.
        Assert.True(Vector3.Angle(ahead, Camera.Main.Transform.Forward) < 0.1f);
    }

    [Theory]
    [InlineData(30, 1f)]
    [InlineData(60, 1f)]
    [InlineData(144, 1f)]
    [InlineData(144, 0.1f)]
    public void The_turrets_beam_burns_by_the_second_of_game_time_at_any_frame_rate(int framesPerSecond, float timeScale)
    {
        var enemy = _game.PlaceFighter(GameObjectType.GToilet, _game.PlayerPosition + new Vector3(30f, 0f, 10f));
        // Enough health to outlast the measurement, which costs it 600 at most.
        enemy.Health.currentHp = enemy.Health.maxHP = 1e5f;
        _game.Board(_game.SpawnFromMenu(GameObjectType.Turret_0));
        for (var pull = 0; pull < 2; pull++) _game.SteerTo(enemy.Transform.Position + Vector3.Up);
        _game.Hold(Key.LeftMouse);
        // Waits for the first harm, so that the beam's start is not part of the measured time.
        _game.PlayUntil(() => enemy.Health.currentHp < 1e5f);

        var before = enemy.Health.currentHp;
        Time.Scale = timeScale;
        // Half a second of real time at each rate. At a time scale of 0.1 that is 0.05 s of game
        // time, which should cost 60.
        for (var frame = 0; frame < framesPerSecond / 2; frame++) _game.Frame(1f / framesPerSecond);

        // 20 in a frame at 60 frames a second, for half a second of game time.
        Assert.Equal(600f * timeScale, before - enemy.Health.currentHp, tolerance: 1f);
    }

    [Fact]
    public void The_turrets_beam_spends_the_charge_that_its_bar_shows_and_burns_again_once_rested()
    {
        var turret = _game.SpawnFromMenu(GameObjectType.Turret_0);
        var beam = turret.GetInChildren<BeamWeaponUnit>()!;
        var bar = turret.GetInChildren<ResourceContainerFillBar>(includeHidden: true)!.fillBarImage;
        _game.Board(turret);
        Assert.Equal((true, 1f), (bar.IsLive, bar.Fill));

        // It burns 45 a second and recharges 20, so a full charge of 100 lasts 4 s.
        _game.Hold(Key.LeftMouse);
        _game.Play(2f);
        // Two seconds at a net loss of 25 leave 50 of the 100.
        Assert.Equal((BeamState.Sustaining, 0.5f), (beam.BeamState, MathF.Round(bar.Fill, 1)));
        _game.Play(2.2f);
        // By 4.2 s the charge has run out, so the beam fades although the button is still held.
        Assert.Equal((BeamState.FadingOut, 0f), (beam.BeamState, bar.Fill));

        // After a rest of 1.5 s it recharges as before.
        _game.Release(Key.LeftMouse);
        _game.Play(3f);
        // Half of the 3 s is rest and the other half recharges 20 a second, which gives 30 of 100.
        Assert.Equal(0.3f, MathF.Round(bar.Fill, 1));
        _game.Hold(Key.LeftMouse, seconds: 0.3f);
        Assert.NotEqual(BeamState.Off, beam.BeamState);

        _game.Press(Key.G);
        Assert.False(bar.IsLive);
    }

    [Fact]
    public void A_hit_lights_the_hull_for_a_moment_and_the_invisibility_booster_makes_a_ghost_of_it()
    {
        // The spawn menu draws the template, in which nothing has run.
        var template = ResourcesManager.GetItemPrefab(GameObjectCategory.Ships, GameObjectType.SpaceShip_0)!.Root;
        // The flash must be fully transparent before anything has run, or the menu would draw the
        // ship as if it had been hit.
        Assert.Equal(0f, template.GetInChildren<FlashController>(includeHidden: true)!.Require<MeshRenderer>().Tint.A);

        Fly();
        var flash = Ship.GetInChildren<FlashController>()!;
        var hull = Ship.GetInChildren<SwapMaterial>()!.Require<MeshRenderer>();
        // Kept in order to check at the end that the very same material comes back, not one that
        // only looks alike.
        var solid = hull.Material;

        Ship.Damage(1f);
        _game.Frames(2);
        Assert.InRange(flash.FlashLevel, 0.7f, 1f);
        _game.Play(0.4f);
        Assert.Equal(0f, flash.FlashLevel);

        The<ShipBoosters>().ActivateBooster(MissionLoot.Type.Invisibility);
        _game.WatchAd();
        _game.Frames(2);
        // The booster makes the hull see-through by swapping its material.
        Assert.Equal(Blending.Transparent, hull.Material.Blending);

        _game.PlayUntil(() => !HuntedPlayer.IsInvisible, limitSeconds: 21f);
        _game.Frames(2);
        Assert.Same(solid, hull.Material);
    }

    [Fact]
    public void A_raiders_trail_shimmers_as_it_flies_and_its_end_lights_the_sky_for_a_moment()
    {
        var raider = _game.Place(GameObjectType.EnemySpaceShip_2, new Vector3(0f, 60f, 40f)).GetInChildren<CombatActorBase>()!;
        var trail = raider.GetInChildren<TrailRendererScroller>()!.Require<TrailRenderer>();
        raider.Activate();
        _game.Play(1f);

        var offset = trail.PictureOffset;
        _game.Frames(2);
        Assert.NotEqual(offset, trail.PictureOffset);

        raider.Health.TakeDamage(100000f);
        _game.PlayUntil(() => Find.First<LightAnimator>() is not null);
        var light = Find.First<LightAnimator>()!.Require<Light>();
        var brightest = 0f;
        // The loop header plays a frame after each reading, so the light is also read as it was
        // found, and the peak is the highest of 30 readings.
        for (var frame = 0; frame < 30; frame++, _game.Frame()) brightest = MathF.Max(brightest, light.Intensity);
        Assert.InRange(brightest, 2f, 2.5f);

        _game.Play(2.5f);
        // Either is good: the light is gone, or it is still there with no brightness.
        Assert.False(light.IsLive && light.Intensity > 0f);
    }

    [Fact]
    public void A_walker_cannot_put_his_head_into_the_turrets_gun()
    {
        var gun = _game.Place(GameObjectType.Turret_0, _game.PlayerPosition + Vector3.Forward * 8f)
            .GetInChildren<Turret_Vehicle>()!._verticalRotor;
        _game.Frames(2);

        _game.Hold(Key.W, seconds: 3f);

        // Tests the camera and not the body, since a body stopped at the gun could still leave the
        // eye inside it.
        Assert.False(ShapeRenderer.BoundsOf(gun.SceneObject).Contains(Camera.Main!.Transform.Position));
    }

    [Fact]
    public void A_ship_gets_one_drone_which_patrols_and_fires_at_enemies_once_they_are_awake()
    {
        Fly(height: 10f);
        _game.ChooseFromMenu(GameObjectType.Drone_1);
        // Chosen twice on purpose; the second choice must not bring a second drone.
        _game.ChooseFromMenu(GameObjectType.Drone_1);
        var drone = Assert.Single(Find.All<ShipDrone>());

        _game.Play(2f);
        // The ship hovers at x = 0, so the drone is first on its left and, five seconds later, on
        // its right.
        Assert.True(drone.Transform.Position.X < -2f);
        _game.Play(5f);
        Assert.True(drone.Transform.Position.X > 2f);

        var enemy = _game.PlaceFighter(GameObjectType.SimpleToilet, new Vector3(-25f, 0f, 10f));
        _game.Play(2f);
        // For two seconds the sleeping enemy must stay unhurt, although the drone is there to
        // fire.
        Assert.Equal(enemy.Health.maxHP, enemy.Health.currentHp);

        enemy.Activate();
        _game.PlayUntil(() => enemy.dead, limitSeconds: 6f);
        Assert.Equal(100f, Ship.Health);
    }

    [Fact]
    public void Fliers_of_both_sides_are_on_the_ships_menu_and_fight_in_the_air()
    {
        Fly();
        _game.ChooseFromMenu(GameObjectType.UFO);
        _game.SteerTo(new Vector3(200f, 100f, 1000f));
        _game.ChooseFromMenu(GameObjectType.SuperMan);
        // A copy, since the game's list changes when a fighter dies and the checks below go by
        // position.
        var fliers = Fighters.combatActors.ToList();
        _game.SteerTo(Vector3.Up * 1000f);

        _game.Press(Key.LeftMouse);

        // The order is that of the choices from the menu: the UFO as the enemy, then its opponent.
        Assert.Equal([TypeOfActor.Enemies, TypeOfActor.Allias], fliers.Select(flier => flier.typeOfActor));
        _game.PlayUntil(() => fliers[0].Health.currentHp < fliers[0].Health.maxHP, limitSeconds: 20f);
    }

    [Fact]
    public void The_fastest_ship_with_nitro_and_a_booster_cannot_fly_through_a_wall()
    {
        // With the ads blocked the booster takes effect without one being watched.
        DebugOptions.Current.BlockAds();
        The<ShipBoosters>().ActivateBooster(MissionLoot.Type.Speed);
        var wall = new SceneObject("Wall");
        wall.Add(new BoxCollider { Size = new Vector3(400f, 400f, 0.5f) });
        wall.Spawn();

        // Whether a step would carry the hull across depends on where the wall falls within that step.
        for (var distance = 300f; distance < 308f; distance += 2f)
        {
            wall.Transform.Position = Vector3.Forward * distance;
            Fly(GameObjectType.SpaceShip_3);
            _game.Hold(Key.LeftShift, seconds: 1.5f);
            // The lower limit matters as well: a ship that did not come within 10 m would pass
            // through no wall and prove nothing.
            Assert.InRange(Ship.Transform.Position.Z, distance - 10f, distance);
        }
    }

    [Fact]
    public void An_allied_ship_shoots_down_an_enemy_one()
    {
        Fly();
        _game.ChooseFromMenu(GameObjectType.AllySpaceShip_1);
        _game.ChooseFromMenu(GameObjectType.EnemySpaceShip_1);
        // The click is aimed away from both ships, so only the ally can have brought the enemy
        // down.
        _game.SteerTo(Vector3.Up * 1000f);

        _game.Press(Key.LeftMouse);

        _game.PlayUntil(() => Fighters.combatActors.Count == 1, limitSeconds: 20f);
        Assert.Equal(TypeOfActor.Allias, Fighters.combatActors.Single().typeOfActor);
    }

    [Fact]
    public void A_planets_inhabitants_fight_only_a_visitor()
    {
        Fly(height: 200f);
        _game.ChooseFromMenu(GameObjectType.Venus);
        var planet = The<Planet>();
        _game.SteerTo(planet.Transform.Position + Vector3.Up * 16f);

        _game.Press(Key.LeftMouse);
        // A click from outside wakes none of the four natives, though the same click starts fights
        // elsewhere.
        Assert.Equal((4, false), (Fighters.combatActors.Count, Fighters.IsSomeActorActive()));

        // Long enough to fly the ship into the planet, after which the same click has to wake
        // them.
        _game.Hold(Key.W, seconds: 3.1f);
        _game.Press(Key.LeftMouse);
        Assert.True(planet.PlayerInside && Fighters.IsSomeActorActive());

        _game.Play(3f);
        // Fighting natives must still stand on the surface they walk on, and not have fallen
        // through or floated off.
        Assert.All(Fighters.combatActors, native => Assert.True(native.MeshAgent!.IsOnSurface));
    }

    [Fact]
    public void An_asteroid_can_be_shot_to_pieces_and_a_black_hole_swallows_ships()
    {
        Fly();
        _game.ChooseFromMenu(GameObjectType.Asteroid);
        var rock = Fighters.SpawnedGos.Single();
        _game.Hold(Key.LeftMouse, seconds: 2f);
        // Shots alone must have removed the rock, as the ship does not move while firing.
        Assert.False(rock.Exists);

        _game.ChooseFromMenu(GameObjectType.BlackHole);
        // The raider starts 10 m from the hole and is not flown by anyone, so the pull has to do
        // the work; the player's ship is then flown in.
        var raider = _game.Place(GameObjectType.EnemySpaceShip_1, The<BlackHole>().Transform.Position + Vector3.Right * 10f);
        _game.PlayUntil(() => !raider.Exists, limitSeconds: 10f);

        _game.Hold(Key.W);
        _game.PlayUntil(() => Reads("You took a tumble"), limitSeconds: 10f);
    }

    [Fact]
    public void The_ships_eraser_spares_the_ship_that_is_flown()
    {
        var parked = _game.Place(GameObjectType.SpaceShip_2, Vector3.Right * 30f);
        var turret = _game.Place(GameObjectType.Turret_0, Vector3.Left * 30f);
        Fly();
        _game.ChooseFromMenu(GameObjectType.SpaceStation);
        var station = Fighters.SpawnedGos.Single();

        _game.Press(Key.Delete);

        // One statement for all three: it fails if any of them is still there.
        Assert.False(parked.Exists || turret.Exists || station.Exists);
        Assert.True(Ship.Active);
    }

    [Fact]
    public void A_portal_sends_a_ship_on_and_a_timer_bomb_destroys_one()
    {
        var parked = _game.SpawnFromMenu(GameObjectType.SpaceShip_1, metresAhead: 25f);
        // 7 m short of the ship, close enough for the blast to reach it.
        _game.SpawnFromMenu(GameObjectType.TimerBomb, metresAhead: 18f);
        _game.PlayUntil(() => !parked.Exists, limitSeconds: 15f);

        _game.EnterMap(MapType.Portal);
        var portal = The<Portal>().Transform;
        Fly();
        // Sets the ship 12 m out along the portal's up axis with its nose towards the opening.
        Ship.Transform.SetPose(portal.Position + portal.Up * 12f, Quaternion.Facing(-portal.Up));
        _game.Hold(Key.W);
        var start = Ship.Transform.Position;
        _game.PlayUntil(() => Vector3.Distance(start, Ship.Transform.Position) > 30f, limitSeconds: 1f);

        _game.Release(Key.W);
        _game.Play(1f);
        var arrival = Ship.Transform.Position;
        Assert.InRange(Vector3.Distance(start, arrival), 30f, 500f);
        // The ship must come out in free space, so nothing solid may lie within half a metre of
        // its middle.
        Assert.False(Probe.Any(arrival, 0.5f, LayerMask.Of(Layers.Default, Layers.Walls), triggers: false));
        // Full health shows that it did not crash on the way out.
        Assert.Equal(100f, Ship.Health);
    }

    [Fact]
    public void A_glued_crate_flies_with_the_ship()
    {
        var ship = _game.SpawnFromMenu(GameObjectType.SpaceShip_0, metresAhead: 14f);
        var crate = _game.Place(GameObjectType.Cube_P, _game.PlayerPosition + new Vector3(-6f, 0f, 14f));
        _game.ChooseSyringe(Syringe.Glue);
        // The glue is put on the crate first and the ship second, which joins the two.
        _game.UseToolOn(crate);
        _game.UseToolOn(ship);

        _game.Board(ship);
        _game.SteerTo(Vector3.Up * 500f);
        _game.Hold(Key.W, seconds: 2f);

        // The crate can only get this high by being carried.
        Assert.True(crate.Transform.Position.Y > 40f);
    }

    [Fact]
    public void A_sticky_rocket_drives_a_parked_ship_away()
    {
        var ship = _game.SpawnFromMenu(GameObjectType.SpaceShip_0, metresAhead: 7f).GetInChildren<StartShip_Vehicle>()!;
        var start = ship.Transform.Position;
        _game.ChooseFromMenu(GameObjectType.StickyRocketGun);
        // The rocket goes on from close by, and the player then steps on before setting it off.
        _game.UseToolOn(start);
        _game.Hold(Key.W, seconds: 0.6f);

        _game.Press(Key.E);
        _game.Play(3f);

        // The upper limit catches a ship that is flung out of the world instead of driven away.
        Assert.InRange(Vector3.Distance(start, ship.Transform.Position), 5f, 500f);
    }

    /// <summary>
    /// Removes the last ship, if there was one, puts the new one over the origin and boards it
    /// directly, without the walk to it. The three frames give the change of view time to take
    /// effect. The usual 100 m keeps the ship clear of the ground.
    /// </summary>
    private void Fly(GameObjectType type = GameObjectType.SpaceShip_0, float height = 100f)
    {
        Views.LastShip?.Holder.Destroy();
        Views.ActivateShip(_game.Place(type, Vector3.Up * height).GetInChildren<StartShip_Vehicle>()!);
        _game.Frames(3);
    }
}
