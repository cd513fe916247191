/*
 * Checks the computer drivers that follow an AIPath, the path's own arithmetic, a camera drone and
 * a pursuer. Two tests watch the full race on the Bears map, and the rest build a small course on
 * the proving ground. There the order matters: enter the ground, spawn the route, then spawn the
 * driver, which is not handed the route and has to find it. Progress is measured as distance along
 * the route and goes on growing from lap to lap.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Cars;

public sealed class ComputerDriverTests : IDisposable
{
    /// <summary>
    /// Sides of 10 make the sums easy: 40 round the closed loop, 30 along the open route.
    /// </summary>
    private static readonly Vector3[] s_square = [new(0f, 0f, 0f), new(0f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, 0f)];

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_camera_drone_hovers_over_the_last_racer_all_the_way_round_and_keeps_its_lens_on_it()
    {
        _game.EnterMap(MapType.Bears);
        var drone = GameDriver.The<LookAtObject>();
        var racer = drone.target!;

        for (var lap = 0; lap < 4; lap++)
        {
            _game.Play(5f);
            var below = racer.Position - drone.Transform.Position;
            Assert.InRange(below.Flat.Length(), 0f, 3f);
            // The racer is lower than the drone, so Y is negated to give the drone's height above
            // it.
            Assert.InRange(-below.Y, 4f, 8f);
            Assert.True(Vector3.Angle(drone.Transform.Forward, below) < 20f);
        }
    }

    [Fact]
    public void The_field_drives_three_laps_unaided_with_overtaking_and_drifting()
    {
        _game.EnterMap(MapType.Bears);
        var field = Find.All<RouteDriver>();
        var (first, last, drifter) = (field[0], field[^1], GameDriver.The<DriftAIControl>());
        // Three route lengths beyond where the first car stands now. The last car starts with less
        // progress and so has a little more to drive.
        var finish = first.ProgressDistance + 3f * first.AIPath.Length;
        Assert.True(first.ProgressDistance > last.ProgressDistance);

        var (resets, widest, steepestSlide, pulledHandBrake) = (0, 0f, 0f, false);
        field.ForEach(driver => driver.Car.ResetVehicleAction.Add(() => resets++));
        // The condition also does the measuring: each time it is asked it updates the extremes,
        // and it turns true only when the whole field has passed the finish.
        _game.PlayUntil(
            () =>
            {
                widest = MathF.Max(widest, field.Max(OffTheLine));
                // Slow cars are left out, because near a standstill the angle between heading and
                // travel says nothing about a drift.
                if (drifter.Car.CurrentSpeed > 8f) steepestSlide = MathF.Max(steepestSlide, MathF.Abs(drifter.Car.VelocityAngle));
                pulledHandBrake |= drifter.HandBrake;
                return field.TrueForAll(driver => driver.ProgressDistance > finish);
            },
            limitSeconds: 200f);

        Assert.Equal(0, resets);
        Assert.InRange(widest, 2f, 10f);
        Assert.InRange(steepestSlide, 15f, 70f);
        Assert.True(pulledHandBrake);
        // The order has turned right round: the car that led at the start has the least progress
        // and the one at the back has the most.
        Assert.Same(first, field.MinBy(driver => driver.ProgressDistance));
        Assert.Same(last, field.MaxBy(driver => driver.ProgressDistance));

        static float OffTheLine(RouteDriver driver) => Vector3.Distance(driver.ProgressPoint.Position, driver.Car.RB.Position);
    }

    [Fact]
    public void A_route_wraps_round_a_loop_and_ends_when_open()
    {
        _game.EnterProvingGround();
        var (loop, open) = (Route(looped: true, s_square), Route(looped: false, s_square));

        Assert.Equal((40f, 30f), (loop.Length, open.Length));
        // Distances wrap by the length of 40: 45 falls on 5, and -5 falls on 35.
        Assert.Equal(loop.GetRoutePoint(5f).Position, loop.GetRoutePoint(45f).Position);
        Assert.Equal(loop.GetRoutePoint(35f).Position, loop.GetRoutePoint(-5f).Position);
        // The position is on a smooth curve through the points, which bows out of the square.
        // Halfway along the first side a Catmull-Rom curve gives X = (-10 + 0 + 0 - 10) / 16 =
        // -1.25.
        Assert.Equal(new Vector3(-1.25f, 0f, 5f), loop.GetRoutePosition(5f));
        Assert.Equal(loop.MaxSpeedLimit, loop.GetRoutePoint(12f).SpeedLimit);
        // Beyond the end at 30 an open route keeps giving its last point, with no direction.
        Assert.Equal((s_square[^1], Vector3.Zero), (open.GetRoutePoint(31f).Position, open.GetRoutePoint(31f).Direction));
    }

    [Fact]
    public void The_search_for_progress_ends_even_where_all_of_a_loop_lies_behind()
    {
        _game.EnterProvingGround();

        // The loop is one search step long, so every probe lands on the same rising point.
        var route = Route(looped: true, Vector3.Zero, new(0f, 0.25f, 0f));
        var driver = Racers.Parked(GameObjectType.CarStock).Add(new PositioningAIControl());
        // So high up that a second of falling leaves the car far above the route.
        driver.Transform.Position = new(0f, 500f, 0f);
        driver.SceneObject.Spawn();
        _game.Play(1f);

        // The loop is 0.25 up and 0.25 back, 0.5 in all. Progress must move on by at least one
        // length but stop within 25.5, where an unbounded search would hang.
        Assert.InRange(driver.ProgressDistance, route.Length, 51f * route.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_driver_stops_at_the_end_of_an_open_route(bool drifts)
    {
        _game.EnterProvingGround();
        var route = Route(looped: false, Vector3.Zero, new(0f, 0f, 30f), new(10f, 0f, 60f));
        // The two controls have no type in common that the compiler would pick for the
        // conditional, so RouteDriver is named as the type argument.
        var driver = Racers.Parked(GameObjectType.CarStock).Add<RouteDriver>(drifts ? new DriftAIControl() : new RaceAIControl());
        driver.SceneObject.Spawn();

        // The car also stands still before it sets off, so low speed alone would end the wait at
        // once.
        _game.PlayUntil(() => driver.ProgressDistance >= route.Length && driver.Car.CurrentSpeed < 0.1f, limitSeconds: 30f);

        Assert.Equal((true, 0f, 0f), (driver.HandBrake, driver.Vertical, driver.Horizontal));
    }

    [Fact]
    public void Stuck_at_a_wall_a_racer_backs_up_and_the_second_time_is_reset()
    {
        _game.EnterProvingGround();
        Route(looped: false, Vector3.Zero, new(0f, 0f, 200f));
        // The wall is 80 wide and just ahead of the start, so the racer cannot simply steer round
        // it.
        GameDriver.PlaceScenery(model => model.Box(Palette.Stone, 80f, 4f, 1f).On(0f, 0f, 3.5f).Solid());
        var driver = Racers.Racer(GameObjectType.CarStock).Spawn().Require<RaceAIControl>();
        var wasReset = false;
        driver.Require<CarController>().ResetVehicleAction.Add(() => wasReset = true);

        // Waits for real backward movement, not just the wish to reverse. The first attempt to get
        // free may not use a reset.
        _game.PlayUntil(() => driver.Reverse && driver.Car.VehicleDirection < 0);
        Assert.False(wasReset);

        _game.PlayUntil(() => wasReset);
    }

    [Fact]
    public void A_driver_without_a_route_says_so_and_switches_off()
    {
        _game.EnterProvingGround();
        var driver = Racers.Racer(GameObjectType.CarStock).Spawn().Require<RaceAIControl>();
        _game.Play(0.2f);

        // A single error after several frames shows that the driver does not repeat its complaint.
        Assert.Single(_game.Log.TakeErrors("AIPath not found"));
        Assert.False(driver.Enabled);
    }

    [Fact]
    public void A_pursuer_waits_while_a_wall_hides_its_target_and_then_runs_it_down()
    {
        _game.EnterProvingGround();
        var wall = GameDriver.PlaceScenery(model => model.Box(Palette.Stone, 80f, 4f, 1f).On(0f, 0f, 20f).Solid());
        var target = _game.PlaceCar(GameObjectType.CarDirt, new Vector3(30f, 0f, 50f));
        var config = new PursuitAIConfigAsset(new BaseAIConfig { MinSpeed = 12f }, new PursuitAIConfig());
        var pursuer = Racers.Parked(GameObjectType.CarStock).Add(new PursuitAIControl { AIConfigAsset = config });
        pursuer.SceneObject.Spawn();
        pursuer.TargetRB = target.Car.RB;

        _game.Play(1f);
        Assert.Equal((false, 0), (pursuer.InPursuit, pursuer.Car.VehicleDirection));

        wall.Destroy();
        // Nothing in the test drives the target, so speed above 3 means that the pursuer has
        // struck it.
        _game.PlayUntil(() => target.Car.CurrentSpeed > 3f);
    }

    private static AIPath Route(bool looped, params Vector3[] points)
    {
        var route = new SceneObject("Route");
        var waypoints = points.Select(point => new WaypointData(route.AddChild("Point", point).Transform, 3f, 3f, 200f));
        // The waypoints are set before Spawn, so the path has them when it starts. Each is a child
        // object of the route, placed at its point.
        route.Add(new AIPath { LoopedPath = looped, AIConfigAsset = Racers.Steady, Waypoints = [.. waypoints] });
        return route.Spawn().Require<AIPath>();
    }
}
