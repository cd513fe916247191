/*
 * These tests check the camera that follows a driven car: how steady the picture is, that it keeps
 * inside walls, how it orbits and which view preset is stored. Most start with TakeTestDrive, feed
 * mouse, pad or key input, run frames and then measure the main view against the car or the room.
 * The preset is kept in the preferences, so a test that needs a certain one must write it before
 * the drive begins.
 */
using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Cars;

public sealed class FollowCameraTests : IDisposable
{
    /// <summary>
    /// The preference that holds the index of the chosen view.
    /// </summary>
    private const string IndexKey = "CameraIndex0";

    private readonly TestGame _game = new();

    private static int Preset => GameDriver.The<CameraController>().ActivePresetIndex;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_car_sits_steady_in_the_picture_through_gears_and_bends(float frameRate)
    {
        var car = _game.TakeTestDrive();
        _game.Play(1f);
        _game.Hold(Key.W);
        _game.Play(0.2f);

        var onScreen = new List<Vector2>();
        // Six seconds are recorded whatever the frame rate, 360 frames at 60 and 864 at 144, with
        // the steering key down for the second half.
        for (var frame = 0; frame < 6f * frameRate; frame++)
        {
            InputFeed.SetKey(Key.D, frame > 3f * frameRate);
            _game.Frame(1f / frameRate);
            onScreen.Add(Camera.Main!.WorldToScreen(car.Transform.Position).AsVector2());
        }

        // The second difference of three neighbouring points measures a jolt and ignores steady
        // drift: 10, 12, 14 gives 0, while 10, 12, 15 gives 1. The range leaves out the first and
        // last points, which lack a neighbour.
        var jolts = Enumerable.Range(1, onScreen.Count - 2).Select(i => onScreen[i - 1] - 2f * onScreen[i] + onScreen[i + 1]);
        Assert.InRange(jolts.Max(jolt => jolt.Length()), 0f, 1f);
    }

    [Fact]
    public void The_view_stays_inside_a_garage_however_it_is_orbited()
    {
        const float Wall = 3.5f;    // m from the middle

        _game.TakeTestDrive();
        GameDriver.PlaceScenery(model =>
        {
            // The wall is 0.2 thick and centred 0.1 beyond Wall, so its inner face lies exactly at
            // 3.5.
            model.Box(Palette.Stone, 2f * Wall, 4f, 0.2f).On(0f, 0f, Wall + 0.1f).Around(4).Solid();
            model.Box(Palette.Stone, 2f * Wall, 0.2f, 2f * Wall).On(0f, Wall, 0f).Solid();
        });

        // The room is shrunk, so the camera must keep a gap to the walls and not merely stay on
        // the right side of them.
        var room = new Bounds(new(-Wall, 0f, -Wall), new(Wall)).Grown(-0.25f);
        for (var frame = 0; frame < 400; frame++)
        {
            // The sideways turn goes on steadily while the tilt swings with a period of about 157
            // frames, so 400 frames meet the walls at many combinations of the two.
            _game.Look(right: 25f, up: 20f * MathF.Sin(frame / 25f));
            Assert.True(room.Contains(GameDriver.View.Position), $"{GameDriver.View.Position}");
        }
    }

    [Fact]
    public void An_orbit_holds_until_the_car_drives_on()
    {
        var car = _game.TakeTestDrive();
        _game.Look(right: 400f, up: 0f);
        _game.Play(3f);
        // A look of 400 to the right turns the view by about 90 degrees, and it must still be
        // there after 3 s at a standstill.
        Assert.InRange(Vector3.SignedAngle(car.Transform.Forward, GameDriver.View.Forward.Flat, Vector3.Up), 70f, 110f);

        _game.Hold(Key.W, 4f);
        Assert.InRange(Vector3.Angle(car.Transform.Forward, GameDriver.View.Forward.Flat), 0f, 5f);
    }

    [Fact]
    public void A_passenger_has_no_pedals_but_looks_round_and_changes_the_view()
    {
        _game.EnterProvingGround();
        var car = _game.Place(GameObjectType.CarStock, Vector3.Zero);
        _game.Frame();
        // A car that carries a computer driver makes the player a passenger, even with that
        // control switched off as here. It keeps the car still while the view is tested.
        car.SceneObject.Add(new PositioningAIControl { Enabled = false });
        _game.GetIn(car);
        Assert.DoesNotContain(Find.All<OnScreenButtonCustom>(), each => each.SceneObject.Name is "Accelerate" or "Hand brake");

        _game.Look(right: 400f, up: 0f);
        _game.Play(1f);
        Assert.InRange(GameDriver.View.EulerAngles.Y, 70f, 110f);

        InputFeed.SetPadAxis(PadAxis.RightX, 1f);
        _game.Play(1f);
        // The stick adds to the turn the mouse has already made, from about 90 degrees on to 180
        // or more within a second.
        Assert.InRange(GameDriver.View.EulerAngles.Y, 180f, 260f);

        _game.Press(Key.C);
        Assert.Equal(1, Preset);
    }

    /// <summary>
    /// There are three views, 0 to 2. A stored 2 is kept, while 3 and -1 lie outside and fall back
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    public void The_stored_view_is_taken_up_and_each_change_is_stored(int stored, int shown)
    {
        Preferences.SetInt(IndexKey, stored);
        var car = _game.TakeTestDrive();
        Assert.Equal(shown, Preset);

        // Binding the rig again must not make one press count twice.
        _game.GetOut();
        _game.GetIn(car);
        _game.Press(Key.C);

        // The index wraps, so one press leads from 2 to 0. A press counted twice would end at 1.
        Assert.Equal((shown + 1) % 3, Preset);
        Assert.Equal(Preset, Preferences.GetInt(IndexKey));
    }
}
