using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// How the ordinary car and the bike drive on the proving ground, in the figures that a road test would print. Nothing here
/// is timed and nothing has a budget: the tests hold the figures to their ranges, and these say where in them they fall.
/// </summary>
internal static class HandlingBench
{
    [Bench("handling")]
    private static void Measure(BenchReport report)
    {
        StraightAndBrakes(report);
        FullLock(report);
        HandBrake(report);
        RampJump(report);
        Bike(report);
    }

    /// <summary>Stands still, runs up to 100 km/h with the wheel let go, and stops.</summary>
    private static void StraightAndBrakes(BenchReport report)
    {
        using var game = new GameDriver();
        var driver = Parked(game, GameObjectType.CarStock);
        var gears = 0;
        driver.Car.OnChangeGearAction.Add(gear => gears = Math.Max(gears, gear));

        var parked = driver.Position;
        game.Play(10f);
        report.Add("parked_10s_moved_m", Vector3.Distance(parked, driver.Position));

        report.Add("0_100_kmh_s", game.SpeedUp(driver, 100f));
        report.Add("0_100_top_gear", gears);
        var runUp = driver.Position;

        (driver.Acceleration, driver.BrakeReverse) = (0f, 1f);
        game.PlayUntil(() => driver.Speed < 1f);
        report.Add("100_0_kmh_m", driver.Position.Z - runUp.Z);
        report.Add("straight_sideways_m", MathF.Abs(driver.Position.X));
        report.Add("straight_heading_deg", Vector3.Angle(Vector3.Forward, driver.Car.Transform.Forward.Flat));
        BenchReport.Require(gears >= 2 && driver.Position.Z > 100f, "the car ran up through its gears and stopped");
    }

    /// <summary>Turns full lock from 60 km/h with the throttle still down, one way and then the other.</summary>
    private static void FullLock(BenchReport report)
    {
        using var game = new GameDriver();
        var driver = Parked(game, GameObjectType.CarStock);
        game.SpeedUp(driver, 60f);

        var (tilt, slide, radius) = (0f, 0f, 0f);
        foreach (var side in new[] { 1f, -1f })
        {
            driver.Horizontal = side;
            tilt = MathF.Max(tilt, game.Most(() => driver.Tilt, seconds: 2f));
            slide = MathF.Max(slide, MathF.Abs(driver.Car.VelocityAngle));
            radius = MathF.Max(radius, driver.Car.CurrentSpeed / MathF.Abs(driver.Car.RB.AngularVelocity.Y));
        }

        report.Add("full_lock_60_tilt_deg", tilt);
        report.Add("full_lock_60_slide_deg", slide);
        report.Add("full_lock_60_radius_m", radius);
        report.Add("full_lock_60_exit_kmh", driver.Speed);
        BenchReport.Require(tilt < 45f, "the car stayed on its wheels");
    }

    /// <summary>Tugs the hand brake at 70 km/h with the wheel over, holds the slide, then lets the wheel go.</summary>
    private static void HandBrake(BenchReport report)
    {
        using var game = new GameDriver();
        var driver = Parked(game, GameObjectType.CarStock);
        game.SpeedUp(driver, 70f);

        (driver.Horizontal, driver.HandBrake) = (1f, true);
        game.Play(0.6f);
        driver.HandBrake = false;
        var slide = game.Most(() => MathF.Abs(driver.Car.VelocityAngle), seconds: 1.2f);

        driver.Horizontal = 0f;
        game.Play(1.2f);
        report.Add("hand_brake_slide_deg", slide);
        report.Add("hand_brake_after_slide_deg", MathF.Abs(driver.Car.VelocityAngle));
        report.Add("hand_brake_after_kmh", driver.Speed);
        BenchReport.Require(slide > 10f, "the car slid");
    }

    /// <summary>Meets a 2 m ramp at 70 km/h.</summary>
    private static void RampJump(BenchReport report)
    {
        using var game = new GameDriver();
        var driver = Parked(game, GameObjectType.CarStock);
        game.SpeedUp(driver, 70f);
        var takeOff = driver.Position.Z + 15f;
        GameDriver.PlaceScenery(model => model.Wedge(Colour.White, 6f, 2f, 7f).On(0f, 0f, takeOff).Solid());

        var height = game.Most(() => driver.Position.Y, seconds: 4f);
        report.Add("ramp_peak_m", height);
        report.Add("ramp_landed_tilt_deg", driver.Tilt);
        report.Add("ramp_landed_kmh", driver.Speed);
        report.Add("ramp_parts_hurt", driver.Car.GetAllInChildren<DamageableObject>().Count(part => part.HealthPercent < 1f));
        BenchReport.Require(height > 2f && driver.Car.VehicleIsGrounded, "the car flew and came down on its wheels");
    }

    /// <summary>Rides the bike at 60 km/h with the bars turned each way, and then straight.</summary>
    private static void Bike(BenchReport report)
    {
        using var game = new GameDriver();
        var driver = Parked(game, GameObjectType.CarBike);
        var bike = (BikeController)driver.Car;
        var parked = driver.Tilt;
        game.SpeedUp(driver, 60f);

        foreach (var (steering, figure) in new[] { (1f, "right"), (-1f, "left"), (0f, "straight") })
        {
            driver.Horizontal = steering;
            game.Play(2f);
            report.Add($"bike_lean_{figure}_deg", bike.Lean);
        }

        report.Add("bike_parked_tilt_deg", parked);
        BenchReport.Require(driver.Tilt < 10f, "the bike came up again");
    }

    /// <summary>A vehicle on the proving ground that has had a second to settle on its springs.</summary>
    private static TestDriver Parked(GameDriver game, GameObjectType type)
    {
        game.EnterProvingGround();
        var driver = game.PlaceCar(type);
        game.Play(1f);
        return driver;
    }
}
