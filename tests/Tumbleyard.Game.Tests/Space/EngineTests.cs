/*
 * Flies the fighter and the capital ship in simulated scenes and checks how their engines turn
 * inputs into speed, turning and boost. Most tests launch one ship through Flight, set inputs
 * straight on its VehicleEngines3D, play some time and read the rigid body or the engines back.
 * Inputs stay set until they are replaced, so later phases of a test build on earlier ones. The
 * ramming test sets up its own scene, since it needs two ships.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Pooling;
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

        // Six seconds give the ship time to settle at its top speed before the two figures are
        // compared.
        _game.Play(6f);
        var reported = engines.GetCurrentMaxSpeedByAxis(boost).Z;
        // The tolerance is a share of the reported speed: at 200 the body may be 3 off.
        Assert.Equal(reported, vehicle.Rigidbody!.Velocity.Z, tolerance: 0.015f * reported);
    }

    [Fact]
    public void Steering_fades_with_the_ships_own_forward_speed_whichever_way_it_heads()
    {
        // Turned 90 degrees, the ship flies along world X. A fade measured on world Z would see
        // almost no speed and leave the steering at full strength.
        var ship = Flight.Launch(_game, Starships.Kestrel, Quaternion.Euler(0f, 90f, 0f));
        var (body, engines) = (ship.Rigidbody!, ship.Require<VehicleEngines3D>());
        // Full steering at rest, falling in a straight line to none at top speed.
        engines.steeringBySpeedCurve = Curve.Linear((0f, 1f), (1f, 0f));
        engines.SetSteeringInputs(Vector3.Up);

        _game.Play(0.5f);
        var atRest = body.AngularVelocity.Y;

        (body.AngularVelocity, body.Velocity) = (Vector3.Zero, ship.Transform.Forward * engines.GetCurrentMaxSpeedByAxis(false).Z);
        // The engines start at full force, so the ship holds the speed it was just given and does
        // not lose it while thrust builds up.
        engines.currentMovementForcesByAxis = engines.maxMovementForces;
        engines.SetMovementInputs(Vector3.Forward);
        _game.Play(0.5f);
        // The first half proves that the ship turns at all when at rest; without it, a ship that
        // never turned would fail only by chance of the comparison.
        Assert.True(atRest > 0.5f && body.AngularVelocity.Y < 0.1f * atRest, $"{body.AngularVelocity.Y} against {atRest} at rest");
    }

    [Fact]
    public void Inputs_are_held_to_their_limits_and_disabled_controls_keep_the_last_ones()
    {
        var engines = Flight.Launch(_game, Starships.Kestrel).Require<VehicleEngines3D>();
        // Each axis is held between -1 and 1: 2 becomes 1, -3 becomes -1, and 0.5 passes
        // unchanged.
        engines.SetSteeringInputs(new Vector3(2f, -3f, 0.5f));
        // Reverse has a tighter limit than forward, so a full -1 comes back as -0.1.
        engines.SetMovementInputs(new Vector3(0f, 0f, -1f));
        Assert.Equal((new Vector3(1f, -1f, 0.5f), -0.1f), (engines.SteeringInputs, engines.MovementInputs.Z));

        engines.controlsDisabled = true;
        // With controls disabled both calls are ignored: steering keeps its last value and boost
        // stays at zero.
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
        // The store neither fills nor drains by itself, so whatever it loses is the cost of
        // boosting.
        var store = ship.SceneObject.Add(new ResourceContainer { capacity = 100f, startAmount = 100f, changeRate = 0f });
        // Both forms cost 60 a second. The per-frame cost of 1 is meant for 60 frames a second, so
        // a frame at 30 a second must take 2 and one at 144 about 0.42.
        var cost = perSecond ? -60f : -1f;
        engines.boostResourceHandlers.Add(new ResourceHandler { resourceContainer = store, unitResourceChange = cost, perSecond = perSecond });

        engines.SetBoostInputs(Vector3.Forward);
        // One second of boost takes 60 of the 100, which leaves 40.
        for (var i = 0; i < framesASecond; i++) _game.Frame(1f / framesASecond);
        Assert.Equal(40f, store.CurrentAmountFloat, tolerance: 1.5f);

        // The remaining 40 last two thirds of a second, so the store runs dry within this second
        // and the boost input is cleared.
        for (var i = 0; i < framesASecond; i++) _game.Frame(1f / framesASecond);
        Assert.Equal(Vector3.Zero, engines.BoostInputs);
        // Asking again with an empty store must be refused as well.
        engines.SetBoostInputs(Vector3.Forward);
        Assert.Equal(Vector3.Zero, engines.BoostInputs);
    }

    /// <summary>
    /// Forward speed and turn rate after a run up, a boost and a hard turn, as each ship flew when it was built; a ship's mass
    /// is its own affair and must not change how it answers its pilot.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Handling => new()
    {
        { "fighter", 137.508f, 266.631f, 0.9607f, 0.4804f },
        { "capital", 51.566f, 99.987f, 0.2187f, 0.0703f },
    };

    [Theory]
    [MemberData(nameof(Handling))]
    public void Each_ship_handles_as_it_always_has_whatever_it_weighs(string ship, float cruise, float boosted, float turning, float rolling)
    {
        var vehicle = Flight.Launch(_game, ship == "fighter" ? Starships.Kestrel : Starships.Harbour);
        var (body, engines) = (vehicle.Rigidbody!, vehicle.Require<VehicleEngines3D>());
        // Turns the world velocity into the ship's own frame, where Z is forward whatever way the
        // ship points.
        float Forward() => (vehicle.Transform.Rotation.Inverted * body.Velocity).Z;

        engines.SetMovementInputs(Vector3.Forward);
        _game.Play(1.5f);
        var atCruise = Forward();
        // Forward movement is still held, so boost comes on top of it and the speed is read after
        // one more second.
        engines.SetBoostInputs(Vector3.Forward);
        _game.Play(1f);
        var atBoost = Forward();
        engines.SetBoostInputs(Vector3.Zero);
        // Pitch, yaw and roll are given together while the ship is still fast from its boost. The
        // turn rates therefore depend on the phases before, and changing any duration changes the
        // expected numbers.
        engines.SetSteeringInputs(new Vector3(0.5f, 1f, 0.25f));
        _game.Play(0.5f);
        var spin = vehicle.Transform.Rotation.Inverted * body.AngularVelocity;
        Assert.Equal(cruise, atCruise, tolerance: 0.01f);
        Assert.Equal(boosted, atBoost, tolerance: 0.01f);
        Assert.Equal(turning, spin.Y, tolerance: 0.01f);
        Assert.Equal(rolling, spin.Z, tolerance: 0.01f);
    }

    [Fact]
    public void A_fighter_ramming_the_carrier_at_full_speed_barely_moves_it()
    {
        // Assigned inside the scene callback, which has to have run before the lines below it use
        // them.
        Vehicle carrier = null!, fighter = null!;
        _game.EnterScene("Open space", scene =>
        {
            scene.Add("Pools").Add<PoolManager>();
            carrier = scene.Add(StarshipBuilder.Build(Starships.Harbour)).Require<Vehicle>();
            fighter = scene.Add(StarshipBuilder.Build(Starships.Kestrel)).Require<Vehicle>();
            // The carrier stays at the origin; the fighter starts 40 units to its right and is
            // turned to face it along -X.
            fighter.Transform.SetPose(new Vector3(40f, 0f, 0f), Quaternion.Euler(0f, -90f, 0f));
        });
        var engines = fighter.Require<VehicleEngines3D>();
        fighter.Rigidbody!.Velocity = fighter.Transform.Forward * engines.GetCurrentMaxSpeedByAxis(withBoost: false).Z;
        engines.currentMovementForcesByAxis = engines.maxMovementForces;
        engines.SetMovementInputs(Vector3.Forward);

        _game.Play(2f);
        // A fighter that flew past would leave the carrier still and pass the checks below for
        // nothing. A heading bent by over 10 degrees shows that it struck.
        Assert.True(Vector3.Angle(fighter.Rigidbody.Velocity, Vector3.Left) > 10f, "the fighter missed the carrier");
        // The carrier began at the origin, so its distance from there is how far it was pushed.
        Assert.InRange(carrier.Transform.Position.Length(), 0f, 1f);
        Assert.InRange(Quaternion.Angle(carrier.Transform.Rotation, Quaternion.Identity), 0f, 3f);
    }
}
