/*
 * Stages cars in play and captures pictures of them. Each method marked Shot enters its own ground
 * or map before it places anything. Three of them pass a lambda to ForEachCar, which runs it for
 * each type in s_cars and hands it a driver and the type's name for the pictures. Frame aims the
 * camera by the car's pose at the moment it is called, so it comes after the last stretch of play
 * and just before the capture.
 */
using Torrak;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Shots;

/// <summary>Every car standing, sliding, crashed and burnt.</summary>
internal static class CarShots
{
    /// <summary>
    /// A type added here is shot parked, sliding and crashed, and its name goes into the names of
    /// those pictures.
    /// </summary>
    private static readonly GameObjectType[] s_cars =
    [
        GameObjectType.CarStock, GameObjectType.CarRace, GameObjectType.CarDrag, GameObjectType.CarDirt,
        GameObjectType.CarTruck, GameObjectType.CarBike, GameObjectType.AirBoard,
    ];

    [Shot("cars-parked")]
    private static void Parked(Studio studio) => ForEachCar(studio, (driver, name) =>
    {
        studio.Play(1f);
        Frame(studio, driver.Car, new Vector3(0.75f, 0.36f, 1f));
        studio.Capture($"{name}-front");

        // The brake, the main lights and the left turn signal are all set before the short play,
        // so that the rear view shows them together.
        driver.BrakeReverse = 1f;
        driver.Car.Require<CarLighting>().SwitchMainLights();
        driver.Car.Require<CarLighting>().TurnsEnable(TurnsStates.Left);
        driver.Acceleration = 0.01f;
        studio.Play(0.1f);
        Frame(studio, driver.Car, new Vector3(-0.6f, 0.45f, -1.05f));
        studio.Capture($"{name}-rear");
    });

    [Shot("cars-sliding")]
    private static void Sliding(Studio studio) => ForEachCar(studio, (driver, name) =>
    {
        // The offsets run along the world's axes and do not turn with the car's heading. This view
        // holds only until Frame takes the camera over.
        studio.Look(driver.Position + new Vector3(0f, 30f, -40f), driver.Position + Vector3.Forward * 30f);
        studio.SpeedUp(driver, 70f);
        (driver.Horizontal, driver.HandBrake) = (1f, driver.Car is not BikeController);
        studio.Play(0.6f);
        (driver.HandBrake, driver.Boost) = (false, true);
        // Horizontal is still 1 here, so the car goes on turning under boost after the handbrake
        // is let go.
        studio.Play(0.5f);
        Frame(studio, driver.Car, new Vector3(1.1f, 0.6f, 1f));
        studio.Capture(name);
    });

    [Shot("cars-crashed")]
    private static void Crashed(Studio studio) => ForEachCar(studio, (driver, name) =>
    {
        studio.CrashIntoWall(driver, 65f);
        studio.Play(0.5f);
        // The crash has moved and turned the car, so the view is worked out from where it came to
        // be.
        Frame(studio, driver.Car, new Vector3(0.9f, 0.5f, 1.1f));
        studio.Capture(name);
    });

    [Shot("cars-burning")]
    private static void Burning(Studio studio)
    {
        studio.EnterProvingGround();
        // No time is played between the calls, so the car is already burned when the clock starts.
        // The loop relies on Burn setting the flag in the end.
        var car = studio.PlaceCar(GameObjectType.CarStock).Car;
        while (!car.burned) car.Burn();

        studio.Look(new Vector3(7f, 4f, 9f), Vector3.Up * 1.5f);
        // The times add up: the pictures are taken 2, 4.85 and 8.85 seconds after the car is
        // burned.
        foreach (var (name, seconds) in new[] { ("fire", 2f), ("blast", 2.85f), ("wreck", 4f) })
        {
            studio.Play(seconds);
            studio.Capture(name);
        }
    }

    [Shot("cars-rampage")]
    private static void Rampage(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        var car = studio.GetIn(studio.Place(GameObjectType.CarDirt, Vector3.Back * 27f));
        studio.Place(GameObjectType.Cube_P, new Vector3(-0.9f, 0f, -2f));
        studio.PlaceFighter(GameObjectType.SimpleToilet, new Vector3(0.7f, 0f, 0f), heading: 180f);

        studio.Hold(Key.W);
        // The cube stands at z -2 and the fighter at z 0, both close to the line of the car, which
        // starts at z -27. Past z 4 it has reached both.
        studio.PlayUntil(() => car.Transform.Position.Z > 4f);
        studio.Capture("hit");

        // W is still held from before, so the car keeps its throttle while it steers and brakes.
        studio.Hold(Key.A);
        studio.Hold(Key.Space, seconds: 0.6f);
        studio.Play(0.4f);
        studio.Capture("drift");
    }

    [Shot("cars-trailer")]
    private static void Towing(Studio studio)
    {
        studio.EnterProvingGround();
        var driver = studio.PlaceCar(GameObjectType.CarStock);
        CarKit.Trailer.Clone(Vector3.Back * 5f, Quaternion.Identity);
        // The cube has the trailer's x and z and is 0.6 higher, which makes it the load.
        studio.Place(GameObjectType.Cube_P, new Vector3(0f, 0.6f, -5f));
        studio.Play(1f);
        studio.Look(new Vector3(7f, 3f, -8f), new Vector3(0f, 0.5f, -2.8f));
        studio.Capture("parked");

        // One method both hitches and unhitches, so it is called just once, and only after the
        // parked picture has been taken.
        driver.Car.TryConnectDisconnectTrailer();
        studio.Play(1f);
        (driver.Acceleration, driver.Horizontal) = (0.5f, 0.6f);
        studio.Play(3f);
        Frame(studio, driver.Car, new Vector3(2.2f, 1f, -0.6f));
        studio.Capture("towed");
    }

    /// <summary>
    /// The proving ground is entered anew for each car, so that a wreck or skid of one does not
    /// show in the next one's pictures.
    /// </summary>
    private static void ForEachCar(Studio studio, Action<TestDriver, string> stage)
    {
        foreach (var type in s_cars)
        {
            studio.EnterProvingGround();
            var driver = studio.PlaceCar(type, heading: 200f);
            driver.Car.SetActivePlayerModel(true);
            stage(driver, type.ToString());
        }
    }

    /// <summary>Looks at a vehicle from a point of its own space, given in lengths of the vehicle.</summary>
    private static void Frame(Studio studio, VehicleController vehicle, Vector3 from)
    {
        var centre = vehicle.Transform.ToWorldPoint(vehicle.Bounds.Centre);
        // Only the level part of the forward direction is used, so a car that lies tilted or on
        // its roof does not tip the camera over with it.
        var heading = Quaternion.Facing(vehicle.Transform.Forward.Flat);
        // A vehicle of size 4 seen from (0.75, 0.36, 1) puts the camera 3.75 to its right, 1.8 up
        // and 5 ahead. The added 1 keeps the camera off small vehicles.
        studio.Look(centre + heading * from * (vehicle.Size + 1f), centre, fieldOfView: 36f);
    }
}
