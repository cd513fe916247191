namespace Torrak;

/// <summary>What a driver can ask of a car, by keyboard or gamepad. The on-screen controls stand in for the gamepad's.</summary>
public sealed partial class P1Input : InputActionSet
{
    private static readonly InputDescription s_description = InputDescription.Parse(Json);

    public P1Input() : base(s_description) => Input = new InputActions(this);

    /// <summary>Hears each action in every one of its phases.</summary>
    public interface IInputActions
    {
        void OnAcceleration(InputAction action);
        void OnBrakeReverse(InputAction action);
        void OnSteer(InputAction action);
        void OnPitch(InputAction action);
        void OnHandBrake(InputAction action);
        void OnNextGear(InputAction action);
        void OnPrevGear(InputAction action);
        void OnLights(InputAction action);
        void OnLeftTurnSignal(InputAction action);
        void OnRightTurnSignal(InputAction action);
        void OnAlarm(InputAction action);
        void OnResetCar(InputAction action);
        void OnChangeView(InputAction action);
        void OnViewDelta(InputAction action);
        void OnConnectTrailer(InputAction action);
        void OnBoost(InputAction action);
    }

    public static ControlScheme GamepadScheme { get; } = s_description.Scheme("Gamepad");
    public static ControlScheme KeyboardScheme { get; } = s_description.Scheme("Keyboard");

    public InputActions Input { get; }

    /// <summary>The control that an on-screen button for an action feeds.</summary>
    public static InputControl PadControlOf(string action) => s_description.Action(action).Bindings
        .Select(binding => binding.Control)
        .First(control => GamepadScheme.Devices.Contains(control.Device));

    /// <summary>The keys that work an action, or with a sign of -1 those that pull it the other way.</summary>
    public static IEnumerable<Key> KeysOf(string action, int sign = 1) =>
        from binding in s_description.Action(action).Bindings
        where binding.BelongsTo(KeyboardScheme) && binding.Control.Key != Key.None && MathF.Sign(binding.Scale.X) == sign
        select binding.Control.Key;
}
