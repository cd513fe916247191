namespace Torrak;

/// <summary>Turns a driver's pedals and steering into torque, brakes and wheel angles. Each job has a file of its own.</summary>
public partial class CarController : VehicleController
{
    private const float UsualStep = 0.02f;      // s
    private const float TopFanSpeed = 1000f;    // degrees a step
    private const float FanSpinUp = 10f;        // degrees a step, each second

    /// <summary>Spun about its x axis by the throttle.</summary>
    public Transform? fan;

    /// <summary>What the follow camera adds to the size, in metres.</summary>
    public float sizeOffset;

    private float currentFanSpeed;

    /// <summary>The driver: the one on the car's own object, unless another is set.</summary>
    public ICarControl? CarControl { get; set; }

    /// <summary>While this is set, the car takes no notice of its driver and rolls free.</summary>
    public bool BlockControl { get; set; }

    public bool InHandBrake => Driver is { HandBrake: true };

    public float HorizontalControl => Driver?.Horizontal ?? 0f;

    /// <summary>The driver, if the car is listening to one.</summary>
    protected ICarControl? Driver => BlockControl ? null : CarControl;

    /// <summary>Scales what is tuned for each step, so that it is no stronger in slow motion's shorter steps.</summary>
    protected static float StepShare => Time.Delta / UsualStep;

    public override void ResetVehicle()
    {
        base.ResetVehicle();
        EngineRPM = MinRPM;
        CurrentGear = Neutral;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CarControl ??= Get<ICarControl>();

        AllGearsRatio = Gearbox.AllRatios();
        DriveWheels = Array.FindAll(Wheels, wheel => wheel.DriveWheel);
        SteeringWheels = Array.FindAll(Wheels, wheel => wheel.IsSteeringWheel);
        SteerWheelStartXAngle = SteerWheel?.LocalEulerAngles.X ?? 0f;
        (EngineRPM, BoostAmount) = (MinRPM, Engine.BoostAmount);
        SetActivePlayerModel(false);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();

        RunEngine();
        DriveTheWheels();
        ChangeGears();
        ApplyBrakes();
        SteerTheWheels();
        SpinFan();
        TurnSteeringWheel();
    }

    private void ApplyBrakes()
    {
        // With both pedals down the drive wheels are left free, for a burn-out.
        foreach (var wheel in Wheels)
        {
            if (InHandBrake) wheel.SetHandBrake(true);
            else wheel.SetBrakeTorque(BothPedalsDown && wheel.DriveWheel ? 0f : CurrentBrake);
        }
    }

    private void SpinFan()
    {
        if (!fan.Exists) return;

        currentFanSpeed =
            Maths.MoveTowards(currentFanSpeed, MathF.Max(CurrentAcceleration * TopFanSpeed, 0f), FanSpinUp * Time.Delta);
        fan.Rotate(Vector3.Right * (currentFanSpeed * StepShare));
    }
}
