/*
 * Flies a ship twice on the same scripted input, once at 60 frames a second and once at another
 * rate, and requires both flights to end in nearly the same pose. Fly builds a fresh game for each
 * run, launches the ship that the name calls for, feeds keys and mouse before every frame and
 * returns the end pose. The theory then compares the two, with the run at 60 as the reference.
 */
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class FrameRateTests
{
    private const float FlightTime = 3f;   // s

    public static TheoryData<string, int> Flights => new()
    {
        { "reticle", 30 }, { "reticle", 144 }, { "mouse movement", 30 }, { "mouse movement", 144 },
        { "levelling", 30 }, { "levelling", 144 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void The_same_hands_fly_the_same_way_at_any_frame_rate(string flying, int framesASecond)
    {
        var (usual, flown) = (Fly(flying, framesASecond: 60), Fly(flying, framesASecond));

        // A ship that hardly moved would make the comparison mean little. The drift allowed below
        // grows with this distance: at 50 units it is 2%, or 1 unit.
        Assert.True(usual.Travelled > 50f);
        Assert.True(Vector3.Distance(usual.Position, flown.Position) < 0.02f * usual.Travelled, $"{usual} against {flown}");
        Assert.True(Vector3.Angle(usual.Forward, flown.Forward) < 1.5f && Vector3.Angle(usual.Up, flown.Up) < 1.5f, $"{usual} against {flown}");
    }

    /// <summary>Three seconds of throttle, a sweep of the mouse and a roll, or for the capital ship a turn.</summary>
    private static Pose Fly(string flying, int framesASecond)
    {
        using var game = new TestGame();
        var ship = flying == "levelling" ? LaunchLevelling(game) : LaunchFighter(game, flying);
        // Each change falls on a sixth of a second, which every one of these rates has a frame boundary at.
        var (start, step, frames) = (ship.Transform.Position, 1f / framesASecond, (int)(FlightTime * framesASecond));
        for (var frame = 0; frame < frames; frame++)
        {
            // Integer division numbers the sixth of a second in which the frame starts. E goes
            // down at sixth 3, which is frame 15 at 30 frames a second (90 / 30) and frame 72 at
            // 144 (432 / 144), half a second in both.
            var sixths = 6 * frame / framesASecond;
            InputFeed.SetKey(Key.Z, held: true);
            InputFeed.SetKey(Key.E, held: sixths is 3 or 4);
            InputFeed.SetKey(Key.Q, held: flying == "levelling" && sixths < 6);
            // Scaled by the step so that the mouse covers the same distance in a second at any
            // rate. It turns back after nine sixths, halfway through the flight.
            InputFeed.MoveMouse(new Vector2(70f, 35f) * (sixths < 9 ? 1f : -1f) * step);
            game.Frame(step);
        }

        var body = ship.Transform;
        return new Pose(body.Position, body.Forward, body.Up, Vector3.Distance(start, body.Position));
    }

    private static Vehicle LaunchFighter(TestGame game, string flying) => Flight.Launch(game, Starships.Kestrel, new PlayerSpaceVehicleFlightControls
    {
        autoRollEnabled = true,
        maxAutoRoll = 0.5f,
        reticleMovementSpeed = 1.4f,
        MouseSteeringType = flying == "reticle" ? MouseSteeringType.ScreenPosition : MouseSteeringType.DeltaPosition,
    });

    /// <summary>With an integral, which must grow by the second and not by the frame.</summary>
    private static Vehicle LaunchLevelling(TestGame game)
    {
        var controls = new PlayerCapitalShipFlightControls();
        foreach (var axis in new[] { controls.shipPIDController.steeringPIDController.controllerXAxis, controls.shipPIDController.steeringPIDController.controllerZAxis })
        {
            (axis.proportionalCoefficient, axis.integralCoefficient) = (0.03f, 0.0005f);
        }

        // The tilt about X and Z gives the two axis controllers set above an error to work off.
        return Flight.Launch(game, Starships.Harbour, Quaternion.Euler(-10f, 0f, 25f), controls);
    }

    private readonly record struct Pose(Vector3 Position, Vector3 Forward, Vector3 Up, float Travelled);
}
