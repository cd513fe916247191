namespace Torrak;

/// <summary>The human driver: turns the player's actions into pedals, steering and commands, while the rig is shown.</summary>
public sealed class UserInput : InitializePlayer, ICarControl
{
    public readonly Signal OnChangeViewAction = new();

    public float HorizontalChangeSpeed = 10f;   // full locks a second

    [field: Transient]
    private P1Input PlayerInputActions { get; } = new();

    public float Acceleration => PlayerInputActions.Acceleration.Value;
    public float BrakeReverse => PlayerInputActions.BrakeReverse.Value;
    public float Horizontal { get; private set; }
    public float Pitch => PlayerInputActions.Pitch.Value;
    public bool HandBrake => PlayerInputActions.HandBrake.IsHeld;
    public bool Boost => PlayerInputActions.Boost.IsHeld;

    private CarLighting? CarLighting => Car?.Get<CarLighting>();

    public override bool Initialize(VehicleController? vehicle)
    {
        base.Initialize(vehicle);

        // In a car that follows a route, the player is a passenger.
        if (Car is not null && Car.Get<PositioningAIControl>() is null) Car.CarControl = this;
        return IsInitialized;
    }

    protected override void OnCreate()
    {
        PlayerInputActions.NextGear.Started.Add(() => Car?.NextGear());
        PlayerInputActions.PrevGear.Started.Add(() => Car?.PrevGear());
        PlayerInputActions.Lights.Started.Add(() => CarLighting?.SwitchMainLights());
        PlayerInputActions.LeftTurnSignal.Started.Add(() => CarLighting?.TurnsEnable(TurnsStates.Left));
        PlayerInputActions.RightTurnSignal.Started.Add(() => CarLighting?.TurnsEnable(TurnsStates.Right));
        PlayerInputActions.Alarm.Started.Add(() => CarLighting?.TurnsEnable(TurnsStates.Alarm));
        PlayerInputActions.ResetCar.Started.Add(() => Vehicle?.ResetVehicle());
        PlayerInputActions.ConnectTrailer.Started.Add(() => Car?.TryConnectDisconnectTrailer());
        PlayerInputActions.ChangeView.Started.Add(OnChangeViewAction.Raise);
    }

    protected override void OnEnable() => PlayerInputActions.Enabled = true;

    protected override void OnFrame() =>
        Horizontal = Maths.MoveTowards(Horizontal, PlayerInputActions.Steer.Value, HorizontalChangeSpeed * Time.Delta);

    protected override void OnDisable() => (PlayerInputActions.Enabled, Horizontal) = (false, 0f);
}
