/*
 * Tests the camera that follows the player's ship: its views, free look, lag, zoom, collision with
 * rocks and circling, and the shift of the whole scene back to the origin when the ship has flown
 * far out. Each test starts in the arena at rest, drives the game by keys or by placing the ship,
 * and measures the rig against the ship after frames of play. The helpers look the rig, the flown
 * ship and its chase view up at each use, so they stay right after a swap of ships. Positions on
 * either side of a shift are compared only relative to something that shifts along.
 */
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Stages;
using Zanthor.CameraSystem;
using Zanthor.FloatingOriginSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaCameraTests : IDisposable
{
    private readonly TestGame _game = new();

    public ArenaCameraTests() => ArenaStart.EnterAtRest(_game);

    public void Dispose() => _game.Dispose();

    private static VehicleCamera Rig => Find.First<VehicleCamera>()!;

    private static Vehicle Flown => GameAgentManager.Instance!.FocusedVehicle!;

    /// <summary>
    /// The place behind the ship that the camera makes for. The rig trails it in flight, so the two
    /// are not the same point.
    /// </summary>
    private static Vector3 ChaseView => Flown.Transform.FindBelow("Chase view")!.Position;

    /// <summary>
    /// The ears change parents with the view, so they are sought under the rig first and under the
    /// flown ship if they are not there.
    /// </summary>
    private static Transform Ears => Rig.Transform.Root.FindBelow(StarshipCameraRig.Ears) ?? Flown.Transform.FindBelow(StarshipCameraRig.Ears)!;

    [Fact]
    public void The_keys_pick_and_cycle_the_views_and_free_look_hands_the_controls_back_however_it_ends()
    {
        Assert.Equal(StarshipViews.Chase, Rig.CurrentView);
        List<(CameraView?, string?)> seen = [];
        // Two picks the cockpit, the right bracket steps on to the wide view and wraps round to
        // the chase view, the left bracket steps back, and One picks the chase view directly.
        foreach (var key in (Key[])[Key.Two, Key.RightBracket, Key.RightBracket, Key.LeftBracket, Key.One])
        {
            _game.Press(key);
            seen.Add((Rig.CurrentView, Ears.Parent?.SceneObject.Name));
        }

        // The ears sit in the pilot's seat in every view, on the rig itself in the cockpit.
        Assert.Equal(
        [
            (StarshipViews.Cockpit, "Camera rig"), (StarshipViews.Wide, "Cockpit view"), (StarshipViews.Chase, "Cockpit view"),
            (StarshipViews.Wide, "Cockpit view"), (StarshipViews.Chase, "Cockpit view"),
        ], seen);

        var (fighter, gimbal) = (Flown, Rig.Require<GimbalController>());
        var engines = fighter.Require<VehicleEngines3D>();
        var reticle = Find.First<PlayerSpaceVehicleFlightControls>()!;
        // Noted before the look, because the mouse that turns the head must not also move the
        // reticle.
        var aim = reticle.ReticuleViewportPosition;
        _game.Hold(Key.LeftShift);
        _game.Look(right: 200f, up: 0f);
        Assert.True(gimbal.HorizontalAngle > 20f && engines.controlsDisabled);
        Assert.Equal(aim, reticle.ReticuleViewportPosition);

        _game.Release(Key.LeftShift);
        // Letting go puts the view straight ahead at once, with no frames needed for it to swing
        // back.
        Assert.True(gimbal.HorizontalAngle == 0f && !engines.controlsDisabled);

        // Swapping ships in the middle of a look gives the fighter its controls back.
        _game.Hold(Key.LeftShift);
        _game.Look(right: 100f, up: 0f);
        _game.Press(Key.C);
        _game.Release(Key.LeftShift);
        Assert.Equal(Starships.CapitalShip, Flown.vehicleClass);
        Assert.Same(Flown, Rig.TargetVehicle);
        // These are still the fighter's engines, not those of the ship now flown.
        Assert.False(engines.controlsDisabled);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_chased_fighter_never_judders_and_trails_the_camera_alike_at_any_frame_rate(int framesPerSecond)
    {
        // The throttle is raised for 1.2 seconds and left alone for four, so that speed and lag
        // are steady before they are measured.
        InputFeed.SetKey(Key.W, held: true);
        Play(1.2f, framesPerSecond);
        InputFeed.SetKey(Key.W, held: false);
        Play(4f, framesPerSecond);

        var (lags, speeds) = (new List<float>(), new List<float>());
        for (var i = 0; i < framesPerSecond; i++)
        {
            _game.Frame(1f / framesPerSecond);
            var velocity = Flown.Rigidbody!.Velocity;
            // Only the part of the gap along the flight path counts. With a share of 0.4 a step,
            // the expected lag at 100 m/s is 100 × 0.02 ÷ 0.51, about 3.9 m, whatever the frame
            // rate.
            lags.Add(Vector3.Dot(ChaseView - Rig.Transform.Position, velocity.Normalized));
            speeds.Add(velocity.Length());
        }

        // A body's strength is a share of the gap in each step of 0.02 s: the steady lag is speed × step ÷ −ln(1 − share).
        Assert.Equal(speeds.Average() * 0.02f / -MathF.Log(0.6f), lags.Average(), tolerance: 0.25f);
        // The average could hide jitter, so the largest change of the lag between two neighbouring
        // frames is held to 2 cm as well.
        var wobble = lags.Zip(lags.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(wobble < 0.02f, $"The fighter jumped {wobble} m against the camera between two frames.");
    }

    /// <summary>
    /// Behind the ship the reticle and the targets about it stand clear of the ship; from the seat, a target a little below
    /// the aim line shows over the nose. Either way what the ship hides is drawn from its own solid parts.
    /// </summary>
    [Fact]
    public void The_fighter_hides_nothing_about_the_aim_point_when_chased_nor_just_under_it_from_the_cockpit()
    {
        const float AboutTheAim = 48f;        // pixels round the reticle
        const float UnderTheNose = 15f;       // degrees below the aim line
        const float NoseWidth = 40f;          // pixels each side of the middle

        // Set before playing, since the distances below are in pixels and depend on this size.
        Screen.Size = new Vector2(1280f, 720f);
        _game.Play(1f);
        var middle = Screen.Size / 2f;
        List<Vector2> about = [];
        for (var x = -AboutTheAim; x <= AboutTheAim; x += 8f)
        {
            for (var y = -AboutTheAim; y <= AboutTheAim; y += 8f)
            {
                // Keeps the points of the 8 pixel grid that lie in the circle and drops the
                // corners of the square.
                if (x * x + y * y <= AboutTheAim * AboutTheAim) about.Add(middle + new Vector2(x, y));
            }
        }

        Assert.Empty(Hidden(about));

        _game.Press(Key.Two);
        _game.Play(1f);
        // Turns the angle into pixels: half the screen's height stands for the tangent of half the
        // field of view. With a view of 60 degrees, for example, 15 degrees come to 360 × 0.268 ÷
        // 0.577, about 167 pixels.
        var below = Screen.Size.Y / 2f * MathF.Tan(UnderTheNose * Maths.DegreesToRadians) / MathF.Tan(Camera.Main!.FieldOfView / 2f * Maths.DegreesToRadians);
        List<Vector2> under = [];
        for (var x = -NoseWidth; x <= NoseWidth; x += 8f)
        {
            for (var y = 0f; y <= below; y += 8f) under.Add(middle + new Vector2(x, -y));
        }

        Assert.Empty(Hidden(under));
    }

    /// <returns>Those of the points on the screen, in pixels from its lower left, at which the flown ship's solid parts are drawn.</returns>
    private static List<Vector2> Hidden(List<Vector2> points)
    {
        var camera = Camera.Main!;
        var hidden = new HashSet<Vector2>();
        foreach (var renderer in Flown.GetAllInChildren<MeshRenderer>())
        {
            // Only meshes in the default material count as solid parts, so whatever is drawn in
            // another material may cover the points.
            if (renderer.Material != Material.Default || renderer.Mesh is not { } mesh) continue;

            var positions = mesh.Positions;
            var indices = mesh.Indices;
            var screen = new Vector3[positions.Length];
            // Each corner is projected once here, as several triangles may share it.
            for (var i = 0; i < positions.Length; i++) screen[i] = camera.WorldToScreen(renderer.Transform.ToWorldPoint(positions[i]));
            for (var t = 0; t < indices.Length; t += 3)
            {
                var (a, b, c) = (screen[indices[t]], screen[indices[t + 1]], screen[indices[t + 2]]);
                // A triangle with a corner behind the camera or almost at it is left out whole,
                // because such a corner does not project to a usable place on the screen.
                if (a.Z <= 0.02f || b.Z <= 0.02f || c.Z <= 0.02f) continue;

                foreach (var point in points)
                {
                    if (Inside(point, new(a.X, a.Y), new(b.X, b.Y), new(c.X, c.Y))) hidden.Add(point);
                }
            }
        }

        return [.. hidden];
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges. Either sign will do,
    /// as a triangle may run clockwise or anticlockwise on the screen, and a point on an edge
    /// counts as inside. For (0,0), (4,0), (0,4) and the point (1,1) the sides are 4, 8 and 4.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 from, Vector2 to) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        var (ab, bc, ca) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    [Fact]
    public void Boost_widens_the_view_and_it_narrows_again_after()
    {
        var camera = Rig.MainCamera!;
        // Gets the fighter under way before the boost is held.
        _game.Hold(Key.W, seconds: 1.2f);
        _game.Hold(Key.Tab);
        _game.Play(1f);
        Assert.InRange(camera.FieldOfView, 74f, 75f);

        _game.Release(Key.Tab);
        _game.Play(2f);
        // Two seconds are enough for the view to come back to within a tenth of a degree of its
        // usual width.
        Assert.Equal(StarshipCameraRig.FieldOfView, camera.FieldOfView, tolerance: 0.1f);
    }

    [Fact]
    public void The_camera_stops_in_front_of_a_rock_between_it_and_the_ship()
    {
        // The ship just clear of the rock's face, so that its chase view lies inside.
        var rock = SolidRocks().MinBy(collider => collider.Bounds.Size.Z)!;
        var fighter = Flown;
        // The ship faces away from the rock, 6 m off its face, so the camera behind it would have
        // to sit in the stone. The thinnest rock was chosen, and the next line makes sure that the
        // setup holds.
        fighter.Transform.SetPose(rock.Bounds.Centre + Vector3.Forward * (rock.Bounds.Extents.Z + 6f), Quaternion.Identity);
        Assert.True(Probe.Any(ChaseView, 0.05f, triggers: false), "The chase view should lie inside the rock.");
        _game.Play(1f);

        var camera = Rig.Transform.Position;
        Assert.Empty(Probe.Overlap(camera, 0.05f, triggers: false));
        // Being clear of the rock is not enough: the camera must be on the ship's side of it and
        // not behind its far face.
        Assert.InRange(camera.Z, rock.Bounds.Centre.Z, fighter.Transform.Position.Z);
    }

    [Fact]
    public void Past_a_kilometre_the_whole_arena_shifts_back_in_one_step_and_nothing_jumps()
    {
        var origin = FloatingOriginManager.Instance!;
        var rocks = SolidRocks();
        var capital = Find.All<Vehicle>().Single(vehicle => vehicle.vehicleClass == Starships.CapitalShip);
        var trail = Flown.GetInChildren<TrailRenderer>()!;
        // A shift moves each thing and the origin's own position by the same amount, so their
        // difference stays. A ship at 1005 m with the origin at 0 comes to 0 with the origin at
        // -1005, and the difference is 1005 m both times.
        Vector3 Unshifted(Transform thing) => thing.Position - origin.FloatingOriginPosition;
        Vector3[] Scene() => [.. rocks.Select(rock => Unshifted(rock.Transform)), Unshifted(capital.Transform)];

        _game.Hold(Key.W, seconds: 1.2f);
        _game.Hold(Key.Tab);
        _game.Play(2f);
        // The last value counts the frames since the shift, and -1 means that there has been none
        // yet.
        var (before, steps, after) = (Scene(), new List<float>(), -1);
        for (var played = 0f; after < 10; played += HeadlessHost.FrameTime)
        {
            Assert.True(played < 12f, "The fighter never got a kilometre out.");
            // Taken just before the frame, so that whatever differs afterwards happened in that
            // one frame.
            var (was, ship, gap, points) = (origin.FloatingOriginPosition, Unshifted(Flown.Transform),
                Flown.Transform.Position - Rig.Transform.Position, trail.GetPositions([]));
            _game.Frame();
            steps.Add(Vector3.Distance(ship, Unshifted(Flown.Transform)));
            var shift = origin.FloatingOriginPosition - was;
            // Counted before the check for a shift, so the frame of the shift itself ends as
            // number 0 and ten more are watched after it.
            if (after >= 0) after++;
            if (shift == Vector3.Zero) continue;

            after = 0;
            Assert.InRange(shift.Length(), 1000f, 1010f);
            // After the shift the camera, and not the ship, is what lies close to the origin.
            Assert.InRange(Rig.Transform.Position.Length(), 0f, 10f);
            Assert.True(Vector3.Distance(gap, Flown.Transform.Position - Rig.Transform.Position) < 0.05f);

            // Old points fall off the end and new ones are laid at the head, but every other one is carried along.
            Assert.All(trail.GetPositions([])[..^2], point => Assert.Contains(points, old => Vector3.Distance(old + shift, point) < 0.01f));
        }

        // The fighter flies on at its speed through the shift and the frames after it, without a stall or a leap.
        var usual = steps[^30..].Order().ElementAt(15);
        Assert.All(steps[^30..], step => Assert.InRange(step, 0.9f * usual, 1.1f * usual));
        Assert.All(before.Zip(Scene()), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.05f));
        Assert.True(TestGame.Reads("Origin shifted 1,0"));
    }

    [Fact]
    public void The_sparks_where_bolts_strike_a_rock_and_its_shards_when_it_breaks_stay_in_place_when_the_scene_shifts()
    {
        // Wide enough to be hit for certain from straight ahead, and the thinnest of those.
        var rock = SolidRocks().Where(rock => rock.Bounds.Extents.X > 5f).MinBy(rock => rock.Bounds.Size.Z)!;
        var field = rock.Transform.Root;
        // Places the fighter 50 m before the rock's near face and pointing at its middle, so that
        // the guns need no aiming.
        Flown.Transform.SetPose(rock.Bounds.Centre + Vector3.Back * (rock.Bounds.Extents.Z + 50f), Quaternion.Identity);
        _game.Frames(3);

        _game.Hold(Key.LeftMouse, seconds: 0.4f);
        // Waits until the bolts have crossed the gap and struck.
        _game.PlayUntil(() => Sparks("BoltImpact").Count > 0, limitSeconds: 1f);
        rock.GetInParents<Damageable>()!.Destroy();
        _game.Frame();
        Assert.NotEmpty(Sparks("RockBurst"));

        // Every spark in the arena, the guns' flashes too, measured from the field of rocks, which the shift carries along.
        var inField = Sparks().ConvertAll(spark => spark.Position - field.Position);
        // Shifted by hand with no frame between the two measurements, so the sparks have no time
        // to fly on by themselves and their order stays the same.
        FloatingOriginManager.Instance!.ShiftScene();
        var after = Sparks().ConvertAll(spark => spark.Position - field.Position);
        Assert.Equal(inField.Count, after.Count);
        Assert.All(inField.Zip(after), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f));
    }

    /// <summary>The particles out in the world, of the effects of a name or of all.</summary>
    private static List<Particle> Sparks(string effect = "")
    {
        bool IsOf(Transform? spray) => spray?.SceneObject.Name.StartsWith(effect, StringComparison.Ordinal) == true;
        // Emitters that keep their particles in local space are left out, as those positions are
        // not places in the world. An effect may be made of several sprays, so the name is looked
        // for on the emitter and on its parent.
        return [.. Find.All<ParticleEmitter>()
            .Where(spray => !spray.LocalSpace && (IsOf(spray.Transform) || IsOf(spray.Transform.Parent)))
            .SelectMany(spray => spray.Particles.ToArray())];
    }

    [Fact]
    public void A_key_circles_the_ship_smoothly_and_hands_the_camera_back_to_its_following()
    {
        var ship = Flown.Transform.Position;
        _game.Press(Key.O);
        var (start, turns) = (Rig.Transform.Position - ship, new List<float>());
        for (var i = 0; i < 90; i++)
        {
            var before = Rig.Transform.Position - ship;
            _game.Frame();
            // The heights are set to zero, so only the turn about the vertical is measured. Ninety
            // frames at a third of a degree each make 30 degrees.
            turns.Add(Vector3.Angle(before with { Y = 0f }, (Rig.Transform.Position - ship) with { Y = 0f }));
        }

        // Twenty degrees a second, the same share in every frame.
        var later = Rig.Transform.Position - ship;
        Assert.Equal(start.Length(), later.Length(), tolerance: 0.05f);
        Assert.All(turns, turn => Assert.Equal(20f / 60f, turn, tolerance: 0.02f));
        // The camera looks at the ship to within about 2.6 degrees, which is the angle whose
        // cosine is 0.999.
        Assert.True(Vector3.Dot(Rig.Transform.Forward, -later.Normalized) > 0.999f);

        _game.Press(Key.O);
        _game.Play(2f);
        Assert.True(Vector3.Distance(ChaseView, Rig.Transform.Position) < 0.5f);
    }

    [Fact]
    public void Circling_a_ship_in_flight_keeps_up_with_it_across_a_shift_of_the_origin_and_leaves_the_camera_by_it()
    {
        var (fighter, origin) = (Flown, FloatingOriginManager.Instance!);
        // Starts half a kilometre out and flying outwards, so that the shift comes while the
        // camera circles.
        fighter.Transform.SetPose(new Vector3(0f, 40f, 500f), Quaternion.Identity);
        _game.Hold(Key.W);
        _game.Play(2f);
        _game.Press(Key.O);
        // The distance at which the circling began, and the measure for all that follow.
        var reach = Vector3.Distance(Rig.Transform.Position, fighter.Transform.Position);
        var shifted = origin.FloatingOriginPosition;

        for (var second = 0; second < 6; second++)
        {
            _game.Play(1f);
            // Checked each second, so that a camera left behind by the flight or by the shift is
            // noticed when it happens.
            Assert.InRange(Vector3.Distance(Rig.Transform.Position, fighter.Transform.Position), 0.9f * reach, 1.1f * reach);
        }

        // Makes sure that the origin did shift, without which the distances above would show
        // nothing about it.
        Assert.NotEqual(shifted, origin.FloatingOriginPosition);
        _game.Press(Key.O);
        Assert.InRange(Vector3.Distance(Rig.Transform.Position, fighter.Transform.Position), 0f, 1.5f * reach);
    }

    /// <summary>
    /// The colliders under the root named Rocks that really stop things. Triggers are left out.
    /// </summary>
    private static List<Collider> SolidRocks() => Find.All<Collider>()
        .FindAll(collider => !collider.IsTrigger && collider.Transform.Root.SceneObject.Name == "Rocks");

    /// <summary>
    /// Plays in frames of an even length for the rate. The count is rounded to whole frames: 1.2
    /// seconds at 144 a second make 172.8, so 173 are played.
    /// </summary>
    private void Play(float seconds, int framesPerSecond)
    {
        for (var i = 0; i < MathF.Round(seconds * framesPerSecond); i++) _game.Frame(1f / framesPerSecond);
    }
}
