using Torrak;

namespace Tumbleyard.Game.Tests.Cars;

/// <summary>The small parts of the car kit, and those that no map places.</summary>
public sealed class KitPartsTests
{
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
        pointer.Position = new Vector3(-5f, 0f, 10f);

        game.Play(1f);
        Assert.Equal(10f, platform.Position.Z, tolerance: 0.5f);
        Assert.Equal(1f, pointer.Forward.X, tolerance: 0.02f);
        Assert.Equal(Vector3.Down, body.CentreOfMass);

        game.Play(1f);
        Assert.Equal(0f, platform.Position.Z, tolerance: 0.5f);
    }

    [Fact]
    public void A_turn_signal_blinks_gives_way_to_another_and_goes_off_when_asked_for_again()
    {
        using var game = new TestGame();
        game.EnterProvingGround();
        var lighting = game.Place(GameObjectType.CarStock, Vector3.Zero).Require<CarLighting>();

        lighting.TurnsEnable(TurnsStates.Left);
        Assert.Equal([CarLightType.TurnLeft], Lit());
        game.Play(0.7f);
        Assert.Empty(Lit());

        lighting.TurnsEnable(TurnsStates.Right);
        Assert.Equal([CarLightType.TurnRight], Lit());

        lighting.TurnsEnable(TurnsStates.Right);
        game.Play(1.2f);
        Assert.Empty(Lit());

        IEnumerable<CarLightType> Lit() =>
            lighting.GetAllInChildren<LightObject>().Where(lamp => lamp.LightIsOn).Select(lamp => lamp.CarLightType);
    }
}
