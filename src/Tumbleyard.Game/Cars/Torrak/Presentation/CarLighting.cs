/*
 * Turns commands into lamp switching, an announcement on OnSetActiveLight and the same command for
 * the hitched trailer, which repeats all of this for its own lamps. Braking is polled each frame,
 * while reversing follows the car's gear signal. Turn signals take a separate path: SetTurns
 * replaces the blinking routine, and listeners hear of the start and end of signalling, not of
 * each blink. The lamps are gathered once, in OnCreate.
 */
namespace Torrak;

/// <summary>Which of the turn signals are blinking.</summary>
public enum TurnsStates { Off, Left, Right, Alarm }

/// <summary>Switches the lamps below it, and passes every command on to a hitched trailer's lamps.</summary>
public sealed class CarLighting : Component
{
    public readonly Signal<CarLightType, bool> OnSetActiveLight = new();

    public float TurnsSwitchHalfRepeatTime = 0.5f;  // s

    private List<LightObject> _lamps = [];
    private CarController? _Car;
    private bool InBrake;
    [Transient] private Routine? TurnsCotoutine;

    public bool MainLightsIsOn { get; private set; }
    public TurnsStates CurrentTurnsState { get; private set; }
    public CarLighting? AdditionalLighting { get => field.Exists ? field : null; set; }

    /// <summary>The car whose brake and gears work the lamps.</summary>
    public CarController? Car
    {
        get => _Car;
        set
        {
            // The old car's gear changes will no longer be heard, so its reversing light is put
            // out here; otherwise it could stay lit.
            if (_Car is not null)
            {
                _Car.OnChangeGearAction.Remove(FollowGear);
                SetActiveReverse(false);
            }

            _Car = value;
            value?.OnChangeGearAction.Add(FollowGear);
        }
    }

    public void SwitchMainLights()
    {
        // Without a main lamp of its own this does nothing, and no command reaches the trailer
        // either.
        if (_lamps.Exists(static lamp => lamp.CarLightType == CarLightType.Main)) SetActiveMainLights(!MainLightsIsOn);
    }

    public void SetActiveMainLights(bool on) => SetActive(CarLightType.Main, on);

    public void SetActiveBrake(bool on) => SetActive(CarLightType.Brake, on);

    public void SetActiveReverse(bool on) => SetActive(CarLightType.Reverse, on);

    /// <summary>Asking for the signals that are already blinking switches them off.</summary>
    public void TurnsEnable(TurnsStates state) => SetTurns(state == CurrentTurnsState ? TurnsStates.Off : state);

    public void SwithOffAllLights()
    {
        SetActiveMainLights(false);
        SetActiveBrake(false);
        SetActiveReverse(false);
        SetTurns(TurnsStates.Off);
    }

    protected override void OnCreate()
    {
        _lamps = GetAllInChildren<LightObject>();
        Car = Get<CarController>();
    }

    protected override void OnFrame()
    {
        var isBraking = Car is { CurrentBrake: > 0f };
        // Passes on changes alone, so listeners and the trailer aren't told the same thing every
        // frame. Having no car counts as not braking.
        if (isBraking == InBrake) return;

        InBrake = isBraking;
        SetActiveBrake(isBraking);
    }

    private void FollowGear(int gear) => SetActiveReverse(gear < 0);

    private void SetActive(CarLightType type, bool on)
    {
        if (type == CarLightType.Main) MainLightsIsOn = on;

        Switch(type, on);
        OnSetActiveLight.Raise(type, on);
        // Calls the trailer's own version, so its signal is raised too and the command runs on
        // down a chain of trailers.
        AdditionalLighting?.SetActive(type, on);
    }

    private void Switch(CarLightType type, bool on)
    {
        foreach (var lamp in _lamps)
        {
            // The list dates from OnCreate, so lamps that have gone since are passed over.
            if (lamp.Exists && lamp.CarLightType == type) lamp.Switch(on);
        }
    }

    private void SetTurns(TurnsStates state)
    {
        // The order matters, because AnnounceTurns reads CurrentTurnsState: the old signal must be
        // called off before the state changes. Going from Left to Right raises TurnLeft with
        // false, then TurnRight with true.
        TurnsCotoutine?.Stop();
        ShowTurns(on: false);
        AnnounceTurns(on: false);

        CurrentTurnsState = state;
        AnnounceTurns(on: true);
        if (state != TurnsStates.Off) TurnsCotoutine = Run(Blink());
        AdditionalLighting?.SetTurns(state);
    }

    private void AnnounceTurns(bool on)
    {
        if (CurrentTurnsState == TurnsStates.Off) return;

        OnSetActiveLight.Raise(CurrentTurnsState == TurnsStates.Left ? CarLightType.TurnLeft : CarLightType.TurnRight, on);
    }

    private void ShowTurns(bool on)
    {
        // Alarm passes both tests and lights both sides. With on false both sides go dark,
        // whatever the state.
        Switch(CarLightType.TurnLeft, on && CurrentTurnsState != TurnsStates.Right);
        Switch(CarLightType.TurnRight, on && CurrentTurnsState != TurnsStates.Left);
    }

    private IEnumerator<Wait> Blink()
    {
        // Starts lit and runs until SetTurns stops it. One pass is half a blink, so at 0.5 s a
        // full cycle takes a second.
        for (var on = true; ; on = !on)
        {
            ShowTurns(on);
            yield return Wait.Seconds(TurnsSwitchHalfRepeatTime);
        }
    }
}
