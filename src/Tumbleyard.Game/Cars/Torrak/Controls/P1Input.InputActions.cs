/*
 * Ties each action of the map to one method of a receiver. Construction looks the actions up in
 * the given set, which must already hold them; P1Input therefore creates this object after its
 * base constructor has run. Receivers then join through AddCallbacks or SetCallbacks and leave
 * through RemoveCallbacks, and both ways walk the one table from HandlersOf.
 */
using System.Runtime.CompilerServices;

namespace Torrak;

public sealed partial class P1Input
{
    /// <summary>The actions of the map "Input" by name, and those who listen to them.</summary>
    public sealed class InputActions(P1Input set)
    {
        /// <summary>
        /// The only record of who is subscribed, so it must change together with the actions'
        /// Changed signals.
        /// </summary>
        private readonly List<IInputActions> _receivers = [];

        public InputAction Acceleration { get; } = Named(set);
        public InputAction BrakeReverse { get; } = Named(set);
        public InputAction Steer { get; } = Named(set);
        public InputAction Pitch { get; } = Named(set);
        public InputAction HandBrake { get; } = Named(set);
        public InputAction NextGear { get; } = Named(set);
        public InputAction PrevGear { get; } = Named(set);
        public InputAction Lights { get; } = Named(set);
        public InputAction LeftTurnSignal { get; } = Named(set);
        public InputAction RightTurnSignal { get; } = Named(set);
        public InputAction Alarm { get; } = Named(set);
        public InputAction ResetCar { get; } = Named(set);
        public InputAction ChangeView { get; } = Named(set);
        public InputAction ViewDelta { get; } = Named(set);
        public InputAction ConnectTrailer { get; } = Named(set);
        public InputAction Boost { get; } = Named(set);

        /// <summary>A receiver that is added again still hears each phase once.</summary>
        public void AddCallbacks(IInputActions receiver)
        {
            if (_receivers.Contains(receiver)) return;

            _receivers.Add(receiver);
            foreach (var (action, handler) in HandlersOf(receiver)) action.Changed.Add(handler);
        }

        public void RemoveCallbacks(IInputActions receiver)
        {
            if (_receivers.Remove(receiver)) UnregisterCallbacks(receiver);
        }

        /// <summary>Makes this the only receiver.</summary>
        public void SetCallbacks(IInputActions receiver)
        {
            // Handlers come off before the list is cleared, since the list tells whose to take
            // off. A receiver that was already in it is removed and added again, so it is not
            // subscribed twice.
            _receivers.ForEach(UnregisterCallbacks);
            _receivers.Clear();
            AddCallbacks(receiver);
        }

        /// <summary>
        /// The compiler passes the name of the property being initialised, so Acceleration looks up
        /// "Input/Acceleration".
        /// </summary>
        private static InputAction Named(P1Input set, [CallerMemberName] string name = "") =>
            set.FindAction($"Input/{name}", throwIfNotFound: true)!;

        private void UnregisterCallbacks(IInputActions receiver)
        {
            foreach (var (action, handler) in HandlersOf(receiver)) action.Changed.Remove(handler);
        }

        /// <summary>
        /// Makes new delegates on each call. Unsubscribing relies on delegates with the same target
        /// and method being equal. An action missing from this table would never reach a receiver.
        /// </summary>
        private (InputAction Action, Action<InputAction> Handler)[] HandlersOf(IInputActions receiver) =>
        [
            (Acceleration, receiver.OnAcceleration),
            (BrakeReverse, receiver.OnBrakeReverse),
            (Steer, receiver.OnSteer),
            (Pitch, receiver.OnPitch),
            (HandBrake, receiver.OnHandBrake),
            (NextGear, receiver.OnNextGear),
            (PrevGear, receiver.OnPrevGear),
            (Lights, receiver.OnLights),
            (LeftTurnSignal, receiver.OnLeftTurnSignal),
            (RightTurnSignal, receiver.OnRightTurnSignal),
            (Alarm, receiver.OnAlarm),
            (ResetCar, receiver.OnResetCar),
            (ChangeView, receiver.OnChangeView),
            (ViewDelta, receiver.OnViewDelta),
            (ConnectTrailer, receiver.OnConnectTrailer),
            (Boost, receiver.OnBoost),
        ];
    }
}
