namespace Torrak;

/// <summary>Steers by the tilt of the device, and into a slide.</summary>
public sealed class AccelerometerControl : OnScreenControl
{
    private const float RightAngle = 90f;

    /// <summary>The player's car, unless set.</summary>
    public CarController? TargetCar;

    public float DeadZone = 5f;     // degrees

    /// <summary>Degrees beyond the dead zone that give full lock.</summary>
    public float MaxAngle = 45f;

    public float AccelerometerLerpSpeed = 500f;     // 1/s

    private float Slide => (TargetCar ?? GameController.Instance?.PlayerCar1) is { InHandBrake: false, VehicleDirection: > 0 } car
        ? car.VelocityAngle / RightAngle
        : 0f;

    protected override void OnFrame()
    {
        if (Accelerometer.Reading is not { } reading) return;

        var tilt = reading.X * RightAngle;
        var steer = MathF.CopySign(Maths.Fraction(DeadZone, DeadZone + MaxAngle, MathF.Abs(tilt)), tilt);
        Value = Maths.Blend(Value, Math.Clamp(steer + Slide, -1f, 1f), AccelerometerLerpSpeed * Time.Delta);
    }
}
