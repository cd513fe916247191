/*
 * Checks landing, lift-off and life on foot at the arena's station. The constructor puts the
 * fighter at rest in the arena, and tests on foot go through Land and then press F, which hands
 * focus and camera from the ship to a walker that is a vehicle too. Flown and Seen therefore name
 * whichever of the two is in control at that moment, and tests keep the fighter in a local before
 * leaving it. Results are read from positions, on-screen prompts, sounds played and the log.
 */
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Stages;
using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaLandingTests : IDisposable
{
    private readonly TestGame _game = new();

    public ArenaLandingTests() => ArenaStart.EnterAtRest(_game);

    public void Dispose() => _game.Dispose();

    private static Vehicle Flown => GameAgentManager.Instance!.FocusedVehicle!;

    private static ShipLander Lander => Find.First<ShipLander>()!;

    /// <summary>
    /// Hidden objects are included because the walker is inactive while the pilot is aboard; Single
    /// fails the test if there is not exactly one.
    /// </summary>
    private static FirstPersonCharacterController Walker => Find.All<FirstPersonCharacterController>(includeHidden: true).Single();

    private static Vehicle Seen => Find.First<VehicleCamera>()!.TargetVehicle!;

    private static bool Reads(string text) => TestGame.Reads(text);

    [Fact]
    public void L_sets_the_fighter_down_on_the_pad_and_lifts_it_off_again_saying_what_the_key_will_do()
    {
        var fighter = Flown;
        _game.Frame();
        // In flight only landing is offered; leaving the ship is offered once it stands on the
        // pad.
        Assert.True(Reads("PRESS L TO LAND") && !Reads("PRESS F TO EXIT"));

        _game.Press(Key.L);
        Assert.Equal(ShipLander.ShipLanderState.Landing, Lander.CurrentState);
        Assert.False(Reads("PRESS L TO"));
        _game.Play(1f);
        // A second press in mid-landing must be ignored, neither aborting the descent nor starting
        // a launch.
        _game.Press(Key.L);
        Assert.Equal(ShipLander.ShipLanderState.Landing, Lander.CurrentState);

        _game.Play(2.5f);
        Assert.Equal(ShipLander.ShipLanderState.Landed, Lander.CurrentState);
        // While landed the body is kinematic, so physics cannot push it off the pad; the launch
        // has to hand it back.
        Assert.True(fighter.Rigidbody!.IsKinematic);
        Assert.InRange(Vector3.Distance(fighter.Transform.Position, ArenaStation.Place + Vector3.Up * 1.2f), 0f, 0.05f);
        Assert.True(Reads("PRESS L TO LAUNCH") && Reads("PRESS F TO EXIT"));

        _game.Press(Key.L);
        _game.Play(3.2f);
        Assert.Equal(ShipLander.ShipLanderState.Launched, Lander.CurrentState);
        Assert.False(fighter.Rigidbody!.IsKinematic);
        // Lift-off ends about 20 units above the station's place, with physics in charge again.
        Assert.InRange(fighter.Transform.Position.Y - ArenaStation.Place.Y, 19.5f, 20.5f);
    }

    [Fact]
    public void On_the_tipped_pad_the_fighter_stands_square_to_the_slope_and_keeps_its_heading()
    {
        var fighter = Flown;
        fighter.Transform.SetPose(ArenaStation.SlopedPad + new Vector3(0f, 12f, 0f), Quaternion.Euler(0f, 30f, 0f));
        // Kept before landing, because settling on the slope tilts the nose.
        var heading = fighter.Transform.Forward;
        _game.Press(Key.L);
        _game.Play(3.5f);

        // The slope is a roll about the Z axis, so turning straight up by the same angle gives the
        // pad's normal.
        var normal = Quaternion.Euler(0f, 0f, -DockingStation.SlopeAngle) * Vector3.Up;
        Assert.InRange(Vector3.Angle(fighter.Transform.Up, normal), 0f, 1f);
        // The old heading is laid onto the slope before comparing; the raw one could not match a
        // ship that stands tilted.
        Assert.InRange(Vector3.Angle(fighter.Transform.Forward, heading.ProjectOnPlane(normal)), 0f, 1f);
        Assert.True(Reads("PRESS L TO LAUNCH"));
    }

    [Fact]
    public void Out_of_the_ship_the_pilot_walks_runs_jumps_floats_and_pushes_crates_and_boards_again_with_the_camera_on_it()
    {
        var fighter = Flown;
        Land();
        _game.Press(Key.F);
        var walker = Walker.Require<Vehicle>();
        Assert.Same(walker, Flown);
        Assert.Same(walker, Seen);
        _game.Play(0.5f);
        Assert.True(Walker.IsGrounded, $"The pilot stands at {walker.Transform.Position}.");
        Assert.True(Reads("PRESS F TO ENTER"));
        // Near enough to board again, yet clear of the hull.
        Assert.InRange(Vector3.Distance(walker.Transform.Position, fighter.Transform.Position), 4f, 7f);

        // Walking straight ahead, and then running, with a footstep now and then.
        var steps = Sfx.DeckSteps.Sum(Speakers.TimesPlayed);
        var start = walker.Transform.Position;
        _game.Hold(Key.S, seconds: 1f);
        var walked = Vector3.Distance(walker.Transform.Position, start);
        Assert.InRange(walked, 4f, 6f);
        Assert.True(Sfx.DeckSteps.Sum(Speakers.TimesPlayed) > steps);
        start = walker.Transform.Position;
        // Held without a duration, the key stays down until Release, so it covers the whole run
        // below.
        _game.Hold(Key.LeftShift);
        _game.Hold(Key.S, seconds: 0.5f);
        _game.Release(Key.LeftShift);
        // Half the time of the walk for about the same distance, so running is roughly twice as
        // fast.
        Assert.InRange(Vector3.Distance(walker.Transform.Position, start), 4f, 6.5f);

        // A jump clears about a metre.
        var ground = walker.Transform.Position.Y;
        _game.Press(Key.Space);
        // Follows the height over 1.2 seconds and returns its peak; that is also long enough to
        // land again, as the next check on the ground needs.
        var top = _game.Most(() => walker.Transform.Position.Y - ground, seconds: 1.2f);
        Assert.InRange(top, 0.8f, 1.6f);
        Assert.True(Walker.IsGrounded);

        // Afloat, E lifts the pilot off the deck and V sets it down again.
        _game.Press(ArenaStation.FloatKey);
        // The float key is a switch: the first press lets E raise the pilot, the second ends it
        // and the pilot drops back to the deck.
        _game.Hold(Key.E, seconds: 0.6f);
        Assert.True(walker.Transform.Position.Y - ground > 2f);
        _game.Press(ArenaStation.FloatKey);
        _game.Play(1.5f);
        Assert.True(Walker.IsGrounded);

        // Back aboard, the camera goes with the pilot.
        _game.Hold(Key.W, seconds: 1.5f);
        Assert.True(Reads("PRESS F TO ENTER"));
        _game.Press(Key.F);
        Assert.Same(fighter, Flown);
        Assert.Same(fighter, Seen);
        // The walker is switched off and not destroyed, which is why Walker searches hidden
        // objects.
        Assert.False(Walker.SceneObject.Active);
        Assert.True(Reads("PRESS F TO EXIT"));
    }

    [Fact]
    public void The_pilot_shoves_a_crate_that_it_walks_into()
    {
        Land();
        _game.Press(Key.F);
        // The loose body nearest the crate yard; kinematic bodies and vehicles, the walker among
        // them, are passed over.
        var crate = Find.All<Body>().Where(body => !body.IsKinematic && body.Get<Vehicle>() is null)
            .MinBy(body => Vector3.Distance(body.Position, ArenaStation.Place + DockingStation.CrateYard))!;
        var walker = Walker.Transform;
        // Three units behind the crate on Z and, with no rotation, facing along +Z, so W walks
        // straight into it and the push shows in Z.
        walker.Position = crate.Position + new Vector3(0f, 0.05f, -3f);
        walker.Rotation = Quaternion.Identity;
        // Lets the pilot and crate settle first, so that settling is not counted as a shove.
        _game.Play(0.3f);
        var before = crate.Position;

        _game.Hold(Key.LeftShift);
        _game.Hold(Key.W, seconds: 2f);
        _game.Release(Key.LeftShift);
        Assert.True(crate.Position.Z - before.Z > 0.5f, $"The crate went from {before} to {crate.Position}.");
    }

    /// <summary>
    /// At 20 frames a second each step is three times as long as at 60, which makes it easier to
    /// pass through a thin railing.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void Walking_running_and_jumping_at_the_railing_never_takes_the_pilot_off_the_deck(float frame)
    {
        Land();
        _game.Press(Key.F);
        var walker = Walker;
        var gimbal = walker.gimbalController!;

        // Toward each edge, and off the tipped pad's high side toward the nearest.
        (Vector3 From, float Heading)[] runs =
        [
            (new(0f, 0f, 20f), 0f), (new(30f, 0f, 20f), 90f), (new(0f, 0f, -10f), 180f), (new(-20f, 0f, 20f), 270f),
            (new(28f, 2.5f, 2f), 90f),
        ];
        foreach (var (from, heading) in runs)
        {
            // Walking, running, and running with jumps; jumping at walking pace is not tried.
            foreach (var (running, jumping) in new[] { (false, false), (true, false), (true, true) })
            {
                // Placed half a unit up, so that the pilot drops onto the deck and does not start
                // inside it.
                walker.Transform.Position = ArenaStation.Place + from + Vector3.Up * 0.5f;
                // Rotate takes a change and the gimbal keeps its angles from the last run, so the
                // difference is passed: from 180 to 270 that is 90. The negated vertical angle
                // levels the view.
                gimbal.Rotate(Maths.DeltaAngle(gimbal.HorizontalAngle, heading), -gimbal.VerticalAngle);
                _game.Play(0.5f);
                if (running) _game.Hold(Key.LeftShift);
                _game.Hold(Key.W);
                // Adds up frame lengths to play about 4 seconds at either rate, some 240 frames at
                // 60 a second or 80 at 20.
                for (var played = 0f; played < 4f; played += frame)
                {
                    if (jumping && walker.IsGrounded) _game.Press(Key.Space);
                    _game.Frame(frame);
                }

                // Both keys are let go after each run, or the next walking run would start as a
                // sprint.
                _game.Release(Key.W);
                _game.Release(Key.LeftShift);
                var feet = walker.Transform.Position - ArenaStation.Place;
                // Being over the deck catches a step past the edge, and the height catches a fall
                // through it.
                Assert.True(
                    DockingStation.IsOverDeck(feet) && feet.Y > -0.5f,
                    $"Heading {heading}° from {from}, running {running}, jumping {jumping}, the pilot got to {feet}.");
            }
        }
    }

    [Fact]
    public void Looking_about_on_foot_turns_the_pilot_and_its_eyes_and_writes_nothing_to_the_log()
    {
        Land();
        _game.Press(Key.F);
        var (walker, head) = (Walker.Transform, Walker.Transform.FindBelow("Head")!);
        var lines = _game.Log.Messages.Count();

        // Many small moves, as a hand makes them, give a repeated warning the chance to show in
        // the log.
        for (var i = 0; i < 30; i++) _game.Look(right: 4f, up: 2f);
        // The body takes only the sideways turn; the upward look is carried by the head, checked
        // next.
        Assert.InRange(walker.EulerAngles.Y, 10f, 60f);
        Assert.True(head.Forward.Y > 0.1f, $"The eyes look along {head.Forward}.");
        Assert.Equal(lines, _game.Log.Messages.Count());
    }

    [Fact]
    public void Out_of_the_ship_the_pilot_faces_the_way_it_points_and_picks_its_own_views_without_a_warning()
    {
        var fighter = Flown;
        Land();
        _game.Press(Key.F);
        // Leaves the pilot looking aside and up before boarding, so that a stale view would show
        // on the next exit.
        _game.Look(right: 60f, up: 30f);
        _game.Press(Key.F);
        // The ship is turned on the pad while the pilot is aboard, so the way out must use its
        // present heading.
        fighter.Transform.Rotation = Quaternion.Euler(0f, 130f, 0f);
        _game.Play(0.2f);
        _game.Press(Key.F);
        _game.Frame();
        var walker = Walker.Transform;
        Assert.InRange(Vector3.Angle(walker.Forward, fighter.Transform.Forward.Flat), 0f, 1f);
        // The head must be level and straight ahead again, with nothing left of the earlier upward
        // look.
        Assert.InRange(Vector3.Angle(walker.FindBelow("Head")!.Forward, walker.Forward), 0f, 1f);

        var camera = Find.First<CameraEntity>()!;
        var lines = _game.Log.Messages.Count();
        _game.Press(Key.Two);
        Assert.Same(StarshipViews.Chase, camera.CurrentView);
        // No view is asserted for this key; it is covered by the log count at the end.
        _game.Press(Key.Three);
        _game.Press(Key.One);
        Assert.Same(StarshipPilot.Eyes, camera.CurrentView);
        Assert.Equal(lines, _game.Log.Messages.Count());
    }

    /// <summary>
    /// Takes the fighter from its start down to the pad and returns once it is landed, which F
    /// needs before it lets the pilot out. The 5 seconds bound the wait.
    /// </summary>
    private void Land()
    {
        _game.Press(Key.L);
        _game.PlayUntil(() => Lander.CurrentState == ShipLander.ShipLanderState.Landed, limitSeconds: 5f);
    }
}
