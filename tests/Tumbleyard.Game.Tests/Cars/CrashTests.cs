/*
 * These tests crash, burn and ram a car, and check the damage to the car and to fighters, crates
 * and the player. The constructor enters the proving ground and places an ordinary car, which each
 * test reaches through Car. A test then sets up an obstacle or a fire, lets game time run with
 * Play or PlayUntil, and reads the state that results. Ignite and SprayUntil hold the two
 * sequences that several steps share: lighting the car by touch, and holding the trigger until
 * something happens.
 */
using Pelarvo.Ruskwind;
using Torrak;
using Tumbleyard.Actors;
using Tumbleyard.Cars;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Game.Tests.Cars;

/// <summary>What crashes and fire do to a car, and what a car does to whatever it hits.</summary>
public sealed class CrashTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test and each theory row, so no damage or
    /// fire carries over from one to the next.
    /// </summary>
    private readonly TestGame _game = new();
    private readonly TestDriver _driver;

    public CrashTests()
    {
        _game.EnterProvingGround();
        _driver = _game.PlaceCar(GameObjectType.CarStock);
    }

    private CarController Car => _driver.Car;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_crash_dents_the_nose_breaks_the_headlamps_and_loses_the_bumper_of_that_car_alone()
    {
        // The mesh has to be taken before the crash. Were the shared mesh bent in place, both
        // variables would show the same bounds, the difference below would be 0 and the lower
        // limit of 0.1 would fail.
        var pristine = Car.Require<MeshRenderer>().Mesh!;
        var panels = Car.GetAllInChildren<DetachableObject>();
        _game.CrashIntoWall(_driver, 60f);

        var dented = Car.Require<MeshRenderer>().Mesh!;
        Assert.InRange(pristine.Bounds.Max.Z - dented.Bounds.Max.Z, 0.1f, 0.8f);
        // The nose points along +Z, so the tail is at Min.Z, and it must match exactly: the dent
        // may not reach it.
        Assert.Equal(pristine.Bounds.Min.Z, dented.Bounds.Min.Z);
        // Two separate states are wanted from the same crash: a panel that has come off, and
        // another that hangs loose but is still attached.
        Assert.Contains(panels, panel => panel.IsDetached);
        Assert.Contains(panels, panel => panel is { IsLoose: true, IsDetached: false });
        Assert.InRange(Car.EngineHealth, 0.5f, 0.99f);

        Car.Require<CarLighting>().SwitchMainLights();
        var mainLamps = Car.GetAllInChildren<LightObject>().FindAll(lamp => lamp.CarLightType == CarLightType.Main);
        // A lamp ahead of the car's middle has Z of 0 or more and must stay dark, while those
        // behind it must light up. This shows that the switch still works and that just the front
        // lamps are broken.
        Assert.All(mainLamps, lamp => Assert.Equal(lamp.LocalCenterPoint.Z < 0f, lamp.LightIsOn));

        // A second car of the same type must get the very same mesh object as the first had before
        // its crash, so the dent belongs to one car.
        Assert.Same(pristine, _game.Place(GameObjectType.CarStock, Vector3.Right * 10f).Require<MeshRenderer>().Mesh);
    }

    [Fact]
    public void Crash_after_crash_ends_in_smoke_and_lost_wheels_and_what_fell_off_goes_with_the_car()
    {
        for (var crash = 0; crash < 5; crash++)
        {
            // Each round puts the car back on its wheels and lets it settle for 2 s, since the
            // last crash may have left it in any pose. Its speed is then set on the body itself,
            // and CrashIntoWall is asked for a speed of 0.
            Car.ResetVehicle();
            _game.Play(2f);
            Car.RB.Velocity = Car.Transform.Forward * 32f;
            _game.CrashIntoWall(_driver, speed: 0f);
        }

        Assert.True(Car.Require<CarVFX>().EngineHealth50Particles!.IsEmitting);
        // Array.Find gives null when no wheel is dead, and IsType fails on null, so this line also
        // proves that a wheel was lost.
        var lost = Assert.IsType<Wheel>(Array.Find(Car.Wheels, wheel => wheel.IsDead));
        // The wheel's view has left the car's hierarchy and lies near the ground, neither sunk
        // through it nor flung up.
        Assert.True(lost is { IsGrounded: false, WheelView: { Parent: null, Position.Y: > 0f and < 2f } });

        // The lost wheel has no parent, so destroying the car's hierarchy does not reach it by
        // itself. The checks below prove that it and the detached panels are removed all the same.
        Car.SceneObject.Destroy();
        _game.Frames(2);
        Assert.False(lost.WheelView.Exists);
        Assert.Empty(Find.All<DetachableObject>());
    }

    /// <summary>
    /// The rows cover the cap (50 is cut to 20, leaving 80 of 100), damage beyond what is left (0,
    /// not a negative share), negative damage (no change), and a part with no health, where 0
    /// divided by 0 would give NaN instead of 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, 50f, 0.8f)]
    [InlineData(100f, 500f, 500f, 0f)]
    [InlineData(100f, 20f, -5f, 1f)]
    [InlineData(0f, 20f, 5f, 0f)]
    public void A_part_loses_no_more_than_its_cap(float health, float cap, float damage, float shareLeft)
    {
        var part = new SceneObject().Spawn().Add(new DamageableObject { Health = health, MaxDamage = cap });
        part.SetDamage(damage);
        // Despite its name, HealthPercent is a share from 0 to 1.
        Assert.Equal(shareLeft, part.HealthPercent);
    }

    [Fact]
    public void A_car_that_is_left_to_burn_becomes_a_wreck()
    {
        // Ten scorchings, the first as it catches, wreck it 4.5 s after it caught.
        Ignite();
        // Nine gaps of half a second make up the 4.5 s, so the car must still be there at 4.4 s
        // and be gone at 4.6 s.
        _game.Play(4.4f);
        Assert.True(Car.Exists);

        _game.Play(0.2f);
        Assert.False(Car.Exists);

        _game.Play(7f);
        // The car no longer exists, so the wreck is looked up in the scene. Seven seconds on it
        // must still burn, with its blackened pieces lying near the ground.
        var wreck = GameDriver.The<CarExplosion>();
        Assert.True(wreck.fireFx!.ActiveInHierarchy);
        Assert.All(wreck.rigidbodies, piece =>
        {
            Assert.Same(wreck.blackmaterial, piece.Require<MeshRenderer>().Material);
            Assert.InRange(piece.WorldCentreOfMass.Y, 0f, 2f);
        });
    }

    [Fact]
    public void A_fire_is_put_out_only_away_from_fire_fields_and_a_second_one_burns_no_faster()
    {
        var field = new SceneObject { Layer = Layers.FireField }.Spawn();
        field.Add(new SphereCollider { IsTrigger = true });
        Ignite();
        Assert.False(Car.PutOutFire());

        // DestroyNow is used because no frame runs before the next line, which needs the field to
        // be gone already.
        field.DestroyNow();
        Assert.True(Car.PutOutFire());
        Assert.True(Car is { burned: false, fireFx.Active: false, steamFx.ActiveInHierarchy: true });

        Ignite();
        _game.Play(1.2f);
        Car.PutOutFire();
        _game.Play(6f);
        // A scorching costs 10. The first fire costs one, as it catches; the second costs three,
        // at 0, 0.5 and 1 s, before it is put out at 1.2 s. That makes 100 - 40 = 60, and a timer
        // left over from the first fire would take more.
        Assert.Equal(60f, Car.health);
    }

    [Fact]
    public void The_flamethrower_lights_a_car_and_the_water_gun_saves_it()
    {
        _game.StandAt(Vector3.Left * 5f);
        _game.Equip(WeaponSlots.FlameThrower);
        _game.AimAt(Vector3.Up * 0.9f);
        SprayUntil(() => Car.burned);

        _game.Equip(WeaponSlots.WaterGun);
        SprayUntil(() => !Car.burned);
        // Six seconds is longer than a fire needs to wreck a car, so a fire that was still alive
        // would show here.
        _game.Play(6f);
        Assert.True(Car is { Exists: true, health: > 0f and < 100f });
    }

    [Theory]
    [InlineData(GameObjectType.SimpleToilet)]
    [InlineData(GameObjectType.Banana)]
    public void A_fighter_is_hurt_and_thrown_and_the_car_drives_on(GameObjectType type)
    {
        var fighter = _game.PlaceFighter(type, Vector3.Forward * 30f);
        _game.SpeedUp(_driver, 50f);
        _game.PlayUntil(() => _driver.Position.Z > 36f);

        Assert.True(fighter.Health.currentHp < fighter.Health.maxHP - 30f);
        // A fighter without a root bone is measured by its own transform. It stood at Z = 30, so
        // it must have been carried more than 3 forward and be off the ground.
        Assert.True((fighter.InteractableGravyObject!.RootBone ?? fighter.Transform).Position is { Y: > 0.6f, Z: > 33f });
        Assert.True(_driver is { Speed: > 45f, Car.EngineHealth: 1f });
    }

    [Fact]
    public void A_chaser_hurts_the_driver_of_a_standing_car_without_shoving_it_away()
    {
        // Entering another map leaves the proving ground behind, so this test places and enters a
        // car of its own instead of using Car.
        _game.EnterMap(MapType.Galaxy);
        var car = _game.GetIn(_game.Place(GameObjectType.CarStock, Vector3.Back * 20f));
        _game.PlaceFighter(GameObjectType.Banana, new Vector3(8f, 0f, -20f));
        ActorsController.Instance!.ActivateAll();

        _game.PlayUntil(() => car.characterHealth!.health < 60f, limitSeconds: 15f);
        Assert.InRange(Vector3.Distance(car.Transform.Position, Vector3.Back * 20f), 0f, 0.1f);
    }

    [Fact]
    public void A_crate_flies_and_the_player_on_foot_is_tossed_and_neither_harms_the_car()
    {
        var crate = _game.Place(GameObjectType.Cube_P, new Vector3(0.3f, 0f, 30f));
        _game.StandAt(Vector3.Forward * 70f);
        _driver.Acceleration = 1f;

        // The crate stands at 30 and the player at 70, so the waits follow the order in which the
        // car, at full throttle throughout, reaches them.
        _game.PlayUntil(() => crate.Transform.Position.Y > 1f);
        _game.PlayUntil(() => Character.Instance!.Transform.Position.Y > 0.5f);
        _game.Play(1f);

        Assert.InRange(CharacterHealth.instance!.health, 60f, 90f);
        Assert.True(_driver is { Speed: > 60f, Car.EngineHealth: 1f });
    }

    private void SprayUntil(Func<bool> done)
    {
        _game.Hold(KeyBindings.Fire.Key);
        _game.PlayUntil(done, limitSeconds: 4f);
        _game.Release(KeyBindings.Fire.Key);
    }

    /// <summary>
    /// Lights the car with exactly fifty touches: the check before each touch fails if it catches
    /// early, and the one at the end if it catches late. A second call needs all fifty again, so
    /// putting a fire out must also clear the count.
    /// </summary>
    private void Ignite()
    {
        for (var touch = 0; touch < 50; touch++)
        {
            Assert.False(Car.burned);
            Car.Burn();
        }

        Assert.True(Car is { burned: true, fireFx.Active: true });
    }
}
