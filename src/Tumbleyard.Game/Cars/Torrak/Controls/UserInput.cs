/*
 * Turns input actions into the state and commands of a car. Initialize subscribes this object to
 * its own P1Input and, unless the car follows a route, makes it the car's control. Pedals, pitch
 * and held buttons are then stored as properties, while one-off commands act at once on the
 * vehicle, its lights or the view signal. Steering takes a second step: the action sets a target,
 * and OnFrame eases Horizontal towards it.
 */
namespace Torrak;

/// <summary>The human driver: turns the player's actions into pedals, steering and commands, while the rig is shown.</summary>
public sealed class UserInput : InitializePlayer, ICarControl, P1Input.IInputActions
{
    public readonly Signal OnChangeViewAction = new();

    /// <summary>
    /// At 10, Horizontal needs 0.1 s from centre to full lock, and 0.2 s from one lock to the
    /// other.
    /// </summary>
    public float HorizontalChangeSpeed = 10f;   // full locks a second

    [Transient] private readonly P1Input PlayerInputActions = new();
    private float TargetHorizontal;

    public float Acceleration { get; private set; }
    public float BrakeReverse { get; private set; }
    public float Horizontal { get; private set; }
    public float Pitch { get; private set; }
    public bool HandBrake { get; private set; }
    public bool Boost { get; private set; }

    /// <summary>How hard the gamepad turns the view. A mouse or a finger does so through the look area.</summary>
    public Vector2 ViewDelta { get; private set; }

    /// <summary>
    /// Looked up at each use, so it follows a change of Car. With no car or no lighting on it, the
    /// light commands do nothing.
    /// </summary>
    private CarLighting? CarLighting => Car?.Get<CarLighting>();

    public override bool Initialize(VehicleController? vehicle)
    {
        base.Initialize(vehicle);
        // Replaces instead of adding, so a second Initialize leaves a single subscription. It does
        // not depend on the route check below, so a passenger's commands, such as changing the
        // view, are still heard.
        PlayerInputActions.Input.SetCallbacks(this);

        // In a car that follows a route, the player is a passenger.
        if (Car is not null && Car.Get<PositioningAIControl>() is null) Car.CarControl = this;
        return IsInitialized;
    }

    public void OnAcceleration(InputAction action) => Acceleration = action.Value;

    public void OnBrakeReverse(InputAction action) => BrakeReverse = action.Value;

    public void OnSteer(InputAction action) => TargetHorizontal = action.Value;

    public void OnPitch(InputAction action) => Pitch = action.Value;

    public void OnHandBrake(InputAction action) => HandBrake = action.IsHeld;

    public void OnBoost(InputAction action) => Boost = action.IsHeld;

    /// <summary>
    /// Mouse and touch bindings are in the Keyboard scheme, so their movement gives zero here, as
    /// does an action with no active binding.
    /// </summary>
    public void OnViewDelta(InputAction action) =>
        ViewDelta = action.ActiveBinding is { } binding && binding.BelongsTo(P1Input.GamepadScheme) ? binding.Value : default;

    public void OnNextGear(InputAction action)
    {
        // The handler is called in every phase of a press, so this test makes one press shift one
        // gear, however long it is held.
        if (action.HasJustStarted) Car?.NextGear();
    }

    public void OnPrevGear(InputAction action)
    {
        if (action.HasJustStarted) Car?.PrevGear();
    }

    public void OnLights(InputAction action)
    {
        if (action.HasJustStarted) CarLighting?.SwitchMainLights();
    }

    public void OnLeftTurnSignal(InputAction action) => SwitchTurns(action, TurnsStates.Left);

    public void OnRightTurnSignal(InputAction action) => SwitchTurns(action, TurnsStates.Right);

    public void OnAlarm(InputAction action) => SwitchTurns(action, TurnsStates.Alarm);

    public void OnResetCar(InputAction action)
    {
        if (action.HasJustStarted) Vehicle?.ResetVehicle();
    }

    public void OnChangeView(InputAction action)
    {
        if (action.HasJustStarted) OnChangeViewAction.Raise();
    }

    public void OnConnectTrailer(InputAction action)
    {
        if (action.HasJustStarted) Car?.TryConnectDisconnectTrailer();
    }

    protected override void OnEnable() => PlayerInputActions.Enable();

    protected override void OnFrame() =>
        Horizontal = Maths.MoveTowards(Horizontal, TargetHorizontal, HorizontalChangeSpeed * Time.Delta);

    protected override void OnDisable()
    {
        PlayerInputActions.Disable();
        // Drops the steering at once, where easing back through OnFrame would take up to 0.1 s at
        // the default speed.
        Horizontal = 0f;
    }

    protected override void OnDestroy() => PlayerInputActions.Input.RemoveCallbacks(this);

    private void SwitchTurns(InputAction action, TurnsStates state)
    {
        if (action.HasJustStarted) CarLighting?.TurnsEnable(state);
    }
}
