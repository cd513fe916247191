/*
 * These tests check how the driver's input actions are looked up, and how they take up keys that
 * were already down when the actions were enabled. Each builds its own P1Input, while key presses
 * go through the shared test game and arrive when a frame is run.
 */
using Torrak;

namespace Tumbleyard.Game.Tests.Cars;

public sealed class DriverActionsTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_action_is_found_by_name_by_id_and_by_a_control()
    {
        var actions = new P1Input();
        var boost = actions.Input.Boost;

        Assert.Equal((16, 2), (actions.Count(), actions.controlSchemes.Count));
        Assert.Same(boost, actions.FindAction($"{boost.Description.Id}"));
        // FindBinding returns the binding and hands its action out through the second argument;
        // this binding belongs to no control scheme.
        Assert.Empty(actions.FindBinding("<Keyboard>/f", out var bound)!.Schemes);
        Assert.Same(boost, bound);
        Assert.Null(actions.FindAction("Horn"));
        Assert.Throws<ArgumentException>(() => actions.FindAction("Horn", throwIfNotFound: true));
    }

    [Fact]
    public void A_held_pedal_is_taken_up_but_a_held_button_waits_for_a_new_press()
    {
        var actions = new P1Input();
        var phases = new List<InputPhase>();
        actions.Input.HandBrake.Changed.Add(action => phases.Add(action.Phase));
        // Both keys go down before Enable, which is the case under test.
        _game.Hold(Key.W);
        _game.Hold(Key.Space);

        actions.Enable();
        _game.Frame();
        Assert.Equal((1f, 0f), (actions.Input.Acceleration.Value, actions.Input.HandBrake.Value));

        _game.Release(Key.Space);
        _game.Frame();
        _game.Press(Key.Space);
        _game.Frame();
        // The list holds one press from start to end, so the earlier hold of the space bar raised
        // no phase at all.
        Assert.Equal([InputPhase.Started, InputPhase.Performed, InputPhase.Cancelled], phases);

        // W is still down, yet the pedal drops to 0 because the mask leaves out the keyboard
        // bindings.
        actions.bindingMask = P1Input.GamepadScheme;
        _game.Frame();
        Assert.Equal(0f, actions.Input.Acceleration.Value);
    }
}
