/*
 * These tests cover small components one by one: number wrapping, moving platforms, bays and their
 * button, headlamps and turn signals. Each test that needs a world makes its own game in a using
 * declaration, so the wrapping test runs without one. Components are put on bare objects or found
 * on a placed car, and checked after a short stretch of play.
 */
using Torrak;
using Tumbleyard.Cars;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Game.Tests.Cars;

/// <summary>The small parts of the car kit, and those that no map places.</summary>
public sealed class KitPartsTests
{
    /// <summary>
    /// Both ends belong to the range, so 0 to 10 has eleven values: 12 wraps to 1 and -1 to 10. A
    /// maximum of -1 leaves no values at all, and the result is then the minimum, 0.
    /// </summary>
    [Theory]
    [InlineData(12, 10, 1)]
    [InlineData(-1, 10, 10)]
    [InlineData(3, -1, 0)]
    public void A_whole_number_wraps_into_its_range_even_an_empty_one(int value, int max, int wrapped) =>
        Assert.Equal(wrapped, MathExtentions.Repeat(value, 0, max));

    [Fact]
    public void A_platform_goes_there_and_back_watched_by_a_pointer_and_a_body_takes_its_centre_of_mass()
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        var platform = new SceneObject().Spawn().Add(new MoveRB { EndPosition = Vector3.Forward * 10f }).Transform;
        var pointer = new SceneObject().Spawn().Add(new LookAtComponent { LookAtTransform = platform }).Transform;
        var body = new SceneObject().Spawn().Add(new Body { UseGravity = false });
        body.SceneObject.Add(new SetCOMRB { ComPos = Vector3.Down });
        // The pointer stands level with the far end of the path and 5 to its left, so once the
        // platform is there it must look straight along +X.
        pointer.Position = new Vector3(-5f, 0f, 10f);

        game.Play(1f);
        Assert.Equal(10f, platform.Position.Z, tolerance: 0.5f);
        Assert.Equal(1f, pointer.Forward.X, tolerance: 0.02f);
        Assert.Equal(Vector3.Down, body.CentreOfMass);

        game.Play(1f);
        // The way out took one second and the way back takes another, so the platform is at its
        // start again.
        Assert.Equal(0f, platform.Position.Z, tolerance: 0.5f);
    }

    [Fact]
    public void A_bay_offers_the_button_while_the_player_stands_in_it_but_no_seat()
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        // The bay is 4 wide around the origin and reaches 2 to each side. The holder is added
        // before the object is spawned.
        var bay = new SceneObject().Add(new BoxCollider { Size = new(4f), IsTrigger = true }).SceneObject;
        bay.Add(new CarsHolder { index = 3 }).SceneObject.Spawn();
        var button = MainUIManager.Instance!.inCarButton;

        game.StandAt(Vector3.Zero);
        game.Play(0.2f);
        game.Press(Key.G);
        // No car belongs to this bay, so pressing the key seats nobody and the button stays live
        // with the bay's number.
        Assert.Equal((true, 3), (button.IsLive, button.currentIndex));

        game.StandAt(Vector3.Forward * 10f);
        game.Play(0.2f);
        Assert.False(button.IsLive);
    }

    [Fact]
    public void A_car_is_a_numbered_bay_whose_button_gets_the_player_in_as_soon_as_it_shows()
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        var car = game.Place(GameObjectType.CarStock, Vector3.Zero);
        var button = MainUIManager.Instance!.inCarButton;

        var x = -6f;
        for (; !button.IsLive; x += 0.05f)
        {
            // Stops the walk with a clear message at the car's middle, as the loop would otherwise
            // run on for ever if the button never showed.
            Assert.True(x < 0f, "The button never showed.");
            game.StandAt(new Vector3(x, 0f, 0f));
        }

        Assert.Equal(((int)GameObjectType.CarStock, car), (button.currentIndex, button.currentCarsHolder!.GetInParents<CarController>()!.SceneObject));
        // The key is pressed at the very first spot where the button shows, so the reach of the
        // button and the reach for getting in must agree.
        game.Press(Key.G);
        Assert.False(GameDriver.The<ViewController>().IsOnFoot);

        game.Press(Key.G);
        game.StandAt(new Vector3(-8f, 0f, 0f));
        game.Play(0.2f);
        Assert.False(button.IsLive);
    }

    [Fact]
    public void A_headlamp_fades_up_and_is_dark_for_good_once_broken()
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        var lighting = game.Place(GameObjectType.CarStock, Vector3.Zero).Require<CarLighting>();
        var lamp = lighting.GetAllInChildren<LightObject>().First(each => each.IsSoftSwitch);
        var glass = lamp.Require<MeshRenderer>();

        lighting.SwitchMainLights();
        game.Play(0.04f);
        // Read in the middle of the fade, and compared below with the brightness 0.2 s later: a
        // lamp that jumped to full at once would exceed the 80 per cent limit.
        var dim = glass.Emission.R;
        game.Play(0.2f);
        Assert.InRange(dim, 0.05f, 0.8f * glass.Emission.R);

        lamp.Kill();
        // Asking a broken lamp to switch must not bring it back.
        lamp.Switch();
        game.Play(0.2f);
        Assert.Equal((false, Colour.Black), (lamp.LightIsOn, glass.Emission));
    }

    [Fact]
    public void A_turn_signal_blinks_gives_way_to_another_and_goes_off_when_asked_for_again()
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        var lighting = game.Place(GameObjectType.CarStock, Vector3.Zero).Require<CarLighting>();

        lighting.TurnsEnable(TurnsStates.Left);
        Assert.Equal([CarLightType.TurnLeft], Lit());
        // After 0.7 s the blinking is in a dark phase, although the signal is still on.
        game.Play(0.7f);
        Assert.Empty(Lit());

        lighting.TurnsEnable(TurnsStates.Right);
        // The list must hold the right lamp alone, so asking for one side also puts the other out.
        Assert.Equal([CarLightType.TurnRight], Lit());

        lighting.TurnsEnable(TurnsStates.Right);
        game.Play(1.2f);
        Assert.Empty(Lit());

        // Looks at every lamp of the car and not just the signals, so an unexpected light of
        // another kind would fail the checks too.
        IEnumerable<CarLightType> Lit() =>
            lighting.GetAllInChildren<LightObject>().Where(lamp => lamp.LightIsOn).Select(lamp => lamp.CarLightType);
    }
}
