/*
 * Runs a car and a trailer through the physics of a proving ground and checks the joint between
 * them, the trailer's lamps and its stance once it is alone. Hitch must come first in a test: it
 * fills the driver and trailer fields that Car, Gap and Kink read. After that a test steers or
 * breaks the pair, lets the game play on and measures again.
 */
using Torrak;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Cars;

/// <summary>Hitching, towing and losing the trailer.</summary>
public sealed class TrailerTests : IDisposable
{
    private readonly TestGame _game = new();
    private TestDriver _driver = null!;
    private TrailerController _trailer = null!;

    private CarController Car => _driver.Car;

    /// <summary>
    /// Distance in metres between the car's hook and the trailer's coupling, near zero while
    /// hitched.
    /// </summary>
    private float Gap => Vector3.Distance(Car.TrailerConnectorPosition!.Position, _trailer.TrailerConnectorPosition.Position);

    /// <summary>
    /// Angle in degrees between the two headings: zero in a straight line, growing as the trailer
    /// swings out.
    /// </summary>
    private float Kink => Vector3.Angle(Car.Transform.Forward, _trailer.Transform.Forward);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(GameObjectType.CarStock)]
    [InlineData(GameObjectType.CarDirt)]
    [InlineData(GameObjectType.CarTruck)]
    public void The_trailer_is_drawn_onto_the_hook_and_follows_through_a_turn_and_a_stop(GameObjectType type)
    {
        Hitch(type);
        _game.SpeedUp(_driver, 60f);
        _driver.Horizontal = 1f;
        _game.Play(2f);
        Assert.InRange(Gap, 0f, 0.1f);
        Assert.InRange(Vector3.Angle(_trailer.Transform.Up, Vector3.Up), 0f, 12f);

        _driver.Horizontal = 0f;
        _game.Play(3f);
        // Three seconds of straight driving must pull the trailer back into line before the
        // braking starts, or a kink left from the turn would count against the stop.
        Assert.InRange(Kink, 0f, 3f);

        (_driver.Acceleration, _driver.BrakeReverse) = (0f, 1f);
        _game.PlayUntil(() => _driver.Speed < 3f);
        Assert.InRange(Kink, 0f, 10f);
        Assert.Contains(LitLamps(), lamp => lamp.CarLightType == CarLightType.Brake);
    }

    [Theory]
    [InlineData("unhitched")]
    [InlineData("torn off")]
    [InlineData("car destroyed")]
    public void However_it_parts_from_its_car_the_trailer_goes_dark_and_stands_on_its_leg(string how)
    {
        Hitch(GameObjectType.CarStock);
        Car.Require<CarLighting>().TurnsEnable(TurnsStates.Alarm);
        // The alarm lights two trailer lamps, which gives the later check for darkness something
        // to prove.
        Assert.Equal(2, LitLamps().Count);

        // A break force of 1 makes the joint give way under the ordinary load, so the trailer
        // comes off without a call to the car.
        if (how == "unhitched") Car.TryConnectDisconnectTrailer();
        else if (how == "torn off") _trailer.Require<ConfigurableJoint>().BreakForce = 1f;
        else Car.SceneObject.Destroy();

        _game.Play(2.2f);
        Assert.Null(_trailer.ConnectedToCar);
        // A destroyed car has no state left to ask for, so Exists is tested first.
        Assert.True(!Car.Exists || Car.ConnectedTrailer is null);
        Assert.Empty(LitLamps());
        Assert.InRange(Vector3.Angle(_trailer.Transform.Up, Vector3.Up), 0f, 3f);
    }

    private List<LightObject> LitLamps() => _trailer.GetAllInChildren<LightObject>().FindAll(lamp => lamp.LightIsOn);

    private void Hitch(GameObjectType type)
    {
        _game.EnterProvingGround();
        _driver = _game.PlaceCar(type);
        // The trailer starts 2.9 metres behind the hook on the ground and is turned by 10 degrees,
        // so hitching has both a distance and an angle to close.
        var behind = Car.TrailerConnectorPosition!.Position.Flat + Vector3.Back * 2.9f;
        _trailer = CarKit.Trailer.Clone(behind, Quaternion.Euler(0f, 10f, 0f)).Require<TrailerController>();
        _game.Play(2f);
        // The gap must be wide at first, or the check for at most 0.03 afterwards could pass
        // without any pull. The same call that hitches here also unhitches when a trailer is on.
        Assert.True(Car.CanConnectTrailer && Gap > 0.4f);

        Car.TryConnectDisconnectTrailer();
        _game.Play(1.5f);
        Assert.InRange(Gap, 0f, 0.03f);
    }
}
