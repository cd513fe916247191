/*
 * Shows the state of the player's vehicle on the dashboard widgets. Initialize switches the panels
 * to suit the new vehicle and has LayOutParts rebuild the damage view. After that OnFrame polls
 * the vehicle: the speed is shown for whatever is driven, while gear, revs, turbo and boost need a
 * Car. The speed text is refreshed on a timer and the gear text only on a change, whereas needles,
 * fills and colours are written every frame.
 */
using System.Globalization;

namespace Torrak;

/// <summary>The car's instruments: speed, gear, engine speed, turbo and boost.</summary>
public sealed partial class CarStateUI : InitializePlayer
{
    private const string NeutralGear = "N";
    private const string RearGear = "R";
    private const float HighRpmMargin = 300f;       // below the limiter
    private const float MediumRpmMargin = 1500f;

    /// <summary>
    /// Zero refreshes the text every frame.
    /// </summary>
    public float UpdateSpeedTime;   // s
    public Label CurrentSpeedText = null!;
    public Label MeasurementUnits = null!;

    public Label CurrentGearText = null!;
    public WidgetImage GearCircleImage = null!;

    public WidgetImage ArrowImage = null!;
    public Transform ArrowRotateTransform = null!;
    public float ZeroRpmArrowAngle;
    public float MaxRpmArrowAnle;
    public WidgetImage FillTachometrImage = null!;
    public float ZeroRpmFill;
    public float MaxRpmFill;

    public Colour LowRpmColor;
    public Colour MediumRpmColor;
    public Colour HighRpmColor;
    public float ChangeColorSpeed = 10f;    // fades a second

    public SceneObject TurboStateGO = null!;
    public Transform TurboArrowTransform = null!;
    public float ZeroTurboAngle;
    public float MaxTurboAngle = -90f;

    public SceneObject BoostStateGO = null!;
    public WidgetImage BoostFillImage = null!;
    public float ZeroBoostFillAmount;
    public float MaxBoostFillAmount = 1f;

    private float UpdateSpeedTimer;
    /// <summary>
    /// Null until the first gear is shown, so that one always counts as a change.
    /// </summary>
    private int? CurrentGear;
    private Colour _fadeFrom;
    /// <summary>
    /// Starting at 1 means no fade is under way, so the unset _fadeFrom does not show.
    /// </summary>
    private float _fade = 1f;

    public enum RpmState { Low, Medium, High }

    public RpmState CurrentRpmState { get; private set; }

    private Colour RpmColour => CurrentRpmState switch
    {
        RpmState.High => HighRpmColor,
        RpmState.Medium => MediumRpmColor,
        _ => LowRpmColor,
    };

    public override bool Initialize(VehicleController? vehicle)
    {
        // The result is not tested here, so the panels and the damage view are brought up to date
        // even when initialization fails; the caller learns of it from the return value.
        base.Initialize(vehicle);

        // A tank has no gears or revs to show, and has instruments of its own.
        SceneObject.Active = vehicle?.SceneObject.Tag != Tags.Vehicles;
        TurboStateGO.Active = Car is { Engine.EnableTurbo: true };
        BoostStateGO.Active = Car is { Engine.EnableBoost: true };
        LayOutParts();
        return IsInitialized;
    }

    protected override void OnCreate() =>
        MeasurementUnits.Text = B.GameSettings.EnumMeasurementSystem == GameBalance.MeasurementSystem.Mile ? "mph" : "kmh";

    protected override void OnFrame()
    {
        if (Vehicle is not { } vehicle) return;

        ShowSpeed(vehicle);
        if (Car is not { } car) return;

        // Neutral is shown for as long as a gear change lasts.
        ShowGear(car.InChangeGear ? CarController.Neutral : car.CurrentGear);
        ShowRevs(car);
        TintByRevs(car.Engine.CutOffRPM - car.EngineRPM);
        Point(TurboArrowTransform, ZeroTurboAngle, MaxTurboAngle, car.CurrentTurbo);

        // The share of the boost that is left, so the bar drains from its maximum fill as boost is
        // used.
        var boostLeft = Maths.Fraction(0f, car.Engine.BoostAmount, car.BoostAmount);
        BoostFillImage.Fill = Maths.Blend(ZeroBoostFillAmount, MaxBoostFillAmount, boostLeft);
    }

    private static void Point(Transform needle, float fromAngle, float toAngle, float share) =>
        needle.LocalRotation = Quaternion.Euler(0f, 0f, Maths.Blend(fromAngle, toAngle, share));

    private void ShowSpeed(VehicleController vehicle)
    {
        UpdateSpeedTimer -= Time.Delta;
        if (UpdateSpeedTimer > 0f) return;

        UpdateSpeedTimer = UpdateSpeedTime;
        CurrentSpeedText.Text = vehicle.SpeedInHour.ToInt().ToString(CultureInfo.InvariantCulture);
    }

    private void ShowGear(int gear)
    {
        if (gear == CurrentGear) return;

        CurrentGear = gear;
        CurrentGearText.Text = gear switch
        {
            CarController.Reverse => RearGear,
            CarController.Neutral => NeutralGear,
            _ => gear.ToString(CultureInfo.InvariantCulture),
        };
    }

    private void ShowRevs(CarController car)
    {
        // The needle is scaled to MaxRPM, whereas the colours go by the distance to CutOffRPM.
        var revs = Maths.Fraction(0f, car.MaxRPM, car.EngineRPM);
        Point(ArrowRotateTransform, ZeroRpmArrowAngle, MaxRpmArrowAnle, revs);
        FillTachometrImage.Fill = Maths.Blend(ZeroRpmFill, MaxRpmFill, revs);
    }

    private void TintByRevs(float margin)
    {
        // The order of the cases matters, as a small margin meets both limits. With a cut-off at
        // 7000, 6800 rpm is High, 6000 Medium and 5000 Low; revs past the cut-off give a negative
        // margin and stay High.
        var state = margin switch
        {
            < HighRpmMargin => RpmState.High,
            < MediumRpmMargin => RpmState.Medium,
            _ => RpmState.Low,
        };
        // The fade starts from the colour now on the gear text, so a change of state in mid-fade
        // does not jump. That text is thus part of the fade's state, and tinting it elsewhere
        // would show up here.
        if (state != CurrentRpmState) (CurrentRpmState, _fadeFrom, _fade) = (state, CurrentGearText.Colour, 0f);

        // At the default speed of 10, a fade takes 0.1 s; the clamp then holds it at the end
        // colour.
        _fade = Maths.Clamp01(_fade + ChangeColorSpeed * Time.Delta);
        CurrentGearText.Colour = GearCircleImage.Colour = ArrowImage.Colour = Colour.Blend(_fadeFrom, RpmColour, _fade);
    }
}
