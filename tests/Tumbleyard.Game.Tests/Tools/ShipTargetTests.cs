/*
 * Turns rockets, glue, portals, the timer bomb and the black hole on ships. Ships answer
 * differently from fighters and props: rockets leave them whole, while a bomb or a hole destroys
 * them. Each test places its ships through one helper, applies a tool or its effect and reads the
 * vehicle's state after some play. Things needed after a ship is gone are fetched beforehand.
 */
using Tumbleyard.Game.Tests.PlayerCharacter;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;
using Tumbleyard.Tools;

namespace Tumbleyard.Game.Tests.Tools;

/// <summary>What the tools do to ships.</summary>
public sealed class ShipTargetTests : PlainTest
{
    [Fact]
    public void Rockets_tumble_a_ship_into_the_air_and_leave_it_whole()
    {
        var ship = PlaceShip(Ahead(9f));
        // Noted before the rocket is attached, to be compared once it has burnt out.
        var drag = ship.Rigidbody.AngularDrag;

        Game.ChooseFromMenu(GameObjectType.StickyRocketGun);
        Game.UseToolOn(ship);
        Game.Hold(Key.W);
        Game.PlayUntil(() => Find.First<ActivateStickyRocketsButton>() is not null, limitSeconds: 3f);
        Game.Release(Key.W);
        Game.Press(KeyBindings.Use.Key);
        Game.Play(3f);
        Assert.True(ship.Transform.Position.Y > 8f && ship.Rigidbody.AngularVelocity.Length() > 0.5f);

        Game.Play(2.2f);
        // By now 5.2 s have passed since ignition, a span that kills a fighter. The ship must have
        // full health and its former drag.
        Assert.Equal((StartShip_Vehicle.FullHealth, drag), (ship.Health, ship.Rigidbody.AngularDrag));
    }

    [Fact]
    public void A_prop_glued_to_a_ship_goes_through_a_portal_with_it()
    {
        var (ship, crate) = (PlaceShip(Ahead(12f)), Game.Place(GameObjectType.Cube_P, Ahead(6f) + Vector3.Right * 3f));
        Game.ChooseSyringe(Syringe.Glue);
        Game.UseToolOn(ship);
        Game.UseToolOn(crate);
        // Glued to a ship, the crate takes on the tag for flying things.
        Assert.Equal(Tags.Fly, crate.Tag);

        var (entry, exit) = (Ahead(0f) + Vector3.Left * 15f, Ahead(0f) + Vector3.Right * 30f);
        Game.ChoosePortalGun();
        Game.UseToolOn(entry);
        Game.UseToolOn(exit);
        // Dropped from 4 m at 20 m/s, the ship meets the entry in about 0.2 s. The exit is 45 m
        // away, so ending near it takes a passage through the portal.
        ship.Transform.Position = entry + Vector3.Up * 4f;
        ship.Rigidbody.Velocity = Vector3.Down * 20f;
        Game.Play(1.5f);

        // A ship is set down its own length further on than a walker would be.
        Assert.True(Vector3.Distance(ship.Transform.Position, exit) < 10f);
        Assert.True(Vector3.Distance(crate.Transform.Position, exit) < 18f);
    }

    [Fact]
    public void The_timer_bomb_wrecks_a_ship()
    {
        var ship = PlaceShip(Ahead(25f));
        // Set off by a direct call, without waiting for the fuse, 6 m from the ship.
        Game.Place(GameObjectType.TimerBomb, Ahead(19f)).Require<TimerBomb>().Explode();
        Game.Frame();

        Assert.False(ship.Exists);
    }

    [Fact]
    public void Only_the_swallowing_of_the_players_own_ship_kills_the_player()
    {
        var (own, other) = (PlaceShip(Ahead(9f)), PlaceShip(Ahead(150f)));
        // Both are fetched up front, so they can still be asked after a ship has been swallowed.
        var (health, holder) = (CharacterHealth.instance!, other.Holder);
        var hole = ResourceLibrary.Load<Template>(BlackHole.BrightTemplatePath);
        Game.Board(own.Holder);

        // Opens 40 m beyond the far ship and so some 180 m from the player's own, which must stay
        // untouched.
        hole.Clone(other.Transform.Position + Vector3.Forward * 40f, Quaternion.Identity);
        Game.PlayUntil(() => !holder.Exists);
        Assert.True(own.Active && health.health > 0f);

        hole.Clone(own.Transform.Position + Vector3.Up * 40f, Quaternion.Identity);
        Game.PlayUntil(() => !own.Exists);
        Assert.True(health.health <= 0f);
    }

    /// <summary>
    /// Place returns the outer object, and the vehicle is looked up among its children.
    /// </summary>
    private StartShip_Vehicle PlaceShip(Vector3 place) =>
        Game.Place(GameObjectType.SpaceShip_0, place).GetInChildren<StartShip_Vehicle>()!;
}
