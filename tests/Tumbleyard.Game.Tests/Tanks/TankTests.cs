/*
 * Drives the three tanks through the full game: boarding, steering, climbing, shooting, taking
 * damage and losing a track. Each test owns a TestGame, gets a tank by the spawn menu, a test
 * drive or direct placement, and then acts through keys and the mouse. Hold without a duration
 * leaves a key down until it is released, which several tests rely on. Expected values are mostly
 * ranges, because the physics settles only approximately.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tanks;

namespace Tumbleyard.Game.Tests.Tanks;

public class TankTests
{
    public static TheoryData<GameObjectType> Tanks => [GameObjectType.T72, GameObjectType.Abrams, GameObjectType.Bradley];

    [Theory, MemberData(nameof(Tanks))]
    public void A_tank_is_spawned_entered_driven_and_left(GameObjectType type)
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        var tank = game.SpawnFromMenu(type).Require<TanksController>();
        game.GetIn(tank.SceneObject);
        Assert.False(tank.carController.Enabled);

        var heading = tank.Transform.Forward;
        // At a standstill the steering key alone must not turn the tank; the same key is tried
        // again at top speed below.
        game.Hold(Key.D, 1f);
        Assert.InRange(Vector3.Angle(heading, tank.Transform.Forward), 0f, 1f);

        game.Hold(Key.W);
        game.Play(3f);
        Assert.Equal(tank.topSpeed, tank.currentSpeed, tolerance: 1.5f);
        Assert.InRange(Vector3.Angle(heading, tank.Transform.Forward), 0f, 1f);

        var links = tank.leftTracksMat.PictureOffset;
        game.Hold(Key.D, 1f);
        // yawRate is in radians a second and D is held for one second, so this is the ideal turn
        // in degrees. The lower bound of three quarters leaves time for the turn to build up.
        var fullTurn = tank.yawRate * Maths.RadiansToDegrees;
        Assert.InRange(Vector3.SignedAngle(heading, tank.Transform.Forward, Vector3.Up), 0.75f * fullTurn, 1.1f * fullTurn);
        Assert.NotEqual(links, tank.leftTracksMat.PictureOffset);

        // W is still down from the drive, so the tank has to come to rest and fall silent without
        // its driver although the key is held.
        game.Press(Key.G);
        game.Play(3f);
        Assert.True(GameDriver.The<ViewController>().IsOnFoot);
        Assert.InRange(tank.currentSpeed, 0f, 0.1f);
        Assert.False(tank.Require<SoundSource>().IsPlaying);

        // On foot the mouse button must not reach the gun, so the magazine stays full.
        game.Press(Key.LeftMouse);
        Assert.Equal(100, tank.gunsController.currentBullets);
    }

    [Theory, MemberData(nameof(Tanks))]
    public void A_tank_climbs_a_kerb_but_not_a_wall(GameObjectType type)
    {
        using var game = new TestGame();
        var tank = Board(game, type);
        var start = tank.Transform.Position;
        GameDriver.PlaceScenery(model =>
        {
            // The kerb is 0.5 high and runs from 3.5 to 23.5 ahead; the wall standing on it has
            // its face at 15.5. A tank whose centre ends 12 to 14 ahead and 0.5 up has climbed the
            // one and been stopped by the other.
            model.Box(Palette.Stone, 20f, 0.5f, 20f).On(start.X, 0f, start.Z + 13.5f).Solid();
            model.Box(Palette.Stone, 20f, 3f, 1f).On(start.X, 0f, start.Z + 16f).Solid();
        });

        game.Hold(Key.W, 7f);

        Assert.InRange(tank.Transform.Position.Z - start.Z, 12f, 14f);
        Assert.Equal(0.5f, tank.Transform.Position.Y, tolerance: 0.15f);
    }

    [Theory, MemberData(nameof(Tanks))]
    public void The_mouse_aims_and_a_shell_hurts_those_it_lands_among(GameObjectType type)
    {
        using var game = new TestGame();
        var tank = Board(game, type);
        var spot = tank.Transform.ToWorldPoint(new Vector3(12f, 0f, 26f));
        // The two near enemies stand 1.3 to either side of the aiming point, so it is the blast
        // that has to reach them, while the one 14 away must stay unhurt.
        var near =
            new[] { -1.3f, 1.3f }.Select(x => game.PlaceFighter(GameObjectType.SimpleToilet, spot + Vector3.Right * x)).ToList();
        var far = game.PlaceFighter(GameObjectType.SimpleToilet, spot + Vector3.Right * 14f);

        game.LayGunOn(spot);
        game.Press(Key.LeftMouse);
        game.Play(0.7f);

        Assert.True(far.isActive);
        Assert.Equal(far.Health.maxHP, far.Health.currentHp);
        Assert.All(near, enemy => Assert.True(enemy.Health.currentHp < enemy.Health.maxHP));
        // A Bradley's shell need only wound them; the other two tanks must kill.
        if (type != GameObjectType.Bradley) Assert.All(near, enemy => Assert.True(enemy.dead));
    }

    [Fact]
    public void The_gun_keeps_its_rate_and_runs_dry_and_lost_shells_are_removed()
    {
        using var game = new TestGame();
        var tank = Board(game, GameObjectType.Bradley);
        var gun = tank.gunsController;

        // Two presses with no waiting time between them spend one round, which leaves 99.
        game.Press(Key.LeftMouse);
        game.Press(Key.LeftMouse);
        Assert.Equal(99, gun.currentBullets);
        Assert.True(gun.recoilBarrelTransform!.LocalPosition.Z < -0.05f);

        // This shell is placed far from everything, so it can only disappear by running out its
        // time, about 23 seconds in all here.
        var lost = gun.ShellPrefab!.Clone(new Vector3(5000f, 0f, 0f), Quaternion.Identity);
        // 99 rounds remain and 104 presses follow, so the last five find the gun empty and must
        // add no shot sound.
        for (var shot = 0; shot < 104; shot++)
        {
            game.Play(0.2f);
            game.Press(Key.LeftMouse);
        }

        game.Play(2f);
        Assert.Equal(0, gun.currentBullets);
        Assert.Equal(100, Speakers.TimesPlayed(gun.shotSound!));
        Assert.False(lost.Exists);
    }

    [Fact]
    public void Enemies_wear_down_the_armour_but_cannot_hold_a_tank_back()
    {
        using var game = new TestGame();
        game.EnterMap(MapType.Galaxy);
        var tank = game.GetIn(game.Place(GameObjectType.Abrams, Vector3.Back * 20f));
        var enemy = game.PlaceFighter(GameObjectType.SimpleToilet, Vector3.Back * 8f);
        var armour = tank.characterHealth!;

        enemy.Activate();
        game.PlayUntil(() => armour.health < armour.maxHealth, limitSeconds: 15f);
        // One more frame lets the display show the new armour value before it is read.
        game.Frame();
        Assert.Equal(100f, game.PlayerHealth);
        Assert.True(GameDriver.Reads(FormattableString.Invariant($"{armour.health}")));

        // The tank starts at -20 with the enemy ahead of it at about -8; reaching -15 or beyond
        // shows that it still gets under way.
        game.Hold(Key.W, 2f);
        Assert.InRange(tank.Transform.Position.Z, -15f, 0f);
    }

    [Fact]
    public void A_mine_takes_one_track_off_and_the_other_drives_on()
    {
        using var game = TestGame.OnMap(MapType.GRAVNOK2);
        var mines = Find.All<Mine>().Count;
        var tank = game.DriveAtAMine(GameObjectType.T72);

        game.PlayUntil(() => !tank.leftTrack.enable);
        game.Release(Key.W);
        // Lets the tank roll to a halt, so that the distance measured later comes from reversing
        // alone.
        game.Play(2.5f);

        Assert.Equal(mines - 1, Find.All<Mine>().Count);
        Assert.False(tank.leftTracksMat.SceneObject.Active);
        Assert.Single(Find.All<Body>(), body => body.SceneObject.Name == "Wrecked track(Clone)");

        var stop = tank.Transform.Position;
        game.Hold(Key.S);
        game.Play(2f);
        // The broken side gets no torque, so the movement has to come from the right track. The
        // upper bound of 4 keeps it slower than a free drive.
        Assert.All(tank.leftTrack.wheelsCollider, wheel => Assert.Equal(0f, wheel.MotorTorque));
        Assert.InRange(Vector3.Distance(stop, tank.Transform.Position), 0.5f, 4f);
    }

    private static TanksController Board(TestGame game, GameObjectType type) =>
        game.TakeTestDrive(type).Require<TanksController>();
}
