/*
 * Flies a ship through its key bindings and checks its gun, nitro, roll, healing and spawning. The
 * constructor starts a plain scene, places a ship 100 up and seats the player in it, so each test
 * begins in flight with a fresh game, which Dispose ends.
 */
using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class ShipControlsTests : IDisposable
{
    private readonly TestGame _game = new();

    public ShipControlsTests()
    {
        _game.EnterPlain();
        var ship = _game.Place(GameObjectType.SpaceShip_0, Vector3.Up * 100f).GetInChildren<StartShip_Vehicle>()!;
        The<ViewController>().ActivateShip(ship);
        _game.Frames(2);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ships_gun_starts_the_fight_whatever_the_player_holds()
    {
        var enemy = _game.PlaceFighter(GameObjectType.SimpleToilet, Vector3.Zero);

        _game.Hold(Key.LeftMouse, seconds: 1f);
        _game.Play(1f);

        Assert.True(enemy.IsActive);
        // A one-second burst makes about ten shots, and one either way allows for where the frames
        // fall.
        Assert.InRange(Speakers.TimesPlayed("Blaster"), 9, 11);
    }

    [Fact]
    public void Nitro_lets_go_by_itself_when_it_runs_out_and_then_refills()
    {
        _game.Hold(Key.LeftShift);
        _game.Play(2f);
        Assert.Equal(108f, Ship.Speed, tolerance: 2f);

        // Hold was given no duration, so the key is still down here and the button must come up by
        // itself once the nitro is spent.
        _game.PlayUntil(() => !The<NitroShipButton>().IsPressed, limitSeconds: 3.2f);
        _game.Play(4f);
        Assert.Equal(0.2f, Ship.Nitro, tolerance: 0.01f);
        Assert.Equal(0f, Ship.Speed, tolerance: 0.1f);
    }

    [Fact]
    public void Rolling_lasts_as_long_as_the_key_and_the_horizon_line_stays_level()
    {
        _game.Hold(Key.E, seconds: 0.4f);
        _game.Play(1.5f);
        var rolled = Ship.Transform.Rotation;
        _game.Play(1f);

        // With the nose level, this range means a roll of roughly 30 to 64 degrees.
        Assert.InRange(Ship.Transform.Right.Y, -0.9f, -0.5f);
        // A further second without the key must not change the rotation, so the ship neither rolls
        // on nor rights itself.
        Assert.True(Quaternion.Angle(rolled, Ship.Transform.Rotation) < 0.1f);
        // The line leans by the opposite amount, which cancels the ship's roll.
        Assert.Equal(-Ship.Transform.Right.Y, Shown("Horizon").Transform.Right.Y, tolerance: 0.01f);
    }

    [Fact]
    public void Only_the_first_heal_is_free()
    {
        _game.PlayUntil(AdsManager.RewardAdIsReady);
        Ship.Damage(40f);
        _game.Press(Key.R);
        Assert.Equal(100f, Ship.Health);

        Ship.Damage(40f);
        _game.Press(Key.R);
        // The key alone leaves health at 100 - 40 = 60; only the watched ad brings it back to 100.
        Assert.Equal(60f, Ship.Health);

        _game.WatchAd();
        Assert.Equal(100f, Ship.Health);
    }

    [Fact]
    public void What_is_spawned_from_the_ship_moves_on_until_it_has_room()
    {
        _game.ChooseFromMenu(GameObjectType.Asteroid);
        _game.ChooseFromMenu(GameObjectType.Asteroid);

        // The ship was placed at Z = 0, so a rock's Z is its distance ahead.
        var distances = The<ActorsController>().SpawnedGos.Select(rock => rock.Transform.Position.Z).ToArray();
        Assert.Equal(125f, distances[0], tolerance: 0.01f);
        // The first rock fills the place at 125, so the second has to land 15 to 35 further out.
        Assert.InRange(distances[1], 140f, 160f);
    }
}
