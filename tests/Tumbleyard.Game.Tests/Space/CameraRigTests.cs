/*
 * Runs a CameraEntity frame by frame in a HeadlessHost, without the whole game, to check which
 * view it takes, how it follows and where an obstacle stops it. Each test builds a ship with Ship
 * and a camera with Rig, hands one to the other through SetCameraTarget, then runs frames where
 * movement matters and reads the rig's view or position. Both helpers attach all the parts before
 * they spawn the object, and tests of movement change the view's settings before the first frame.
 */
using Zanthor.CameraSystem;

namespace Tumbleyard.Game.Tests.Space;

public sealed class CameraRigTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no host, and nothing spawned
    /// in it, carries over to the next.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CameraView _cockpit = new("Cockpit"), _chase = new("Chase"), _side = new("Side");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Views_come_in_sorting_order_cycle_round_and_an_unknown_view_falls_back_to_the_first()
    {
        var ship = Ship(body: false, (_cockpit, 0, Vector3.Zero), (_chase, 1, Vector3.Back * 10f), (_side, 1, Vector3.Right * 10f));
        var rig = Rig();
        var (changes, followed) = (new List<CameraTarget>(), new List<string>());
        rig.onCameraTargetChanged.Add(changes.Add);
        ship.onCameraFollowing.Add(() => followed.Add("following"));
        ship.onCameraStoppedFollowing.Add(() => followed.Add("stopped"));

        rig.SetCameraTarget(ship);
        // Setting the same target again must change nothing: the count of changes below stays at
        // 1.
        rig.SetCameraTarget(ship);
        // Chase and side share index 1 and chase was added first, yet side is expected before it,
        // so a tie does not keep the order of adding. The cycle checked below rests on this order.
        Assert.Equal([_cockpit, _side, _chase], ship.CameraViewTargets.Select(view => view.cameraView));
        Assert.Equal((_cockpit, 1), (rig.CurrentView, changes.Count));

        List<CameraView?> seen = [];
        // From the cockpit, three steps forward give side, chase and, past the end, cockpit again.
        // The step back from there wraps the other way, to chase.
        foreach (var forward in (bool[])[true, true, true, false])
        {
            rig.CycleCameraView(forward);
            seen.Add(rig.CurrentView);
        }

        Assert.Equal([_side, _chase, _cockpit, _chase], seen);

        // The rig is on chase at this point, so ending on cockpit shows a fall back to the first
        // view and not a view left as it was.
        rig.SetView(new CameraView("Belly"));
        Assert.Equal(_cockpit, rig.CurrentView);
        Assert.Contains("No CameraViewTarget found for Camera View type Belly (CameraView). Defaulting to Cockpit (CameraView)",
            _host.Log.Messages);

        // Letting go tells the ship that it is no longer followed, but does not raise
        // onCameraTargetChanged again, and it clears the links on both sides.
        rig.SetCameraTarget(null);
        Assert.Single(changes);
        Assert.Equal(["following", "stopped"], followed);
        Assert.True(ship.CameraEntity is null && rig.Transform.Parent is null);
    }

    [Fact]
    public void A_controller_that_takes_the_target_chooses_its_view_and_one_that_refuses_leaves_the_rig_to_itself()
    {
        var ship = Ship(body: false, (_cockpit, 0, Vector3.Zero), (_chase, 1, Vector3.Back * 10f));
        // The controller that refuses comes first, so the rig has to go on to the next. Cockpit is
        // also first in sorting order, so only the willing controller's starting view can explain
        // chase.
        var rig = Rig(new Picky(takes: false) { startingView = _cockpit }, new Picky(takes: true) { startingView = _chase });

        rig.SetCameraTarget(ship);
        Assert.True(rig.ControllerOverriding);
        Assert.Equal(_chase, rig.CurrentView);

        var refused = Rig(new Picky(takes: false) { startingView = _chase });
        refused.SetCameraTarget(Ship(body: false, (_cockpit, 0, Vector3.Zero)));
        Assert.False(refused.ControllerOverriding);
        Assert.Equal(_cockpit, refused.CurrentView);
    }

    [Fact]
    public void A_secondary_camera_takes_the_field_of_view_only_in_the_views_it_is_told()
    {
        var ship = Ship(body: false, (_cockpit, 0, Vector3.Zero), (_chase, 1, Vector3.Back * 10f));
        // The overlay starts at 40, a value the rig is never given, so the 70 read later must have
        // been copied.
        var overlay = new SceneObject("Overlay").Spawn().Add(new Camera { FieldOfView = 40f });
        var secondary = overlay.SceneObject.Add(new SecondaryCamera { viewSettings = [new(_cockpit, copyFieldOfView: true)] });
        var rig = Rig();
        (rig.secondaryCameras, secondary.CameraEntity) = ([secondary], rig);
        rig.SetCameraTarget(ship);

        rig.SetFieldOfView(70f);
        _host.Frame();
        Assert.Equal(70f, overlay.FieldOfView);

        // The settings name only the cockpit, so in chase the overlay keeps the 70 it last took
        // and does not follow the rig to 80.
        rig.SetView(_chase);
        rig.SetFieldOfView(80f);
        _host.Frame();
        Assert.Equal(70f, overlay.FieldOfView);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_rig_closes_on_a_still_target_alike_at_any_frame_rate(int framesPerSecond)
    {
        var ship = Ship(body: false, (_chase, 0, Vector3.Zero));
        ship.CameraViewTargets[0].positionFollowStrength = 0.05f;
        var rig = Rig();
        rig.SetCameraTarget(ship);
        // The rig is moved after it has its target, which opens a gap of exactly 10 m for it to
        // close.
        rig.Transform.Position = Vector3.Back * 10f;

        // Half a second at whatever rate: 15, 30 or 72 frames. The gap left should be 10 ×
        // 0.95^30, about 2.15 m, in all three cases.
        for (var i = 0; i < framesPerSecond / 2; i++) _host.Frame(1f / framesPerSecond);

        // A twentieth of the gap in each sixtieth of a second.
        Assert.Equal(10f * MathF.Pow(0.95f, 30f), rig.Transform.Position.Length(), tolerance: 0.02f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_flying_ship_is_trailed_by_the_same_steady_distance_at_any_frame_rate_without_a_judder(int framesPerSecond)
    {
        var ship = Ship(body: true, (_chase, 0, new Vector3(0f, 2f, -10f)));
        ship.Require<Body>().Velocity = Vector3.Forward * 100f;
        var rig = Rig();
        rig.SetCameraTarget(ship);
        // One second of flight lets the lag settle, so that the closing-in at the start is not
        // measured.
        for (var i = 0; i < framesPerSecond; i++) _host.Frame(1f / framesPerSecond);

        var lags = new List<float>();
        for (var i = 0; i < framesPerSecond; i++)
        {
            _host.Frame(1f / framesPerSecond);
            // The ship flies towards positive Z, so a rig that trails its view gives a positive
            // lag. For a share of 0.4 it comes to 2 ÷ 0.511, about 3.9 m.
            lags.Add(ship.CameraViewTargets[0].Transform.Position.Z - rig.Transform.Position.Z);
        }

        // A body's strength is a share of the gap in each step of 0.02 s: the steady lag is speed × step ÷ −ln(1 − share).
        Assert.Equal(100f * 0.02f / -MathF.Log(0.6f), lags.Average(), tolerance: 0.05f);
        // An average could be right while the camera shakes, so the spread is held to a centimetre
        // as well.
        Assert.True(lags.Max() - lags.Min() < 0.01f, $"The lag wavered between {lags.Min()} and {lags.Max()} m.");
    }

    [Fact]
    public void The_camera_stops_in_front_of_a_rock_but_sees_through_triggers_and_its_own_ship()
    {
        var ship = Ship(body: true, (_chase, 0, Vector3.Back * 10f));
        ship.SceneObject.Add(new SphereCollider { Radius = 1f });
        // With the position locked there is no lag, and the obstacle alone decides where the
        // camera ends.
        ship.CameraViewTargets[0].lockPosition = true;
        Solid(new BoxCollider { Size = new Vector3(4f, 4f, 2f) }, Vector3.Back * 6f);
        Solid(new SphereCollider { Radius = 0.5f, IsTrigger = true }, Vector3.Back * 3f);
        var rig = Rig();

        rig.SetCameraTarget(ship);
        _host.Frames(3);

        // The box is centred at -6 and 2 m deep, so its near face is at -5 and the camera stops
        // 0.1 m short of it. Had the trigger counted, which spans -2.5 to -3.5, the camera would
        // have stopped closer to the ship.
        Assert.Equal(-4.9f, rig.Transform.Position.Z, tolerance: 0.01f);
        Assert.False(Probe.Any(rig.Transform.Position, 0.05f, triggers: false));
    }

    /// <summary>
    /// Controllers become children in the order given, and the CameraEntity goes on last, so camera
    /// and controllers are in place before anything spawns.
    /// </summary>
    private static CameraEntity Rig(params CameraController[] controllers)
    {
        var rig = new SceneObject("Rig");
        rig.AddChild("Camera").Add(new Camera());
        foreach (var controller in controllers) rig.AddChild("Controller").Add(controller);
        return rig.Add(new CameraEntity()).SceneObject.Spawn().Require<CameraEntity>();
    }

    /// <summary>
    /// Views are placed relative to the ship. The body has no gravity, so a speed set by a test
    /// stays level.
    /// </summary>
    private static CameraTarget Ship(bool body, params (CameraView View, int Index, Vector3 At)[] views)
    {
        var ship = new SceneObject("Ship");
        if (body) ship.Add(new Body { UseGravity = false });
        foreach (var (view, index, at) in views)
        {
            ship.AddChild(view.Name, at).Add(new CameraViewTarget { cameraView = view, sortingIndex = index });
        }

        return ship.Add(new CameraTarget()).SceneObject.Spawn().Require<CameraTarget>();
    }

    private static void Solid(Collider collider, Vector3 at)
    {
        var thing = new SceneObject(collider.GetType().Name);
        thing.Transform.Position = at;
        thing.Add(collider).SceneObject.Spawn();
    }

    /// <summary>
    /// Answers Initialize as it was told to, so a test can have a controller take or refuse a
    /// target at will.
    /// </summary>
    private sealed class Picky(bool takes) : CameraController
    {
        public override bool Initialize(CameraTarget target) => takes;
    }
}
