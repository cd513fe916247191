/*
 * Checks how health, death and changes of control work together for a player on the empty plain.
 * Health, View and Walker look up the live objects at each use. The ride tests put a Seat into the
 * view controller, end the ride in some way, and then ask who is in control and where the player
 * stands. A walker whose object is inactive is either riding or dead, so View.IsOnFoot is read
 * beside it to tell the two apart.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class HealthAndViewTests : PlainTest
{
    private static CharacterHealth Health => CharacterHealth.instance!;

    private static ViewController View => ViewController.Instance!;

    private static SceneObject Walker => The<Character>().SceneObject;

    /// <summary>
    /// Two rows sit halfway between tenths: 100 - 0.25 = 99.75 is expected as 99.8, but 100 - 0.05
    /// = 99.95 as 99.9. Rounding what is left always up, or always down, would fail one of them.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 99.8f, "99.8")]
    [InlineData(0.05f, 99.9f, "99.9")]
    [InlineData(30f, 70f, "70")]
    public void Damage_is_rounded_to_a_tenth_and_shown(float damage, float left, string shown)
    {
        Health.TakeDamage(damage);
        Game.Frame();

        Assert.Equal(left, Game.PlayerHealth);
        Assert.True(Reads(shown));
    }

    [Fact]
    public void Falling_off_the_world_kills_and_opens_the_death_screen()
    {
        Game.StandAt(new Vector3(1000f, -251f, 0f));
        Game.PlayUntil(() => !Walker.Active, limitSeconds: 1.1f);

        Assert.NotNull(Find.First<DeathObject>());
        // The walker's object is inactive by now, so the view needs a camera that does not depend
        // on it.
        Assert.NotNull(Find.First<Camera>());
    }

    [Fact]
    public void Immortality_after_a_respawn_lasts_two_seconds()
    {
        // The 10 points at 1.9 s must be swallowed and the 1 point at 2.1 s must count, which
        // leaves 100 - 1 = 99.
        Health.immortal = true;
        Game.Play(1.9f);
        Health.TakeDamage(10f);
        Game.Play(0.2f);
        Health.TakeDamage(1f);

        Assert.Equal(99f, Game.PlayerHealth);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("destroy")]
    [InlineData("destroy its parent at once")]
    [InlineData("hide")]
    public void However_a_ride_ends_the_player_stands_at_its_exit(string end)
    {
        var turret = AddRide();
        View.ActivateTurret(turret);
        Assert.False(Walker.Active);
        turret.Transform.Position += Vector3.Right * 20f;
        Game.Frame();
        // Read after the move, so that it is the exit's present place, and before the ride ends,
        // because two of the cases destroy the turret.
        var exit = turret.ExitPosition;

        switch (end)
        {
            case "leave": View.ActivateCharacter(); break;
            case "destroy": turret.SceneObject.Destroy(); break;
            case "hide": turret.SceneObject.Active = false; break;
            default: turret.Transform.Parent!.SceneObject.DestroyNow(); break;
        }

        Game.Frames(2);
        Assert.True(Walker.Active && View.IsOnFoot);
        Assert.True(Vector3.Distance(exit, Game.PlayerPosition) < 0.1f);
        // A destroyed turret passes because it no longer exists. One that was left or hidden still
        // exists, so it must have been told to Leave.
        Assert.False(turret.Exists && turret.IsBoarded);
    }

    [Fact]
    public void A_driver_is_chased_as_the_car_and_the_walker_neither_moves_nor_fires()
    {
        Game.Equip(WeaponSlots.MainGun);
        var (car, start) = (AddRide(), Game.PlayerPosition);
        View.ActivateCar(car);

        Game.Hold(Key.W);
        Game.Hold(Key.Space);
        Game.Hold(Key.LeftMouse, 0.5f);

        Assert.Same(car.Transform, View.currentTarget);
        Assert.Equal(30, Game.Rounds);
        Assert.True(Vector3.Distance(start, Game.PlayerPosition) < 0.05f);
    }

    [Fact]
    public void Dying_at_the_wheel_gives_up_the_car_for_good()
    {
        var car = AddRide();
        View.ActivateCar(car);
        Health.TakeDamage(150f);
        // In the ride test a destroyed ride puts the walker back on its feet. Here the driver is
        // already dead, so the same event must not revive it.
        car.SceneObject.Destroy();
        Game.Frames(3);

        Assert.True(View.IsOnFoot);
        Assert.False(Walker.Active);
    }

    [Fact]
    public void A_missile_that_ends_leaves_the_player_where_it_was_launched()
    {
        // An earlier ride is boarded and left first, so that an exit remembered from it would show
        // up as a wrong position after the missile.
        View.ActivateCar(AddRide());
        View.ActivateCharacter();
        Game.StandAt(Ahead(30f));
        var (missile, start) = (AddRide(), Game.PlayerPosition);

        View.ActivateMissile(missile);
        missile.SceneObject.Destroy();
        Game.Frames(2);

        Assert.True(Walker.Active);
        Assert.True(Vector3.Distance(start, Game.PlayerPosition) < 0.05f);
    }

    [Fact]
    public void An_ally_is_offered_within_reach_and_goes_with_a_player_who_dies_controlling_it()
    {
        var start = Game.PlayerPosition;
        var ally = Game.PlaceFighter(GameObjectType.Automaton, Ahead(6f));
        // Ahead counts from where the player stands at the call, so this stops 1.2 m short of the
        // ally.
        Game.WalkTo(Ahead(4.8f));
        Assert.NotNull(Find.First<ControllAllyButton>());

        Game.WalkTo(start);
        Assert.Null(Find.First<ControllAllyButton>());

        Game.StandAt(Ahead(3f));
        Game.FireAtTheSky();
        Game.Press(Key.E);
        Assert.True(The<Character>().InAlly);

        Health.TakeDamage(100f);
        Game.Frames(2);
        Assert.False(ally.Exists || The<Character>().InAlly);
    }

    /// <summary>
    /// The seat hangs under a vehicle object of its own, because one ride case destroys the parent.
    /// </summary>
    private Seat AddRide() => Ground.AddChild("Vehicle", Ahead(5f)).AddChild("Seat").Add<Seat>();

    /// <summary>
    /// A ride that only records whether it is boarded. Its exit is worked out from the transform at
    /// each read, 2 m to the seat's left, so it moves with the vehicle.
    /// </summary>
    private sealed class Seat : Component, IRide
    {
        public bool IsBoarded { get; private set; }

        public Vector3 ExitPosition => Transform.ToWorldPoint(Vector3.Left * 2f);

        public void Board() => IsBoarded = true;

        public void Leave() => IsBoarded = false;
    }
}
