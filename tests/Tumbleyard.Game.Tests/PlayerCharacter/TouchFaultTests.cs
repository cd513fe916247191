/*
 * Checks touch input on the yard stage, where fingers share the screen with a stick, a look field
 * and a fire button, and adds one case for a ladder with no ground below. Fingers are fed by
 * number through InputFeed and moved a little per frame, after which the tests read the walker's
 * yaw, the camera's direction or the stick's value. The constructor enters the stage and Dispose
 * ends the game around each test.
 */
using Dravo;
using Tumbleyard.Lab.Stages;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class TouchFaultTests : IDisposable
{
    private readonly TestGame _game = new();

    public TouchFaultTests() => _game.EnterStage(YardStage.Name);

    public void Dispose() => _game.Dispose();

    private static DravoMovement Walker => Find.First<DravoMovement>()!;

    [Fact]
    public void The_look_field_follows_its_own_finger_while_another_holds_the_stick()
    {
        var stick = Find.First<JoystickWithRunField>()!.joystick.Widget.ScreenArea.Centre;
        var look = Find.First<TouchField>()!.Widget.ScreenArea.Centre;
        InputFeed.Touch(1, stick);
        InputFeed.Touch(2, look);
        // Both fingers must be down and at rest before the yaw is read, so that only the drag
        // counts.
        _game.Frames(3);

        var yaw = Walker.rotateAngle.Y;
        // Ten moves of 10 make the drag of 100 that the expected turn is worked out from. Finger 1
        // stays still throughout.
        for (var i = 1; i <= 10; i++)
        {
            InputFeed.Touch(2, look + new Vector2(10f * i, 0f));
            _game.Frame();
        }

        _game.Frames(3);
        // Each step's drag is read by every frame until the next step: the turn comes to the drag over a step's length.
        var expected = 100f / Canvas.ScaleFactor * Walker.sensivity * Time.FixedStep;
        Assert.Equal(expected, Walker.rotateAngle.Y - yaw, expected * 0.2f);
    }

    [Fact]
    public void A_finger_dragged_up_and_right_over_the_look_field_looks_up_and_to_the_right()
    {
        var look = Find.First<TouchField>()!.Widget.ScreenArea.Centre;
        var eye = Find.First<Camera>()!.Transform;
        InputFeed.Touch(1, look);
        _game.Frames(2);
        for (var i = 1; i <= 20; i++)
        {
            InputFeed.Touch(1, look + new Vector2(6f * i, 8f * i));
            _game.Frame();
        }

        // The view gets twenty more frames to come to rest after the finger is gone.
        InputFeed.Lift(1);
        _game.Frames(20);
        Assert.True(eye.Forward.Y > 0.3f && eye.Forward.X > 0.2f, $"The eyes look along {eye.Forward}.");
    }

    [Fact]
    public void A_key_on_the_fire_button_leaves_the_view_where_it_was()
    {
        // The pointer rests far from the button, as the mouse does while a key fires.
        InputFeed.PointAt(Find.First<TouchField>()!.Widget.ScreenArea.Centre + new Vector2(-300f, 200f));
        _game.Frames(3);
        var view = Find.First<DravoCameraRotation>()!;
        var (yaw, pitch) = (Walker.rotateAngle.Y, view.rotateAngle.X);

        _game.Hold(Key.F, seconds: 0.5f);
        // Compared exactly, because not even a slight turn is allowed.
        Assert.Equal((yaw, pitch), (Walker.rotateAngle.Y, view.rotateAngle.X));
    }

    [Fact]
    public void A_stick_of_no_size_reads_no_push()
    {
        var stick = Find.First<JoystickWithRunField>()!;
        var place = stick.joystick.Widget.ScreenArea.Centre;
        // The centre is read before the stick is shrunk, and the layout runs before the touch, so
        // that the finger meets the new size.
        stick.joystick.Widget.Sized(0f, 0f);
        Canvases.LayOut();

        InputFeed.Touch(1, place);
        _game.Frames(2);
        InputFeed.Touch(1, place + new Vector2(30f, -20f));
        _game.Frames(2);
        Assert.Equal(Vector2.Zero, Joystick.InputV);
        // Makes sure that the zero size has put no broken number into the walker's position.
        Assert.True(Walker.Transform.Position.IsSane);
    }

    [Fact]
    public void A_ladder_over_nothing_hangs_its_climber_at_its_probe_point()
    {
        var ladder = new SceneObject("Ladder over nothing");
        ladder.Transform.Position = new Vector3(200f, 40f, 0f);
        ladder.Add(new MeshRenderer { Mesh = Mesh.Quad });
        var area = ladder.Add(new LadderArea());
        ladder.Spawn();

        // With nothing below to stand on, the bottom is the probe point itself, 0.6 m along x and
        // 0.5 m above the ladder's own place.
        Assert.Equal(new Vector3(200.6f, 40.5f, 0f), area.BottomLadderPosition);
    }
}
