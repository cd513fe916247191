using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class EngineTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, bool> Ships => new() { { "fighter", false }, { "fighter", true }, { "capital", false }, { "capital", true } };

    [Theory]
    [MemberData(nameof(Ships))]
    public void The_body_reaches_the_top_speed_that_its_engines_report(string ship, bool boost)
    {
        var vehicle = Flight.Launch(_game, ship == "fighter" ? Starships.Kestrel : Starships.Harbour);
        var engines = vehicle.Require<VehicleEngines3D>();
        engines.SetMovementInputs(Vector3.Forward);
        if (boost) engines.SetBoostInputs(Vector3.Forward);

        _game.Play(6f);
        var reported = engines.GetCurrentMaxSpeedByAxis(boost).Z;
        Assert.Equal(reported, vehicle.Rigidbody!.Velocity.Z, tolerance: 0.015f * reported);
    }

    [Fact]
    public void Steering_fades_with_the_ships_own_forward_speed_whichever_way_it_heads()
    {
        var ship = Flight.Launch(_game, Starships.Kestrel, Quaternion.Euler(0f, 90f, 0f));
        var (body, engines) = (ship.Rigidbody!, ship.Require<VehicleEngines3D>());
        engines.steeringBySpeedCurve = Curve.Linear((0f, 1f), (1f, 0f));
        engines.SetSteeringInputs(Vector3.Up);

        _game.Play(0.5f);
        var atRest = body.AngularVelocity.Y;

        (body.AngularVelocity, body.Velocity) = (Vector3.Zero, ship.Transform.Forward * engines.GetCurrentMaxSpeedByAxis(false).Z);
        engines.currentMovementForcesByAxis = engines.maxMovementForces;
        engines.SetMovementInputs(Vector3.Forward);
        _game.Play(0.5f);
        Assert.True(atRest > 0.5f && body.AngularVelocity.Y < 0.1f * atRest, $"{body.AngularVelocity.Y} against {atRest} at rest");
    }

    [Fact]
    public void Inputs_are_held_to_their_limits_and_disabled_controls_keep_the_last_ones()
    {
        var engines = Flight.Launch(_game, Starships.Kestrel).Require<VehicleEngines3D>();
        engines.SetSteeringInputs(new Vector3(2f, -3f, 0.5f));
        engines.SetMovementInputs(new Vector3(0f, 0f, -1f));
        Assert.Equal((new Vector3(1f, -1f, 0.5f), -0.1f), (engines.SteeringInputs, engines.MovementInputs.Z));

        engines.controlsDisabled = true;
        engines.SetSteeringInputs(Vector3.Zero);
        engines.SetBoostInputs(Vector3.Forward);
        Assert.Equal((new Vector3(1f, -1f, 0.5f), Vector3.Zero), (engines.SteeringInputs, engines.BoostInputs));
    }

    /// <summary>A boost that costs a unit each frame at 60 a second costs as much in a second at any frame rate.</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(144, false)]
    [InlineData(144, true)]
    public void Boosting_draws_on_its_store_by_the_second_and_stops_when_the_store_runs_dry(int framesASecond, bool perSecond)
    {
        var ship = Flight.Launch(_game, Starships.Kestrel);
        var engines = ship.Require<VehicleEngines3D>();
        var store = ship.SceneObject.Add(new ResourceContainer { capacity = 100f, startAmount = 100f, changeRate = 0f });
        var cost = perSecond ? -60f : -1f;
        engines.boostResourceHandlers.Add(new ResourceHandler { resourceContainer = store, unitResourceChange = cost, perSecond = perSecond });

        engines.SetBoostInputs(Vector3.Forward);
        for (var i = 0; i < framesASecond; i++) _game.Frame(1f / framesASecond);
        Assert.Equal(40f, store.CurrentAmountFloat, tolerance: 1.5f);

        for (var i = 0; i < framesASecond; i++) _game.Frame(1f / framesASecond);
        Assert.Equal(Vector3.Zero, engines.BoostInputs);
        engines.SetBoostInputs(Vector3.Forward);
        Assert.Equal(Vector3.Zero, engines.BoostInputs);
    }
}
