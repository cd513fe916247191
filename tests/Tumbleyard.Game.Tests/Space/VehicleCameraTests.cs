/*
 * Exercises a camera rig that follows a vehicle: field of view under boost, free look, view
 * switching, and following the focused agent. The helpers Rig and Ship build and spawn a minimal
 * rig and vehicle, which a test links by SetVehicle or through the agent manager. Input goes in
 * through InputFeed or straight to the engines, and takes effect only when the host plays a frame.
 * Frame lengths are chosen by the test, so results that depend on time can be compared across
 * frame rates.
 */
using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Space;

namespace Tumbleyard.Game.Tests.Space;

public sealed class VehicleCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// The ship's view targets and the input bindings must refer to these same two objects for a
    /// key to find its view on the ship.
    /// </summary>
    private readonly CameraView _cockpit = new("Cockpit"), _chase = new("Chase");

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Boost_widens_the_view_by_a_tenth_of_the_gap_each_sixtieth_of_a_second_and_narrows_it_after(int framesPerSecond)
    {
        var (rig, ship) = (Rig(new SpaceFighterCameraController()), Ship());
        rig.SetVehicle(ship);
        var engines = ship.Require<VehicleEngines3D>();
        Play(0.1f, framesPerSecond);

        engines.SetBoostInputs(Vector3.Forward);
        Play(0.5f, framesPerSecond);
        // Half a second holds 30 sixtieths, so 0.9^30, about 0.042, of the 15 degree gap between
        // 60 and 75 is left, giving about 74.36 at each frame rate. A fixed step per frame would
        // fail at 30 and 144.
        Assert.Equal(75f - 15f * MathF.Pow(0.9f, 30f), rig.MainCamera!.FieldOfView, tolerance: 0.05f);

        engines.SetBoostInputs(Vector3.Zero);
        Play(2f, framesPerSecond);
        Assert.Equal(60f, rig.MainCamera.FieldOfView, tolerance: 0.05f);
    }

    [Theory]
    [InlineData("key let go")]
    [InlineData("input switched off")]
    [InlineData("vehicle left")]
    public void Free_look_turns_the_camera_sets_the_controls_aside_and_hands_them_back_however_it_ends(string ending)
    {
        var (rig, ship) = (Rig(new SpaceFighterCameraController()), Ship());
        var input = rig.SceneObject.Add(new VehicleCameraInput());
        rig.SetVehicle(ship);
        input.SetVehicle(ship);
        var (engines, gimbal) = (ship.Require<VehicleEngines3D>(), rig.Require<GimbalController>());
        // Non-zero steering is set first, so that reading zero during free look proves the
        // controls were cleared and not merely idle.
        engines.SetSteeringInputs(Vector3.One);

        InputFeed.SetKey(Key.LeftShift, held: true);
        InputFeed.MoveMouse(new Vector2(100f, 0f));
        _host.Frame();
        Assert.True(gimbal.HorizontalAngle > 5f && engines.controlsDisabled && engines.SteeringInputs == Vector3.Zero);

        // The last two endings leave Shift held down, so control has to come back without any key
        // release being seen.
        if (ending == "key let go") InputFeed.SetKey(Key.LeftShift, held: false);
        else if (ending == "input switched off") input.DisableInput();
        else input.SetVehicle(null);
        _host.Frame();

        Assert.False(engines.controlsDisabled || input.IsFreeLooking);
        Assert.Equal(0f, gimbal.HorizontalAngle);
        InputFeed.SetKey(Key.LeftShift, held: false);
    }

    [Fact]
    public void The_brackets_cycle_the_views_and_of_two_view_keys_in_one_frame_the_later_wins()
    {
        var (rig, ship) = (Rig(), Ship());
        var input = rig.SceneObject.Add(new VehicleCameraInput
        {
            cameraViewInputs = [new(_chase, new("Camera Controls", "Chase", Key.One)), new(_cockpit, new("Camera Controls", "Cockpit", Key.Two))],
        });
        rig.SetVehicle(ship);
        input.SetVehicle(ship);

        // The fighter starts in the cockpit view, whose target sorts before the chase target's
        // index of 1, so the right bracket moves on to chase and the left one back.
        Tap(Key.RightBracket);
        Assert.Equal(_chase, rig.CurrentView);
        Tap(Key.LeftBracket);
        Assert.Equal(_cockpit, rig.CurrentView);

        // Two goes down before One, yet Cockpit is expected: the order of cameraViewInputs
        // decides, not the order of pressing.
        InputFeed.SetKey(Key.Two, held: true);
        InputFeed.SetKey(Key.One, held: true);
        _host.Frame();
        Assert.Equal(_cockpit, rig.CurrentView);
    }

    [Fact]
    public void The_rig_follows_the_focused_agent_into_its_vehicle_and_lets_a_wreck_go()
    {
        new SceneObject("Agents").Spawn().Add(new GameAgentManager());
        // The controller accepts only the Hauler class and neither ship is given that class, so
        // the rig must take the ship as its target without letting this controller override it.
        var rig = Rig(new VehicleCameraController { specifyCompatibleVehicleClasses = true, compatibleVehicleClasses = [new VehicleClass("Hauler")] });
        var (fighter, hauler) = (Ship(), Ship());
        var pilot = new SceneObject("Pilot").Spawn().Add(new GameAgent { isPlayer = true });
        _host.Frame();

        pilot.EnterVehicle(fighter);
        Assert.Same(fighter, rig.TargetVehicle);
        Assert.False(rig.ControllerOverriding);

        pilot.EnterVehicle(hauler);
        Assert.Same(hauler, rig.TargetVehicle);

        // Destroying an object takes its children along, so a rig parented to the wreck has to
        // detach itself. The parent is read with no frame played in between.
        rig.Transform.SetParent(hauler.Transform);
        hauler.Destroy();
        Assert.Null(rig.Transform.Parent);
    }

    [Fact]
    public void A_vehicle_controller_on_a_plain_rig_says_so()
    {
        // The controller sits under a CameraEntity where it needs a VehicleCamera. Everything is
        // attached before Spawn, which is when the mismatch gets reported.
        var rig = new SceneObject("Rig");
        rig.AddChild("Controller").Add(new VehicleCameraController());
        rig.Add(new CameraEntity());
        rig.Spawn();

        Assert.Single(_host.Log.TakeErrors("Must be used with Vehicle Camera instead."));
    }

    private void Play(float seconds, int framesPerSecond)
    {
        // Rounds to whole frames: 0.1 seconds at 144 frames per second is 14.4, so 14 are played.
        for (var i = 0; i < MathF.Round(seconds * framesPerSecond); i++) _host.Frame(1f / framesPerSecond);
    }

    /// <summary>
    /// Plays one frame with the key down and one with it up, so that the next tap of the same key
    /// counts as a new press.
    /// </summary>
    private void Tap(Key key)
    {
        InputFeed.SetKey(key, held: true);
        _host.Frame();
        InputFeed.SetKey(key, held: false);
        _host.Frame();
    }

    /// <summary>
    /// Assembles the whole rig before spawning it. The camera hangs below the gimbal's pivot so
    /// that free look turns it, and its 60 degrees are the resting field of view the boost test
    /// returns to.
    /// </summary>
    private static VehicleCamera Rig(params CameraController[] controllers)
    {
        var rig = new SceneObject("Rig");
        rig.Add(new GimbalController { horizontalPivot = rig.AddChild("Pivot").Transform });
        rig.Transform.FindBelow("Pivot")!.SceneObject.Add(new Camera { FieldOfView = 60f });
        foreach (var controller in controllers) rig.AddChild("Controller").Add(controller);
        return rig.Add(new VehicleCamera { linkToGameAgentManager = true }).SceneObject.Spawn().Require<VehicleCamera>();
    }

    private Vehicle Ship()
    {
        var ship = new SceneObject("Ship");
        ship.Add(new Body { UseGravity = false });
        ship.Add(new VehicleEngines3D());
        ship.AddChild("Cockpit").Add(new CameraViewTarget { cameraView = _cockpit });
        ship.AddChild("Chase", Vector3.Back * 10f).Add(new CameraViewTarget { cameraView = _chase, sortingIndex = 1 });
        ship.Add<CameraTarget>();
        return ship.Add(new Vehicle()).SceneObject.Spawn().Require<Vehicle>();
    }
}
