/*
 * These tests follow a player on the Bears map as he walks, gets into cars, swaps them, changes
 * the speed of time and gets out again. Keys are pressed through the test game, and the results
 * are read from the session's game controller, the view, the clock and the text on screen. Who has
 * the controls decides most of the outcomes: the same key may work for a driver and do nothing for
 * a walker, and the walker and the driver each see their own time scale.
 */
using Torrak;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Game.Tests.Cars;

public sealed class DrivingSessionTests : IDisposable
{
    private readonly TestGame _game = TestGame.OnMap(MapType.Bears);

    private static GameController Session => GameController.Instance!;
    /// <summary>
    /// This is read anew at each use, so after a car has been replaced it gives the new one. Tests
    /// that need the old car keep it in a variable.
    /// </summary>
    private static CarController Parked => Session.AllCars[0];

    /// <summary>
    /// Compares a time scale and a fixed step, the step ten times more strictly because it is so
    /// much smaller. It has no hash function, so it serves for equality checks but not for sets or
    /// dictionaries.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Close = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void On_foot_the_view_the_ears_and_the_keys_are_the_walkers()
    {
        _game.Play(1f);
        // The place is noted after a second of play, so that the car's settling does not count as
        // movement.
        var (car, place) = (Parked, Parked.RB.Position);
        Assert.Same(car, Session.Player1!.Car);

        // These are driver's keys, pressed while on foot. Together with the held W they must not
        // change the car, its lights or the clock.
        foreach (var key in new[] { Key.N, Key.F2, Key.F3, Key.Minus, Key.R, Key.L }) _game.Press(key);
        _game.Hold(Key.W, 0.5f);

        Assert.Same(GameDriver.Player.cameraWorld, Camera.Main);
        Assert.Same(Camera.Main!.SceneObject, Speakers.Listener!.SceneObject);
        Assert.Same(car, Session.PlayerCar1);
        Assert.InRange(Vector3.Distance(place, car.RB.Position), 0f, 0.05f);
        Assert.False(car.Require<CarLighting>().MainLightsIsOn);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void The_next_car_keeps_its_computer_driver_during_the_ride_and_after()
    {
        var parked = _game.GetIn(Parked);
        _game.Press(Key.N);
        var racer = Session.PlayerCar1!;
        _game.Hold(Key.S, 3f);

        Assert.Same(racer, ViewController.Instance!.Ride);
        Assert.False(parked.playerIn);
        // Hidden controllers are counted too, so a change of car may not leave a switched-off one
        // behind.
        Assert.Single(Find.All<PlayerController>(includeHidden: true));
        // S would brake a player's car and then reverse it, so a racer that still goes forward is
        // not obeying the key.
        Assert.Equal(1, racer.VehicleDirection);

        _game.GetOut();
        _game.Play(15f);
        Assert.True(racer.CurrentSpeed > 8f);
    }

    [Fact]
    public void A_fresh_racer_takes_the_place_of_a_racer_with_its_computer_driver()
    {
        _game.GetIn(Parked);
        _game.Press(Key.N);
        // The type of the computer driver is noted before F2 destroys the car that carries it.
        var (old, driver) = (Session.PlayerCar1!, Session.PlayerCar1!.Require<BaseAIControl>().GetType());
        _game.Press(Key.F2);
        var fresh = Session.PlayerCar1!;
        // If the fresh racer had no computer driver, its type would be null here and the
        // comparison would fail.
        Assert.Equal((false, driver), (old.Exists, fresh.Get<BaseAIControl>()?.GetType()));

        _game.GetOut();
        _game.Play(15f);
        Assert.True(fresh.CurrentSpeed > 8f);
    }

    [Fact]
    public void A_fresh_car_takes_the_place_of_a_broken_one_with_the_player_in_it()
    {
        var old = _game.GetIn(Parked);
        old.Wheels[0].Kill();
        _game.Press(Key.F2);
        _game.Play(1f);
        _game.Hold(Key.W, 1f);

        Assert.False(old.Exists);
        // Parked now gives the replacement, and the player must already be sitting in it without
        // having got in again.
        Assert.Same(Parked, ViewController.Instance!.Ride);
        Assert.DoesNotContain(Parked.Wheels, wheel => wheel.IsDead);
        Assert.True(Parked.CurrentSpeed > 3f);
    }

    [Fact]
    public void Time_is_stepped_by_tenths_and_a_reload_brings_back_the_whole_game_at_normal_speed()
    {
        var car = _game.GetIn(Parked);
        // Nine presses lead from 1 down to 0.1, and the other three must change nothing.
        for (var press = 0; press < 12; press++) _game.Press(Key.Minus);
        Assert.True(GameDriver.Reads("Time scale: 0.1"));

        // Nine presses back up reach 1 exactly, where the readout vanishes. Had the three surplus
        // presses been counted below 0.1, nine would not be enough.
        for (var press = 0; press < 9; press++) _game.Press(Key.Equal);
        Assert.False(GameDriver.Reads("Time scale"));

        // This asks for a step above normal speed before the reload, so the scale of 1 checked
        // below has to come from the reload.
        _game.Press(Key.Equal);
        _game.Press(Key.F3);
        _game.AwaitScene(nameof(MapType.Bears));
        _game.Frame();

        Assert.False(car.Exists);
        Assert.Equal(1f, Time.Scale);
        _game.GetIn(Parked);
    }

    [Fact]
    public void Slow_motion_and_the_drivers_time_keys_share_one_clock_and_the_walker_gets_his_own_back()
    {
        _game.Press(KeyBindings.SlowMotion.Key);
        _game.WatchAd();
        _game.Press(KeyBindings.SlowMotion.Key);
        Assert.True(GameDriver.Reads("Slow motion is already on"));

        _game.GetIn(Parked);
        _game.Press(Key.Equal);
        _game.Press(Key.Equal);
        // Slow motion runs at 0.1 and two presses add 0.2. The fixed step keeps its ratio to the
        // scale: 0.02 * 0.3 = 0.006.
        Assert.Equal((0.3f, 0.006f), (Time.Scale, Time.FixedStep), Close);

        _game.GetOut();
        // The driver's two steps are dropped on getting out, and the walker is back at plain slow
        // motion.
        Assert.Equal((0.1f, 0.002f), (Time.Scale, Time.FixedStep), Close);

        _game.GetIn(Parked);
        for (var press = 0; press < 4; press++) _game.Press(Key.Equal);
        _game.Play(30f);
        // Four presses lead from 0.1 to 0.5, so the ride starts from the walker's scale and not
        // from the earlier 0.3. Slow motion runs out during the 30 s, but a speed the driver has
        // set himself stays.
        Assert.Equal((0.5f, 0.01f), (Time.Scale, Time.FixedStep), Close);
        _game.Press(KeyBindings.SlowMotion.Key);
        Assert.True(GameDriver.Reads("Slow motion starts only at the usual speed"));

        _game.GetOut();
        // Slow motion ended during the ride, so the walker now gets normal time back, not the 0.1
        // he had when he got in.
        Assert.Equal((1f, 0.02f), (Time.Scale, Time.FixedStep), Close);
    }

    [Fact]
    public void The_time_readout_is_the_drivers_and_follows_slow_motion_to_its_end()
    {
        var readout = Session.TimeScaleText.SceneObject;
        _game.Press(KeyBindings.SlowMotion.Key);
        _game.WatchAd();

        _game.GetIn(Parked);
        _game.Frame();
        Assert.True(readout.ActiveInHierarchy && GameDriver.Reads("Time scale: 0.1"));
        _game.GetOut();
        _game.Frame();
        Assert.False(readout.ActiveInHierarchy);

        _game.GetIn(Parked);
        _game.Play(30f);
        // No time key was pressed on this ride, so the clock follows slow motion to its end and
        // the readout hides at 1.
        Assert.Equal(1f, Time.Scale);
        Assert.False(readout.ActiveInHierarchy);
    }

    [Fact]
    public void The_trailer_is_hitched_by_its_key_which_then_does_not_slow_time()
    {
        var car = _game.GetIn(Parked);
        _game.Hold(Key.S);
        // The car backs up until the trailer is within reach; the hitching key is pressed only
        // after S is released and a few frames have passed.
        _game.PlayUntil(() => car.CanConnectTrailer);
        _game.Release(Key.S);
        _game.Frames(8);
        _game.Press(Key.T);
        _game.Hold(Key.W, 2.5f);

        // Rolling backwards at full throttle must not send the gearbox up through its gears.
        Assert.Equal(1, car.CurrentGear);
        Assert.True(car.ConnectedTrailer!.CurrentSpeed > 3f);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Clearing_the_map_from_the_wheel_leaves_the_player_on_foot()
    {
        _game.GetIn(Parked);
        // The car is erased with the player at the wheel, so the walker's camera must take over
        // and the prompt for getting out must go.
        _game.Press(KeyBindings.Erase.Key);
        _game.Frames(2);

        Assert.Empty(Find.All<CarController>());
        Assert.Same(GameDriver.Player.cameraWorld, Camera.Main);
        Assert.False(GameDriver.Reads("Get out"));
    }

    [Fact]
    public void The_notice_by_the_trailer_fades_once_visited()
    {
        var notice = GameDriver.The<DisappearingText>();
        // Time alone, even more than the notice needs to fade, must not remove it; the fading
        // starts with the visit.
        _game.Play(notice.DisappearTime + 1f);
        Assert.True(notice.Text.Exists);

        _game.StandAt(Parked.ExitPosition + Vector3.Back * 3f);
        // The wait is itself the check: the text has to be gone within its fading time plus one
        // second.
        _game.PlayUntil(() => !notice.Text.Exists, limitSeconds: notice.DisappearTime + 1f);
    }
}
