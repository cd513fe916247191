using Tumbleyard.Tanks;

namespace Torrak;

/// <summary>A steering wheel to drag round. Let go, it springs back, or follows the car into a slide.</summary>
public sealed class SteerWheelControlUI : OnScreenControl, IPointerHandler
{
    private const float FullSlide = 90f;    // degrees

    /// <summary>The player's car, unless set.</summary>
    public CarController? TargetCar;

    public float MaxSteerWheelAngle = 180f;         // degrees
    public float SteerWheelToDefaultSpeed = 360f;   // degrees a second

    private Pointer? SteerTouch { get; set; }
    private Vector2 PrevTouchPos { get; set; }

    /// <summary>In degrees, positive anticlockwise.</summary>
    public float CurrentSteerAngle { get; private set; }

    public bool WheelIsPressed => SteerTouch is not null;

    /// <summary>How far sideways the car is travelling, as a share of a right angle; 0 unless it rolls forwards.</summary>
    private float Slide =>
        (TargetCar ?? GameController.Instance?.PlayerCar1) is { VehicleDirection: > 0 } car ? car.VelocityAngle / FullSlide : 0f;

    public void OnPointerDown(Pointer pointer) => (SteerTouch, PrevTouchPos) = (pointer, SpokeTo(pointer));

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer == SteerTouch) SteerTouch = null;
    }

    protected override void OnFrame()
    {
        var slide = Slide;
        CurrentSteerAngle = SteerTouch is null
            ? Maths.MoveTowards(CurrentSteerAngle, slide * MaxSteerWheelAngle, SteerWheelToDefaultSpeed * Time.Delta)
            : Math.Clamp(CurrentSteerAngle + Follow(SteerTouch), -MaxSteerWheelAngle, MaxSteerWheelAngle);

        Transform.LocalRotation = Quaternion.Euler(0f, 0f, CurrentSteerAngle);

        var axis = Math.Clamp(slide - CurrentSteerAngle / MaxSteerWheelAngle, -1f, 1f);
        if (axis != Value) TanksControlls.instance?.HorizontalValue = axis;
        Value = axis;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (SteerTouch, CurrentSteerAngle) = (null, 0f);
    }

    private Vector2 SpokeTo(Pointer pointer) => pointer.Position - this.Widget.ScreenArea.Centre;

    /// <returns>The degrees that the finger has gone round since the last frame.</returns>
    private float Follow(Pointer finger)
    {
        var (from, to) = (PrevTouchPos, SpokeTo(finger));
        PrevTouchPos = to;
        return MathF.Atan2(Vector2.Cross(from, to), Vector2.Dot(from, to)) * Maths.RadiansToDegrees;
    }
}
