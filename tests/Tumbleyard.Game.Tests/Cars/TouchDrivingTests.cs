/*
 * Drives a car in a running game through the on-screen controls and checks what the input driver
 * and the car make of it. The shared game is created with touch switched on, and Dispose ends it
 * after the test. Fingers are placed with Put, which looks a control up by name, touches it and
 * lets 0.3 seconds pass, so the assertions that follow see input the game has already taken in.
 */
using Torrak;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Cars;

public sealed class TouchDrivingTests : IDisposable
{
    private const int Left = 1;
    private const int Right = 2;

    private readonly TestGame _game = new(host => host with { Touch = true });

    private static UserInput Driver => GameDriver.The<UserInput>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_pedals_and_the_wheel_drive_the_car()
    {
        var car = _game.TakeTestDrive();
        Put(Right, "Accelerate");
        _game.Play(2f);
        Assert.True(car.SpeedInHour > 30f);

        // An eighth of a turn clockwise.
        Put(Left, "Steering wheel", 0.5f, 0.9f);
        // The same finger is put down again without a Lift, so this is a drag of the grip taken at
        // the top of the wheel. From the centre it goes from (0, 0.4) to (0.3, 0.3), which is 45
        // degrees.
        Put(Left, "Steering wheel", 0.8f, 0.8f);
        _game.Play(1.5f);
        Assert.InRange(car.Transform.EulerAngles.Y, 15f, 120f);

        InputFeed.Lift(Left);
        InputFeed.Lift(Right);
        _game.Frame();
        Put(Right, "Brake");
        // The left finger stays off the wheel from here on, so by the time the car rolls backwards
        // the steering must have come back to zero by itself.
        _game.PlayUntil(() => car.VehicleDirection < 0);
        Assert.Equal(0f, Driver.Horizontal, tolerance: 0.01f);
    }

    [Fact]
    public void The_mouse_holds_a_pedal_down_as_a_finger_does()
    {
        var car = _game.TakeTestDrive();
        _game.PointAt(GameDriver.Shown("Accelerate"));
        _game.Hold(Key.LeftMouse, 2f);
        // One more frame lets the release of the button reach the driver before its acceleration
        // is read.
        _game.Frame();

        Assert.True(car.SpeedInHour > 30f);
        Assert.Equal(0f, Driver.Acceleration);
    }

    [Fact]
    public void A_thumb_slides_between_the_arrows_and_a_hidden_layout_lets_go()
    {
        _game.TakeTestDrive();
        _game.Tap("Next layout");

        Put(Left, "Steer left");
        Assert.Equal(-1f, Driver.Horizontal);
        Put(Left, "Steer right");
        Assert.Equal(1f, Driver.Horizontal);

        // The thumb is still down on the right arrow at this point, so a steering value of zero
        // shows that hiding the layout drops the touch.
        _game.Tap("Next layout");
        _game.Play(0.3f);
        Assert.True(GameDriver.Reads("Wheel"));
        Assert.Equal(0f, Driver.Horizontal);
    }

    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.3f, 44f / 90f)]
    [InlineData(-0.6f, -1f)]
    public void A_device_with_a_tilt_sensor_steers_by_it(float tilt, float steering)
    {
        InputFeed.Tilt(new Vector3(tilt, 0f, 0f));
        _game.TakeTestDrive();
        _game.Tap("Next layout");
        // With no tilt fed in, two taps lead from the wheel to the arrows and back to the wheel.
        // Here the same two taps must reach a layout that follows the tilt.
        _game.Tap("Next layout");
        _game.Play(0.3f);

        Assert.Equal(steering, Driver.Horizontal, tolerance: 0.001f);
    }

    [Fact]
    public void The_frame_rate_starts_low_and_a_tap_switches_it()
    {
        _game.TakeTestDrive();
        Assert.True(GameDriver.Reads("Max FPS: 30"));

        _game.Tap("Frame rate");
        Assert.Equal(60, Time.TargetFrameRate);
    }

    /// <summary>
    /// The position is a fraction of the control's own screen area, so 0.5 and 0.5 is its middle
    /// whatever the screen size.
    /// </summary>
    private void Put(int finger, string control, float across = 0.5f, float up = 0.5f)
    {
        InputFeed.Touch(finger, GameDriver.Shown(control).ScreenArea.At(new Vector2(across, up)));
        _game.Play(0.3f);
    }
}
