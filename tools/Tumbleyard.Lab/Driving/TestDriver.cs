using Torrak;

namespace Tumbleyard.Lab.Driving;

/// <summary>A driver whose pedals and steering are set by hand. It takes the car's controls as it is made.</summary>
public sealed class TestDriver : ICarControl
{
    public TestDriver(CarController car) => (Car, car.CarControl) = (car, this);

    public CarController Car { get; }

    public float Acceleration { get; set; }
    public float BrakeReverse { get; set; }
    public float Horizontal { get; set; }
    public float Pitch { get; set; }
    public bool HandBrake { get; set; }
    public bool Boost { get; set; }

    /// <summary>In km/h.</summary>
    public float Speed => Car.CurrentSpeed * C.KPHMult;

    public Vector3 Position => Car.RB.Position;

    /// <summary>Degrees from upright.</summary>
    public float Tilt => Vector3.Angle(Car.Transform.Up, Vector3.Up);
}
