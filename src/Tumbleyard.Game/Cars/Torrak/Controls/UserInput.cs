namespace Torrak;

/// <summary>The human driver: turns the player's actions into pedals, steering and commands, while the rig is shown.</summary>
public sealed class UserInput : InitializePlayer, ICarControl
{
    public readonly Signal OnChangeViewAction = new();

    public float HorizontalChangeSpeed = 10f;   // full locks a second

    [Transient] private readonly P1Input _actions = new();

    public float Acceleration => _actions.Acceleration.Value;
    public float BrakeReverse => _actions.BrakeReverse.Value;
    public float Horizontal { get; private set; }
    public float Pitch => _actions.Pitch.Value;
    public bool HandBrake => _actions.HandBrake.IsHeld;
    public bool Boost => _actions.Boost.IsHeld;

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
        _actions.NextGear.Started.Add(() => Car?.NextGear());
        _actions.PrevGear.Started.Add(() => Car?.PrevGear());
        _actions.Lights.Started.Add(() => CarLighting?.SwitchMainLights());
        _actions.LeftTurnSignal.Started.Add(() => CarLighting?.TurnsEnable(TurnsStates.Left));
        _actions.RightTurnSignal.Started.Add(() => CarLighting?.TurnsEnable(TurnsStates.Right));
        _actions.Alarm.Started.Add(() => CarLighting?.TurnsEnable(TurnsStates.Alarm));
        _actions.ResetCar.Started.Add(() => Vehicle?.ResetVehicle());
        _actions.ConnectTrailer.Started.Add(() => Car?.TryConnectDisconnectTrailer());
        _actions.ChangeView.Started.Add(OnChangeViewAction.Raise);
    }

    protected override void OnEnable() => _actions.Enabled = true;

    protected override void OnFrame() =>
        Horizontal = Maths.MoveTowards(Horizontal, _actions.Steer.Value, HorizontalChangeSpeed * Time.Delta);

    protected override void OnDisable() => (_actions.Enabled, Horizontal) = (false, 0f);
}
