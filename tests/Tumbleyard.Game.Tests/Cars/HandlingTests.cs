/*
 * These tests measure how each vehicle accelerates, brakes, turns, drifts, jumps and stands. The
 * constructor enters the proving ground; a test places a vehicle, sets the controls on its
 * TestDriver and lets time run, and those controls stay as set until the test changes them.
 * Results are read from the driver (position, speed, tilt) and from the car (gear, velocity angle,
 * wheels, lamps). Theories repeat one manoeuvre over a list of vehicle types with the same limits
 * for each.
 */
using Torrak;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Lab.Driving;
using static Tumbleyard.Common.GameObjectType;

namespace Tumbleyard.Game.Tests.Cars;

/// <summary>How the vehicles drive, with controls that are either on or off, as keys are.</summary>
public sealed class HandlingTests : IDisposable
{
    private readonly TestGame _game = new();

    public HandlingTests() => _game.EnterProvingGround();

    /// <summary>
    /// The bike appears only in All. Its cornering has a test of its own, which expects it to lean
    /// by about 37 degrees.
    /// </summary>
    public static TheoryData<GameObjectType> FourWheelers => [CarStock, CarRace, CarDrag, CarDirt, CarTruck, AirBoard];

    public static TheoryData<GameObjectType> All => [CarStock, CarRace, CarDrag, CarDirt, CarTruck, AirBoard, CarBike];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ordinary_car_works_up_through_its_gears_and_the_brake_pedal_then_reverses_it()
    {
        var driver = _game.PlaceCar(CarStock);
        List<int> gears = [];
        // The handler is added before the car moves, so the list also catches the shift into first
        // gear.
        driver.Car.OnChangeGearAction.Add(gears.Add);

        Assert.InRange(_game.SpeedUp(driver, 100f), 6f, 12f);
        // The exact list shows that each gear was taken once and in order, with no hopping back
        // and forth.
        Assert.Equal([1, 2, 3], gears);

        (driver.Acceleration, driver.BrakeReverse) = (0f, 1f);
        // Three frames are enough to light the brake lamps while the car still rolls forward.
        _game.Frames(3);
        Assert.True(IsLit(driver, CarLightType.Brake));

        _game.Play(5f);
        // The pedal has been held all along: it first stopped the car and then drove it backwards,
        // so the reversing lamps take over from the brake lamps.
        Assert.Equal((CarController.Reverse, -1), (driver.Car.CurrentGear, driver.Car.VehicleDirection));
        Assert.True(IsLit(driver, CarLightType.Reverse) && !IsLit(driver, CarLightType.Brake));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_vehicle_stays_parked_then_runs_straight_and_stops_within_60_metres(GameObjectType type)
    {
        var driver = _game.PlaceCar(type);
        _game.Play(2f);
        Assert.True(driver.Car.RB.IsSleeping);
        // PlaceCar puts a vehicle at the origin unless told otherwise, so the length of its
        // position is how far it has crept.
        Assert.InRange(driver.Position.Length(), 0f, 0.02f);

        _game.SpeedUp(driver, 100f);
        var braked = driver.Position;
        (driver.Acceleration, driver.BrakeReverse) = (0f, 1f);
        // The wait ends at a speed of 2 and not at 0, since the same pedal sends the vehicle into
        // reverse once it has stopped.
        _game.PlayUntil(() => driver.Speed < 2f);

        Assert.InRange(driver.Position.Z - braked.Z, 20f, 60f);
        Assert.InRange(driver.Position.X, -0.5f, 0.5f);
    }

    [Theory]
    [MemberData(nameof(FourWheelers))]
    public void Full_lock_one_way_and_then_the_other_neither_rolls_nor_spins_a_car(GameObjectType type)
    {
        var driver = _game.PlaceCar(type);
        _game.SpeedUp(driver, 60f);

        // The second side follows straight on the first, so the car is thrown from one full turn
        // into the other without straightening up.
        foreach (var side in new[] { 1f, -1f })
        {
            driver.Horizontal = side;
            // Taking the larger of tilt and slip at each moment lets one limit of 12 degrees cover
            // both rolling over and spinning.
            Assert.InRange(_game.Most(() => MathF.Max(driver.Tilt, MathF.Abs(driver.Car.VelocityAngle)), seconds: 2f), 0f, 12f);
            // Multiplying by the side makes a turn the right way positive both times: a yaw of
            // -0.8 while steering left counts as 0.8.
            Assert.InRange(driver.Car.RB.AngularVelocity.Y * side, 0.3f, 1.2f);
        }
    }

    [Fact]
    public void A_tug_at_the_hand_brake_starts_a_drift_that_lasts_until_the_steering_is_let_go()
    {
        var driver = _game.PlaceCar(CarStock);
        _game.SpeedUp(driver, 70f);
        (driver.Horizontal, driver.HandBrake) = (1f, true);
        _game.Play(0.6f);

        driver.HandBrake = false;
        _game.Play(1.2f);
        // The hand brake has been off for 1.2 s, so the slide lasts because the steering is still
        // held. Steering to the right gives a negative angle.
        Assert.InRange(driver.Car.VelocityAngle, -45f, -18f);
        Assert.Contains(Find.All<TrailRenderer>(), mark => mark.Emitting && mark.Normal is not null);

        driver.Horizontal = 0f;
        _game.Play(1.2f);
        Assert.InRange(driver.Car.VelocityAngle, -2f, 2f);
        Assert.True(driver.Speed > 40f);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_ramp_jump_ends_on_the_wheels_and_breaks_nothing(GameObjectType type)
    {
        var driver = _game.PlaceCar(type);
        _game.SpeedUp(driver, 70f);
        // The ramp is set up after the run-up and 15 ahead of wherever the car is by then, so each
        // type meets it at about the same speed.
        GameDriver.PlaceScenery(model => model.Wedge(Colour.White, 6f, 2f, 7f).On(0f, 0f, driver.Position.Z + 15f).Solid());

        // The ramp is 2 high, so a height above 3 shows that the vehicle really left the ground.
        Assert.True(_game.Most(() => driver.Position.Y, seconds: 4f) > 3f);
        Assert.True(driver is { Tilt: < 3f, Speed: > 60f, Car.VehicleIsGrounded: true });
        Assert.All(driver.Car.GetAllInChildren<DamageableObject>(), part => Assert.Equal(1f, part.HealthPercent));
    }

    [Fact]
    public void The_bike_leans_into_a_turn_and_comes_up_again()
    {
        var driver = _game.PlaceCar(CarBike);
        var bike = (BikeController)driver.Car;
        _game.SpeedUp(driver, 60f);

        // The lean has the opposite sign to the steering. The last row lets the steering go and
        // expects the bike upright again.
        foreach (var (steering, lean) in new[] { (1f, -37f), (-1f, 37f), (0f, 0f) })
        {
            driver.Horizontal = steering;
            _game.Play(2f);
            Assert.Equal(lean, bike.Lean, tolerance: 4f);
            Assert.InRange(bike.VelocityAngle, -6f, 6f);
        }
    }

    [Fact]
    public void A_blocked_car_rolls_on_and_a_reset_puts_a_car_back_on_its_wheels()
    {
        var driver = _game.PlaceCar(CarStock, heading: 40f);
        // The boost is noted before the run, to show later that none was spent.
        var (car, boost) = (driver.Car, driver.Car.BoostAmount);
        _game.SpeedUp(driver, 40f);

        (car.BlockControl, driver.Boost, driver.HandBrake) = (true, true, true);
        _game.Play(1f);
        // With the controls blocked, neither the boost nor the hand brake that the driver asks for
        // may act, so the car just rolls and loses a little speed.
        Assert.InRange(driver.Speed, 35f, 40f);
        Assert.Equal(boost, car.BoostAmount);

        // The car is turned upside down 2 above its place, with its heading of 40 degrees kept.
        car.Transform.SetPose(driver.Position + Vector3.Up * 2f, Quaternion.Euler(0f, 40f, 180f));
        _game.Play(1f);
        car.ResetVehicle();
        // No frame has run since the reset, so the gear and engine speed must be set by the call
        // itself.
        Assert.Equal((CarController.Neutral, car.MinRPM), (car.CurrentGear, car.EngineRPM));

        _game.Play(3f);
        Assert.True(driver is { Tilt: < 2f, Speed: < 1f });
    }

    [Fact]
    public void Wheels_feel_the_layer_of_the_terrain_that_each_stands_on()
    {
        // The last index is the layer. The first cell is wholly layer 0; the second is 0.4 of
        // layer 0 and 0.6 of layer 1, so the heavier layer must decide there.
        var weights = new float[2, 1, 2];
        (weights[0, 0, 0], weights[1, 0, 0], weights[1, 0, 1]) = (1f, 0.4f, 0.6f);
        var terrain = new SceneObject("Terrain");
        // The cells are 10 wide and start at X = -10, so their border runs along X = 0, right
        // under the middle of the car, and its left and right wheels stand on different cells.
        terrain.Transform.Position = new Vector3(-10f, 1f, -5f);
        terrain.Add(new TerrainCollider { Field = new(new float[3, 2], 10f), Layers = new TerrainLayers(weights, 10f) });
        // Layer 1 is given as dirt, and layer 0, which has no entry, falls back to the default
        // asphalt.
        terrain.Add(new TerrainGroundEntity { DefaultConfig = Grounds.Asphalt, GroundConfigs = [new(1, Grounds.Dirt)] });
        terrain.Spawn();

        var car = _game.PlaceCar(CarStock, Vector3.Up).Car;
        _game.Play(0.2f);

        Assert.Equal(["Asphalt", "Dirt", "Asphalt", "Dirt"], car.Wheels.Select(wheel => wheel.CurrentGroundConfig!.Caption));
        // The ground must also reach the physics: the wheel's sideways friction takes on the
        // stiffness of dirt.
        Assert.Equal(Grounds.Dirt.WheelStiffness, car.Wheels[1].WheelCollider.SidewaysFriction.Stiffness);
    }

    [Theory]
    [InlineData(0f, -20f, "Asphalt")]
    [InlineData(9f, -48f, "Dirt")]
    public void The_town_square_is_paved_and_the_lawn_is_not(float x, float z, string ground)
    {
        _game.EnterMap(MapType.Galaxy);
        var car = _game.PlaceCar(CarBike, new Vector3(x, 0f, z)).Car;
        _game.Play(0.3f);
        Assert.Equal(ground, car.Wheels[0].CurrentGroundConfig!.Caption);
    }

    [Fact]
    public void The_hand_brake_holds_a_car_on_a_hill_and_a_sleeping_car_falls_when_its_ground_goes()
    {
        var hill = GameDriver.PlaceScenery(model => model.Wedge(Colour.White, 20f, 10f, 40f).On(0f, 0f, 0f).Solid());
        var driver = _game.PlaceCar(CarStock, Vector3.Up * 5.4f, heading: 30f);
        driver.HandBrake = true;
        _game.Play(3f);

        // The place is noted after 3 s, when the car has dropped onto the slope and settled, so
        // just the creeping after that counts.
        var parked = driver.Position;
        _game.Play(3f);
        Assert.InRange(Vector3.Distance(parked, driver.Position), 0f, 0.01f);

        hill.Destroy();
        _game.Play(2f);
        // The car stood still at about 5 up. Unless the loss of its ground wakes it, it would stay
        // hanging there instead of landing.
        Assert.InRange(driver.Position.Y, -0.3f, 1f);
    }

    /// <summary>
    /// True as soon as one lamp of the type is lit, so its negation means that all lamps of that
    /// type are dark.
    /// </summary>
    private static bool IsLit(TestDriver driver, CarLightType type) =>
        driver.Car.GetAllInChildren<LightObject>().Exists(lamp => lamp.CarLightType == type && lamp.LightIsOn);
}
