using Tumbleyard.Actors;
using Tumbleyard.Ads;
using Tumbleyard.Content.Screens;
using Tumbleyard.Hud;
using Tumbleyard.Player;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class ShipControlsTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly Widget _controls;
    private readonly CountingShip _ship;

    public ShipControlsTests()
    {
        _game.EnterPlain();
        _controls = Canvas.On(new SceneObject("Ship controls").Spawn()).AddRow();
        _ship = new SceneObject("Ship").Spawn().Add<CountingShip>();
        _ship.Transform.Position = Vector3.Up * 100f;
        The<ViewController>().ActivateShip(_ship);
        _game.Frame();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ships_gun_starts_the_fight_whatever_the_player_holds()
    {
        var enemy = _game.PlaceFighter(GameObjectType.SimpleToilet, Vector3.Zero);
        AddControl(new ShootButton { weaponType = WeaponType.Ship }, Key.LeftMouse);

        _game.Hold(Key.LeftMouse);
        Assert.True(_ship.IsShooting && enemy.IsActive);
        _game.Release(Key.LeftMouse);
        Assert.False(_ship.IsShooting);
    }

    [Fact]
    public void Nitro_lets_go_by_itself_when_it_runs_out_and_rolling_lasts_as_long_as_the_key()
    {
        var nitro = AddControl(new NitroShipButton(), Key.LeftShift);
        AddControl(new RotateShipButton { _right = true }, Key.E);

        _game.Hold(Key.LeftShift);
        Assert.True(_ship.IsBoosting);
        _game.Hold(Key.E, seconds: 0.5f);
        _game.Play(0.5f);
        Assert.Equal((0f, false, false, 31), (_ship.Nitro, _ship.IsBoosting, nitro.IsPressed, _ship.Roll));
    }

    [Fact]
    public void Only_the_first_heal_is_free()
    {
        var heal = AddControl(new HealButton { _adsIcon = new SceneObject("Badge") }, Key.H);
        _game.PlayUntil(AdsManager.RewardAdIsReady);
        heal.Heal();
        heal.Heal();
        Assert.Equal(1, _ship.Heals);

        _game.WatchAd();
        Assert.Equal(2, _ship.Heals);
    }

    [Fact]
    public void What_is_spawned_from_the_ship_moves_on_until_it_has_room()
    {
        ResourceLibrary.RegisterTemplate(ResourcesManager.ItemPath(GameObjectCategory.Planets, GameObjectType.Asteroid), () =>
        {
            var rock = new SceneObject("Rock");
            rock.Add(new SphereCollider { Radius = 5f });
            return rock.Add(new SpawnRadius { Radius = 20f }).SceneObject;
        });

        ShipSpawner.Spawn(new SpawnKind(GameObjectCategory.Planets, GameObjectType.Asteroid));
        ShipSpawner.Spawn(new SpawnKind(GameObjectCategory.Planets, GameObjectType.Asteroid));

        Assert.Equal([125f, 165f], The<ActorsController>().SpawnedGos.Select(rock => rock.Transform.Position.Z));
    }

    private T AddControl<T>(T control, Key key) where T : Component => _controls.AddChild("Control").Add(control).Keyed(key);

    private sealed class CountingShip : Component, IPilotedShip
    {
        public bool IsShooting { get; private set; }
        public bool IsBoosting { get; private set; }
        public float Nitro { get; private set; } = 10f;
        public int Roll { get; private set; }
        public int Heals { get; private set; }
        public Vector3 ExitPosition => Vector3.Zero;

        public void Board() { }

        public void Leave() { }

        public void StartShooting() => IsShooting = true;

        public void StopShooting() => IsShooting = false;

        public void LaunchNitro() => IsBoosting = true;

        public void UseNitro() => Nitro--;

        public void StopNitro() => IsBoosting = false;

        public void RotateAroundAxis(bool right) => Roll += right ? 1 : -1;

        public void HealMe() => Heals++;
    }
}
