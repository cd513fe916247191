using Tumbleyard.Hud;

namespace Torrak;

/// <summary>What a driver can ask of a car, by keyboard or gamepad. The on-screen controls stand in for the gamepad's.</summary>
public sealed class P1Input : InputActionSet
{
    public const PadAxis AccelerationControl = PadAxis.RightTrigger;
    public const PadAxis BrakeReverseControl = PadAxis.LeftTrigger;
    public const PadAxis SteerControl = PadAxis.LeftX;
    public const PadButton HandBrakeControl = PadButton.East;
    public const PadButton LightsControl = PadButton.LeftStick;
    public const PadButton ResetCarControl = PadButton.West;
    public const PadButton ChangeViewControl = PadButton.North;
    public const PadButton ConnectTrailerControl = PadButton.Down;
    public const PadButton BoostControl = PadButton.South;

    // The stick steers too, so only a clear push of it shifts a rider's weight.
    private static readonly InputBinding s_pitchStick = new(PadAxis.LeftY, DeadZone: 0.3f, FullTravel: 0.6f);

    public P1Input()
    {
        Acceleration = Button(AccelerationControl, CarKeys.Accelerate);
        BrakeReverse = Button(BrakeReverseControl, CarKeys.Brake);
        Steer = Define([new(SteerControl), .. Bind(-1f, CarKeys.SteerLeft), .. Bind(1f, CarKeys.SteerRight)]);
        Pitch = Define([s_pitchStick, .. Bind(-1f, CarKeys.LeanBack), .. Bind(1f, CarKeys.LeanForward)]);
        HandBrake = Button(HandBrakeControl, CarKeys.HandBrake);
        NextGear = Button(PadButton.RightShoulder, CarKeys.NextGear);
        PrevGear = Button(PadButton.LeftShoulder, CarKeys.PrevGear);
        Lights = Button(LightsControl, CarKeys.Lights);
        LeftTurnSignal = Button(PadButton.Left, CarKeys.SignalLeft);
        RightTurnSignal = Button(PadButton.Right, CarKeys.SignalRight);
        Alarm = Button(PadButton.Up, CarKeys.Alarm);
        ResetCar = Button(ResetCarControl, CarKeys.Reset);
        ChangeView = Button(ChangeViewControl, CarKeys.ChangeView);
        ConnectTrailer = Button(ConnectTrailerControl, CarKeys.Trailer);
        Boost = Button(BoostControl, CarKeys.Boost);
    }

    public InputAction Acceleration { get; }
    public InputAction BrakeReverse { get; }
    public InputAction Steer { get; }
    public InputAction Pitch { get; }
    public InputAction HandBrake { get; }
    public InputAction NextGear { get; }
    public InputAction PrevGear { get; }
    public InputAction Lights { get; }
    public InputAction LeftTurnSignal { get; }
    public InputAction RightTurnSignal { get; }
    public InputAction Alarm { get; }
    public InputAction ResetCar { get; }
    public InputAction ChangeView { get; }
    public InputAction ConnectTrailer { get; }
    public InputAction Boost { get; }

    private static IEnumerable<InputBinding> Bind(float scale, params KeyBinding[] keys) =>
        keys.Select(binding => new InputBinding(binding.Key, scale));

    private InputAction Button(InputControl onPad, params KeyBinding[] keys) => Define([new(onPad), .. Bind(1f, keys)]);
}
