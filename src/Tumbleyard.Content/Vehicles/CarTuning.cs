using Torrak;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Works out a car's engine, gears and steering from the few figures of its record.</summary>
internal static class CarTuning
{
    private const float ShiftRpm = 6500f;
    private const float FastestReverse = 55f;   // km/h

    /// <summary>Strong from idle, so that a car leaves at the touch of a key.</summary>
    private static readonly Curve s_torque = Curve.Smooth((0.7f, 0.8f), (3.5f, 1f), (5.5f, 1f), (7f, 0.8f));

    /// <summary>
    /// A key gives full lock at once. At each speed, this much of it asks the front tyres for about all that they have.
    /// </summary>
    private static readonly Curve s_steerLimit =
        Curve.Smooth((0f, 1f), (5f, 0.85f), (10f, 0.52f), (17f, 0.33f), (28f, 0.21f), (45f, 0.14f), (70f, 0.1f));

    public static EngineConfig EngineOf(CarRecord car) => new()
    {
        MaxMotorTorque = car.Motor.Pull * car.Mass * DriveRadius(car) / RatioFor(car, car.Motor.Gears[0]),
        MotorTorqueFromRpmCurve = s_torque,
        RPMToNextGear = ShiftRpm,
        RPMToPrevGearDiff = 1200f,
        EnableTurbo = car.Motor.Turbo,
        EnableBoost = car.Motor.Boost > 0f,
        BoostAmount = car.Motor.Boost,
        BoostAdditionalPower = 0.8f,
        ProbabilityBackfire = car.Motor.Backfire,
    };

    public static GearboxConfig GearboxOf(CarRecord car) => new()
    {
        GearsRatio = Array.ConvertAll(car.Motor.Gears, speed => RatioFor(car, speed)),
        ReversGearRatio = RatioFor(car, MathF.Min(FastestReverse, 0.85f * car.Motor.Gears[0])),
        ChangeUpGearTime = 0.2f,
        ChangeDownGearTime = 0.12f,
    };

    public static SteerConfig SteerOf(CarRecord car) => new()
    {
        MaxSteerAngle = car.Lock,
        SteerLimitCurve = s_steerLimit,

        // The further the car is sliding, the faster the wheels must swing to catch it.
        SteerChangeSpeedToVelocity = Curve.Linear((0f, 220f), (20f, 700f)),
        SteerChangeSpeedFromVelocity = Curve.Linear((0f, 200f), (20f, 500f)),

        // A bike leans by its steering, and would be thrown from side to side by much help.
        HelpDriftIntensity = car.Bike is null ? 0.8f : 0.3f,
        HandBrakeAngularHelpCurve =
            Curve.Linear((-1.7f, 0f), (-0.8f, 0.16f * car.Agility), (0f, 0.16f), (1f, 0.26f), (2f, 0.3f)),

        // Steering on into a slide keeps it going, at about 30 degrees; letting go ends it.
        AngularHelperCurve = Curve.Linear((10f, 0f), (17f, 0.16f * car.Agility), (26f, 0.12f * car.Agility), (44f, 0f)),
        PositiveChangeIntensity = Curve.Linear((0.5f, 1f), (1.2f, 0f)),
        OppositeChangeIntensity = Curve.Linear((0f, 0.6f), (2f, 2f)),
    };

    private static float DriveRadius(CarRecord car) => car.Axles.Last(axle => axle.Driven).Radius;

    /// <summary>The ratio with which the engine comes to its shift point at a speed in km/h.</summary>
    private static float RatioFor(CarRecord car, float speed) =>
        ShiftRpm / 60f * MathF.Tau * DriveRadius(car) / (speed / C.KPHMult);
}
