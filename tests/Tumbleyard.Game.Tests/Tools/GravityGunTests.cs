/*
 * Drives the gravity gun and the push gun on the Galaxy map: placing things, carrying them,
 * letting them go and hurling them. A load is picked up, moved by sweeping the aim and put down,
 * and its body, limpness or height is read between those steps. Waits matter as much as input,
 * since falling, setting and getting up happen over game time. Fighters have two states that recur
 * here, upright with a mesh agent and limp with the root bone moving, and the checks switch
 * between them accordingly.
 */
using Tumbleyard.Actors;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Tools;

namespace Tumbleyard.Game.Tests.Tools;

/// <summary>
/// The test framework builds a new instance for each test and each row of data, so every case
/// starts with its own run and ends it in Dispose.
/// </summary>
public sealed class GravityGunTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap(MapType.Galaxy);

    /// <summary>
    /// Runs after the field initialiser has entered the map, and gives the game 0.6 s to settle
    /// before the first input.
    /// </summary>
    public GravityGunTests() => _game.Play(0.6f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Firing_places_the_choice_on_level_ground_facing_the_player_and_only_building_pieces_on_a_prop()
    {
        var props = Find.All<InteractableGravyObject>().Count;
        // Evaluated at each call. It skips as many props as the map began with, which relies on
        // Find.All listing those before the newly placed ones.
        var spawned = () => Find.All<InteractableGravyObject>().Skip(props).ToList();

        GameObjectManager.Instance!.SetCurrentGO(GameObjectCategory.Constructions, GameObjectType.Cube_P);
        // Aimed 60 m up, where there is no ground to place on.
        Shoot(Ahead(5f) + Vector3.Up * 60f);
        Assert.Empty(spawned());

        Shoot(Ahead(3f));
        Shoot(Ahead(3f) + Vector3.Up * 0.5f);
        Shoot(Ahead(3f) + Vector3.Up);
        // Three shots give only two crates, one on the ground and one stacked at 1 m. Rounding
        // absorbs the small offsets of resting bodies.
        Assert.Equal([0f, 1f], spawned().Select(crate => MathF.Round(crate.Transform.Position.Y)));

        GameObjectManager.Instance.SetCurrentGO(GameObjectCategory.Enemies, GameObjectType.SimpleToilet);
        // Off to the side on purpose: seen from Ahead(0), 6 m right and 8 m on is about 37
        // degrees, so a fighter merely facing back along Z would fail the 2 degree limit.
        Shoot(Ahead(8f, right: 6f));
        var fighter = Assert.Single(ActorsController.Instance!.combatActors);
        Assert.InRange(Vector3.Angle(fighter.Transform.Forward, _game.PlayerPosition - fighter.Transform.Position), 0f, 2f);
        Assert.False(fighter.IsActive);

        void Shoot(Vector3 point)
        {
            _game.AimAt(point);
            _game.Fire();
            _game.Play(0.4f);
        }
    }

    /// <summary>
    /// The rows separate a slow click from a held button: 0.4 s still places one, while 0.7 s
    /// places three. Three clicks of 0.1 s place three, even with gaps of only 0.06 s.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1, 1)]
    [InlineData(0.4f, 1, 1)]
    [InlineData(0.1f, 3, 3)]
    [InlineData(0.7f, 1, 3)]
    public void A_click_places_one_thing_however_slow_and_a_held_button_keeps_placing(float seconds, int clicks, int placed)
    {
        GameObjectManager.Instance!.SetCurrentGO(GameObjectCategory.Enemies, GameObjectType.SimpleToilet);
        _game.AimAt(Ahead(8f));

        for (var click = 0; click < clicks; click++)
        {
            _game.Hold(Key.LeftMouse, seconds);
            _game.Play(0.06f);
        }

        Assert.Equal(placed, ActorsController.Instance!.combatActors.Count);
    }

    [Fact]
    public void A_crate_follows_the_crosshair_turns_with_the_arrows_locks_in_the_air_and_falls_when_let_go()
    {
        var crate = _game.Place(GameObjectType.Cube_P, Ahead(6f), heading: 180f).Require<Body>();
        _game.PickUp(crate);
        _game.SweepAimTo(Ahead(5f, right: 2f) + Vector3.Up * 4f);
        _game.Play(0.5f);
        Assert.InRange(Vector3.Angle(_game.Eye.Forward, crate.WorldCentreOfMass - _game.Eye.Position), 0f, 6f);

        var before = crate.Rotation;
        _game.Hold(Key.Up, seconds: 0.5f);
        // The turn between the two rotations, taken in world axes, so that its axis can be
        // compared with the eye's right.
        var (axis, degrees) = (crate.Rotation * before.Inverted).AxisAngle;
        Assert.InRange(degrees, 25f, 60f);
        Assert.InRange(Vector3.Angle(axis, _game.Eye.Right), 0f, 20f);

        // Locks the crate while it is still carried, so it hangs above 2 m after being put down.
        // The second press below undoes this.
        _game.Press(Key.LeftAlt);
        _game.PutDown();
        _game.Play(1f);
        Assert.True(crate.Position.Y > 2f);

        _game.PickUp(crate);
        _game.Press(Key.LeftAlt);
        _game.PutDown();
        // A crate 1 m high has its centre at 0.5 m when it lies on the ground, so 0.55 means that
        // it has landed.
        _game.PlayUntil(() => crate.WorldCentreOfMass.Y < 0.55f, limitSeconds: 4f);
    }

    [Fact]
    public void A_wall_sets_where_it_lands_and_can_be_picked_up_again()
    {
        var wall = _game.Place(GameObjectType.BaseWall, Ahead(8f)).Require<Body>();
        // The second round proves that a wall lifted after setting falls and sets again, just as a
        // fresh one does.
        for (var round = 0; round < 2; round++)
        {
            _game.PlayUntil(() => wall.IsKinematic, limitSeconds: 4f);
            Assert.Equal(0f, wall.Position.Y, 0.05f);

            _game.PickUp(wall);
            _game.SweepAimTo(Ahead(8f) + Vector3.Up * 2.5f);
            Assert.True(wall.Position.Y > 0.5f);
            _game.PutDown();
        }
    }

    [Theory]
    [InlineData(GameObjectType.SimpleToilet)]
    [InlineData(GameObjectType.ToiletWoman)]
    public void A_fighter_is_carried_upright_goes_limp_when_swung_and_gets_up_after_the_drop(GameObjectType type)
    {
        var fighter = _game.PlaceFighter(type, Ahead(6f));
        _game.Frames(2);
        _game.PickUp(fighter);
        // This sweep at the usual pace keeps the fighter upright. The later one, squeezed into 0.2
        // s, is what makes it limp.
        _game.SweepAimTo(Ahead(6f) + Vector3.Up * 2.5f);
        Assert.True(fighter.Transform.Position.Y > 0.5f && !fighter.IsLimp);

        _game.PutDown();
        _game.PlayUntil(() => fighter.MeshAgent!.IsOnSurface, limitSeconds: 3f);

        _game.PickUp(fighter);
        _game.SweepAimTo(Ahead(4f, right: 3f) + Vector3.Up * 5f, seconds: 0.2f);
        _game.Play(3f);
        Assert.True(fighter.IsLimp);
        // For a limp fighter the height is read from the root bone, not from its Transform as
        // above.
        Assert.True(fighter.InteractableGravyObject!.RootBone!.Position.Y > 2.5f);

        _game.PutDown();
        _game.Play(1.5f);
        Assert.True(fighter.IsLimp);
        _game.PlayUntil(() => !fighter.IsLimp, limitSeconds: 6f);

        _game.StandAt(Ahead(12f));
        // Hurting the player shows that the fighter can move and attack again after being carried
        // and dropped twice.
        fighter.Activate();
        _game.PlayUntil(() => _game.PlayerHealth < 100f);
    }

    [Fact]
    public void A_fighter_in_a_fight_cannot_be_grabbed()
    {
        var fighter = _game.PlaceFighter(GameObjectType.SimpleToilet, Ahead(4f));
        fighter.Activate();
        // Waits for the block flag, because the grab is refused on that state and activation alone
        // may not have set it yet.
        _game.PlayUntil(() => fighter.InteractableGravyObject!.block);

        _game.PickUp(fighter);

        Assert.Null(_game.Carried);
    }

    [Fact]
    public void Changing_weapon_lets_go_as_the_switch_begins_and_losing_the_load_ends_the_hold()
    {
        var crate = _game.Place(GameObjectType.Cube_P, Ahead(6f)).Require<InteractableGravyObject>();
        _game.PickUp(crate);
        _game.Press(Key.One);
        // The slot has not changed yet but the crate is already free, so the release belongs to
        // the start of the switch and not to its end.
        Assert.Equal(WeaponSlots.GravityGun, _game.Slot);
        Assert.True(crate is { holded: false, rb.UseGravity: true });
        _game.Play(1f);
        _game.PutDown();

        _game.Equip(WeaponSlots.GravityGun);
        _game.PickUp(crate);
        Assert.Same(crate.SceneObject, _game.Carried);
        // Destroyed while carried, so the gun must notice by itself that its load is gone.
        crate.SceneObject.Destroy();
        _game.Frames(3);
        Assert.Null(_game.Carried);
    }

    [Fact]
    public void The_push_gun_hurls_a_crate_that_bowls_a_fighter_over()
    {
        var crate = _game.Place(GameObjectType.Cube_P, Ahead(5f, right: 3f));
        var fighter = _game.Place(GameObjectType.SimpleToilet, Ahead(10f)).Require<CombatActorBase>();
        _game.Equip(WeaponSlots.PushGun);

        _game.PickUp(crate);
        _game.SweepAimTo(Ahead(10f) + Vector3.Up * 1.3f);
        _game.Play(0.5f);
        _game.PutDown();
        Assert.InRange(crate.Require<Body>().Velocity.Z, 20f, 35f);

        _game.PlayUntil(() => fighter.IsLimp, limitSeconds: 1f);
        _game.PlayUntil(() => !fighter.IsLimp, limitSeconds: 12f);
        // The fighter stood at 10 m, so once up again it must be over 1 m further back, where it
        // was knocked to.
        Assert.True(fighter.Transform.Position.Z > Ahead(11f).Z);
    }

    [Fact]
    public void A_hurled_fighter_flies_whole_and_gets_up_where_it_lands()
    {
        var fighter = _game.Place(GameObjectType.SimpleToilet, Ahead(4f)).Require<CombatActorBase>();
        _game.Equip(WeaponSlots.PushGun);

        _game.PickUp(fighter);
        _game.SweepAimTo(Ahead(10f) + Vector3.Up * 2f);
        _game.PutDown();
        Assert.True(fighter.IsLimp);

        _game.PlayUntil(() => !fighter.IsLimp, limitSeconds: 15f);
        Assert.True(fighter.Transform.Position.Z > Ahead(15f).Z);
        // The bones must still be on the ragdoll layer after the flight and the getting up.
        Assert.Equal(Layers.Ragdoll, fighter.InteractableGravyObject!.RootBone!.SceneObject.Layer);
    }

    [Theory]
    [InlineData(GameObjectType.Cube_P)]
    [InlineData(GameObjectType.SimpleToilet)]
    public void What_is_teleported_arrives_and_what_levitates_stays_up(GameObjectType type)
    {
        var thing = _game.Place(type, Ahead(6f)).Require<InteractableGravyObject>();
        var exit = new SceneObject("Exit").Spawn().Transform;
        exit.Position = Ahead(20f) + Vector3.Up;
        _game.Frames(2);

        thing.TeleportTo(exit);
        _game.Play(2f);
        // The exit hangs 1 m up, but the distance is taken to the ground below it: after 2 s the
        // thing must have come down and lie within 0.3 m.
        Assert.InRange(Vector3.Distance(thing.Transform.Position, Ahead(20f)), 0f, 0.3f);
        Assert.False(thing.holded);

        thing.SetLevitation(true);
        _game.Play(5f);
        Assert.True(thing.holded);
        // A crate resting on the ground has its centre at 0.5 m, so more than 0.6 m means that it
        // still floats after 5 s.
        Assert.True(ShapeRenderer.BoundsOf(thing.SceneObject).Centre.Y > 0.6f);
    }

    [Theory]
    [InlineData(0f, 30f, true)]
    [InlineData(2f, 6f, false)]
    [InlineData(0f, 0f, false)]
    public void A_ship_is_refused_under_a_roof_or_across_a_wall(float wallX, float wallY, bool placed)
    {
        var wall = new SceneObject("Wall") { Layer = Layers.Walls };
        // The box is 3 m high, so at Y = 6 it spans 4.5 to 7.5 m, above a probe at X = 2. At (0,
        // 0) it touches neither probe but cuts the line between them. Forward moves it over the
        // probes, whose Z of -1 becomes +1 once the ship is turned to face the player.
        wall.Add(new BoxCollider { Centre = Ahead(8f, wallX) + Vector3.Up * wallY + Vector3.Forward, Size = new(0.2f, 3f, 1f) });
        wall.Spawn();

        var ship = new SceneObject("Ship");
        ship.Add<SpawnWallsDetector>();
        foreach (var x in (float[])[-2f, 2f]) ship.AddChild("Probe", new Vector3(x, 1f, -1f));
        // The ship itself is not spawned, only offered as a template, so a detector found
        // afterwards comes from a placed copy.
        GameObjectManager.Instance!.SetCurrentGO(new Template(ship), GameObjectManager.Instance.CurrentKind!);

        _game.AimAt(Ahead(8f));
        _game.Fire();
        _game.Frames(2);

        Assert.Equal(placed, Find.First<SpawnWallsDetector>() is not null);
    }

    /// <summary>
    /// Measured from the fixed point (0, 0, -30), not from where the player now stands: Ahead(5,
    /// right: 2) is (2, 0, -25).
    /// </summary>
    private static Vector3 Ahead(float metres, float right = 0f) => new(right, 0f, metres - 30f);
}
