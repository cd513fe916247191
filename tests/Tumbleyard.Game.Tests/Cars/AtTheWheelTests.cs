/*
 * Puts the player at the wheel by way of the keyboard and gamepad and checks the car, the HUD, the
 * camera and the sound listener. The first test goes the whole way from the spawn menu to getting
 * out again, and the others start from TakeTestDrive. Input takes effect as frames are played, so
 * a test presses or holds first, plays on and then looks. Each case has a game of its own.
 */
using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Cars;

public sealed class AtTheWheelTests : IDisposable
{
    private readonly TestGame _game = new();

    private static string ShownSpeed => GameDriver.The<CarStateUI>().CurrentSpeedText.Text;
    private static string ShownGear => GameDriver.The<CarStateUI>().CurrentGearText.Text;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(GameObjectType.CarStock)]
    [InlineData(GameObjectType.CarDrag)]
    [InlineData(GameObjectType.CarDirt)]
    [InlineData(GameObjectType.CarRace)]
    [InlineData(GameObjectType.CarTruck)]
    [InlineData(GameObjectType.CarBike)]
    [InlineData(GameObjectType.AirBoard)]
    public void A_vehicle_from_the_menu_is_entered_driven_and_left(GameObjectType type)
    {
        _game.EnterProvingGround();
        var vehicle = _game.SpawnFromMenu(type, metresAhead: 9f);
        _game.Play(1f);
        // Nine metres is out of reach, so the prompt may not show yet.
        Assert.False(GameDriver.Reads("Get in"));

        var car = _game.GetIn(vehicle);
        // The walker's position is kept because it must not change while the car drives off.
        var (start, walker) = (car.RB.Position, _game.PlayerPosition);
        _game.Hold(Key.W, 3f);

        Assert.InRange(Vector3.Distance(start, car.RB.Position), 10f, 100f);
        Assert.Equal(walker, _game.PlayerPosition);
        Assert.InRange(int.Parse(ShownSpeed), car.SpeedInHour - 4f, car.SpeedInHour + 4f);
        // In the car's own space a negative Z is behind it, so the camera trails by 3 to 16 units.
        Assert.InRange(car.Transform.ToLocalPoint(GameDriver.View.Position).Z, -16f, -3f);
        Assert.Same(car.SceneObject, Speakers.Listener!.SceneObject);

        _game.Hold(Key.S);
        // S is let go as soon as the car has all but stopped, since holding the brake on would
        // start to reverse it.
        _game.PlayUntil(() => car.CurrentSpeed < 0.5f);
        _game.Release(Key.S);
        _game.GetOut();
        _game.Play(0.5f);

        Assert.Same(GameDriver.Player.cameraWorld, Camera.Main);
        Assert.Same(Camera.Main!.SceneObject, Speakers.Listener!.SceneObject);
        Assert.InRange(Vector3.Distance(_game.PlayerPosition, car.RB.Position), 0.8f, 3f);
        // A dot product above 0.95 allows about 18 degrees between the player's view and the car's
        // nose.
        Assert.True(Vector3.Dot(GameDriver.Player.Transform.Forward, car.Transform.Forward) > 0.95f);
        Assert.False(GameDriver.Reads("kmh"));
        Assert.True(GameDriver.Reads("Get in"));
    }

    [Fact]
    public void Each_key_does_its_job_once()
    {
        var car = _game.TakeTestDrive();
        var lights = car.Require<CarLighting>();

        _game.Press(Key.L);
        _game.Press(Key.Q);
        _game.Press(Key.E);
        Assert.Equal((true, TurnsStates.Right), (lights.MainLightsIsOn, lights.CurrentTurnsState));

        _game.Hold(Key.Left, 0.2f);
        _game.Hold(Key.A);
        _game.Hold(Key.D);
        // A and D held together cancel out, so the steering must come back to 0 after the touch of
        // Left above.
        _game.Hold(Key.Space);
        _game.Play(0.3f);
        Assert.Equal((0f, true), (car.HorizontalControl, car.InHandBrake));

        _game.Release(Key.Space);
        _game.Hold(Key.Down, 1f);
        Assert.Equal("R", ShownGear);

        _game.Press(Key.R);
        // R lifts the car clear of the ground, so its height shows that the reset took place.
        Assert.True(car.RB.Position.Y > 1.5f);
    }

    [Fact]
    public void A_gamepad_drives_by_degrees_but_not_under_an_open_window()
    {
        var car = _game.TakeTestDrive();
        InputFeed.SetPadAxis(PadAxis.RightTrigger, 0.4f);
        InputFeed.SetPadAxis(PadAxis.LeftX, -0.5f);
        InputFeed.SetPadAxis(PadAxis.LeftY, 0.25f);
        _game.Play(1f);
        // Trigger and stick arrive unrounded, while the stick's Y axis does not reach Pitch in a
        // car.
        Assert.Equal((0.4f, -0.5f, 0f), (car.CarControl!.Acceleration, car.CarControl.Horizontal, car.CarControl.Pitch));

        // The trigger is still held at 0.4, so only the open window can bring the acceleration to
        // 0.
        _game.Press(Key.O);
        Assert.Equal(0f, car.CarControl.Acceleration);
    }

    [Fact]
    public void The_hud_shows_the_drivers_health_and_one_icon_a_wheel_however_often_the_car_is_entered()
    {
        var car = _game.TakeTestDrive();
        _game.GetOut();
        // Entering a second time would double the icons if the HUD added new ones without clearing
        // the old, and the list of four colours below would not match.
        _game.GetIn(car);
        car.Wheels[1].Kill();
        // 100 - 27 leaves the 73 that the vitals must show.
        car.characterHealth!.TakeDamage(27f);
        _game.Frame();

        var hud = GameDriver.The<CarStateUI>();
        var icons = hud.GetAllInChildren<WidgetImage>().Where(icon => icon.SceneObject.Name.StartsWith("Wheel_"));
        var (whole, dead) = (hud.FullHPPartColor, hud.DeadPartColor);
        Assert.Equal([whole, dead, whole, whole], icons.Select(icon => icon.Colour));
        Assert.Equal("73", GameDriver.The<VitalsView>().healthTmp.Text);
    }

    /// <summary>
    /// Upright, the car gets a wall along one side. At 90 it lies on its side. Either way the
    /// player must end up at least 1 unit above the ground.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void With_the_door_against_a_wall_or_the_ground_the_player_climbs_out_on_top(float roll)
    {
        var car = _game.TakeTestDrive();
        if (roll == 0f) GameDriver.PlaceScenery(model => model.Box(Palette.Stone, 3f, 4f, 9f).On(-2.7f, 0f, 0f).Solid());
        else car.Transform.SetPose(Vector3.Up * 1.1f, Quaternion.Euler(0f, 0f, roll));
        _game.Play(0.3f);

        _game.GetOut();
        _game.Play(0.3f);

        Assert.InRange(_game.PlayerPosition.Y, 1f, 3f);
    }
}
