using Torrak;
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
        Assert.False(GameDriver.Reads("Get in"));

        var car = _game.GetIn(vehicle);
        var (start, walker) = (car.RB.Position, _game.PlayerPosition);
        _game.Hold(Key.W, 3f);

        Assert.InRange(Vector3.Distance(start, car.RB.Position), 10f, 100f);
        Assert.Equal(walker, _game.PlayerPosition);
        Assert.InRange(int.Parse(ShownSpeed), car.SpeedInHour - 4f, car.SpeedInHour + 4f);
        Assert.InRange(car.Transform.ToLocalPoint(GameDriver.View.Position).Z, -16f, -3f);
        Assert.Same(car.SceneObject, Speakers.Listener!.SceneObject);

        _game.Hold(Key.S);
        _game.PlayUntil(() => car.CurrentSpeed < 0.5f);
        _game.Release(Key.S);
        _game.GetOut();
        _game.Play(0.5f);

        Assert.Same(GameDriver.Player.cameraWorld, Camera.Main);
        Assert.Same(Camera.Main!.SceneObject, Speakers.Listener!.SceneObject);
        Assert.InRange(Vector3.Distance(_game.PlayerPosition, car.RB.Position), 0.8f, 3f);
        Assert.False(GameDriver.Reads("kmh"));
        Assert.True(GameDriver.Reads("Get in"));
    }
}
