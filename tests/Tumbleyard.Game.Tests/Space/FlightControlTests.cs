/*
 * Checks the player's side of flight: mouse steering, which vehicles the controls accept, how
 * bindings read keys and axes, and the events of a vehicle and its pilot. Ships come from
 * Flight.Launch, which seats a player in them with the input components given. Those components
 * then act on the engines as frames are played, so the tests send device input through the game
 * and read the engines or the event log.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class FlightControlTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dead_radius_as_wide_as_the_reticles_reach_leaves_nothing_to_steer_with()
    {
        // A curve that starts above zero shows a 0 ÷ 0, which it would read as its first key.
        var controls = new PlayerSpaceVehicleFlightControls
        {
            mouseDeadRadius = 0.475f,
            mousePositionInputCurve = Curve.Linear((0f, 0.25f), (1f, 1f)),
        };
        var engines = Flight.Launch(_game, Starships.Kestrel, controls).Require<VehicleEngines3D>();

        // Pushes the reticle far out, up and to the right, where it stays for the second half of
        // the test.
        _game.Look(right: 400f, up: 300f);
        Assert.Equal(Vector3.Zero, engines.SteeringInputs);

        controls.mouseDeadRadius = 0.2f;
        // A nudge is enough to steer hard, as the reticle still lies where the first move left it.
        // Right gives positive yaw and up gives negative pitch, with yaw the larger because the
        // move was 400 to 300.
        _game.Look(right: 1f, up: 0f);
        Assert.True(engines.SteeringInputs.Y > 0.5f && engines.SteeringInputs.X < -0.3f, $"{engines.SteeringInputs}");
    }

    [Fact]
    public void Controls_refuse_a_vehicle_of_a_class_that_they_do_not_serve_and_say_so_when_asked()
    {
        var controls = new PlayerSpaceVehicleFlightControls
        {
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [Starships.CapitalShip],
            debugInitialization = true,
        };
        var engines = Flight.Launch(_game, Starships.Kestrel, controls).Require<VehicleEngines3D>();

        _game.Hold(Key.Z, seconds: 0.5f);
        Assert.False(controls.Initialized);
        // Half a second of a held key leaves the throttle at zero, because refused controls pass
        // nothing on.
        Assert.Equal(0f, engines.MovementInputs.Z);
        Assert.Contains(
            "PlayerSpaceVehicleFlightControls failed to initialize. Vehicle is not a compatible vehicle class.", _game.Log.Messages);
    }

    [Fact]
    public void Bindings_read_keys_buttons_and_axes_and_name_themselves()
    {
        CustomInput shift = new("Flight Controls", "Boost", Key.LeftShift), button = new("Weapons", "Fire", mouseButton: 1);
        CustomInput vertical = new("Flight Controls", "Pitch", FrameworkAxes.Vertical);
        Assert.Equal(["Left Shift", "Mouse 1", "Vertical Axis"], [shift.GetInputAsString(), button.GetInputAsString(), vertical.GetInputAsString()]);

        _game.Frames(2);
        // For an axis, Up means at rest and not just released: it is still true a frame later,
        // with no press before it.
        Assert.True(vertical.Up() && !vertical.Down());
        _game.Frame();
        Assert.True(vertical.Up());

        _game.Hold(Key.W);
        _game.Hold(Key.RightMouse);
        // Down is true only in the frame of the press; a frame later the button is Pressed but no
        // longer Down.
        Assert.True(button.Down());
        _game.Frame();
        Assert.True(button.Pressed() && !button.Down());
        // An eased axis, read each frame as the controls read it, is most of the way there in a fifth of a second.
        for (var i = 0; i < 12; i++)
        {
            // The upper bound catches an axis that jumps straight to 1 when its key goes down.
            Assert.InRange(vertical.FloatValue(), 0f, 0.7f);
            _game.Frame();
        }

        Assert.True(vertical.Pressed() && !vertical.Up() && vertical.FloatValue() > 0.5f);
    }

    [Fact]
    public void A_vehicle_is_destroyed_and_restored_with_its_hull_and_the_watched_pilots_vehicle_is_announced()
    {
        var ship = Flight.Launch(_game, Starships.Kestrel);
        var (heard, manager) = (new List<string>(), GameAgentManager.Instance!);
        Assert.Same(ship, manager.FocusedVehicle);
        ship.onDestroyed.Add(() => heard.Add("destroyed"));
        ship.onRestored.Add(() => heard.Add("restored"));
        manager.onFocusedVehicleChanged.Add(vehicle => heard.Add(vehicle?.label ?? "none"));

        ship.Hull!.Damage(1000f, Vector3.Zero, null, null);
        // The second blow lands on a hull already destroyed and must not announce it again, so
        // "destroyed" is heard once.
        ship.Hull.Damage(1000f, Vector3.Zero, null, null);
        Assert.True(ship.Destroyed);
        ship.Restore();
        // Leaving for no vehicle changes the focus to null, which the listener records as "none".
        manager.FocusedGameAgent!.EnterVehicle(null);

        Assert.Equal(["destroyed", "restored", "none"], heard);
        Assert.False(ship.Destroyed);
    }

}
