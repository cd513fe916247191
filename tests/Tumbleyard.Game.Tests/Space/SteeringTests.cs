/*
 * Checks the errors that Maneuvring.TurnToward and TranslateToward feed to a PIDController3D, and
 * how a single PIDController builds up its integral. Ships are scene objects posed by hand, and
 * the steering tests run no frames, so their results follow from pose and velocity alone. Only the
 * integral test needs time to pass: Step runs a host frame of a chosen length and then sets the
 * error. For turning, X is pitch, Y yaw and Z roll.
 */
using Zanthor.Tarnhollow;
using Axis = Zanthor.Tarnhollow.PIDController3D.Axis;

namespace Tumbleyard.Game.Tests.Space;

public sealed class SteeringTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <param name="roll">Of the ship, in degrees; positive lifts the right wing.</param>
    [Theory]
    [InlineData(90f, 0f, 0f, 0f, 0.9f, 0f, -0.9f)]     // a target off the right wing: yaw right and bank into the turn
    [InlineData(150f, 0f, 0f, 0f, 1.5f, 0f, -0.9f)]    // not clamped here; the engines clamp it
    [InlineData(0f, 0f, 0f, 20f, 0f, 0f, -0.2f)]       // dead ahead: only level the wings
    [InlineData(0f, 30f, 0f, 0f, 0f, -0.3f, 0f)]       // above the nose: pitch up, which is negative
    public void Turning_toward_a_point_gives_errors_in_the_ships_own_axes(
        float bearing, float elevation, float heading, float roll, float yaw, float pitch, float rolling)
    {
        var ship = new SceneObject("Ship").Spawn().Transform;
        ship.Rotation = Quaternion.Euler(0f, heading, roll);
        // Elevation is negated because a positive turn about x lowers the nose: 30 degrees gives a
        // point at about (0, 50, 87), above the ship.
        var target = Quaternion.Euler(-elevation, bearing, 0f) * Vector3.Forward * 100f;
        var pid = new PIDController3D();

        // Limits of 360 degrees leave these angles unrestricted. Each degree of error comes out as
        // 0.01, so a bearing of 90 gives a yaw of 0.9.
        Maneuvring.TurnToward(ship, target, maxRotationAngles: new Vector3(360f), pid);
        var values = pid.GetControlValues();
        Assert.Equal(pitch, values.X, tolerance: 0.01f);
        Assert.Equal(yaw, values.Y, tolerance: 0.01f);
        Assert.Equal(rolling, values.Z, tolerance: 0.01f);
    }

    [Fact]
    public void Level_only_limits_ask_nothing_but_level_wings_and_nose_of_a_tipped_ship()
    {
        var ship = new SceneObject("Ship").Spawn().Transform;
        ship.Rotation = Quaternion.Euler(-10f, 0f, 15f);
        var pid = new PIDController3D();

        // The point lies level with the ship and straight ahead, so yaw has nothing to correct.
        // The nose is 10 degrees up and the right wing 15 degrees up, which should give about 0.1
        // in X and -0.15 in Z.
        Maneuvring.TurnToward(ship, ship.Position + ship.Forward.Flat.Normalized, new Vector3(0f, 360f, 0f), pid);
        var values = pid.GetControlValues();
        Assert.True(values.X > 0.05f && values.Z < -0.1f && MathF.Abs(values.Y) < 0.05f, $"{values}");
    }

    [Fact]
    public void The_integral_stops_at_one_stops_growing_off_the_nose_and_grows_alike_at_any_frame_rate()
    {
        var pid = new PIDController { integralCoefficient = 0.01f };
        for (var i = 0; i < 60; i++) Step(pid, 1f / 60f, error: 1f);
        var atSixty = pid.integralValue;

        var fast = new PIDController { integralCoefficient = 0.01f };
        // Both runs last one second. Sixty steps of 0.01 give 0.6, and 144 shorter steps must
        // reach the same, so growth has to scale with frame time.
        for (var i = 0; i < 144; i++) Step(fast, 1f / 144f, error: 1f);
        Assert.Equal(atSixty, fast.integralValue, tolerance: 0.005f);
        Assert.Equal(0.6f, atSixty, tolerance: 0.01f);

        // Another hundred steps would bring the sum to 1.6 without the limit at one.
        for (var i = 0; i < 100; i++) Step(pid, 1f / 60f, error: 1f);
        Assert.Equal(1f, pid.integralValue);

        pid.SetIntegralInfluence(0f);
        Step(pid, 1f / 60f, error: -50f);
        // With no influence the integral keeps its value even under a large opposite error, and
        // adds nothing to the control value beyond the proportional part.
        Assert.Equal((1f, 0f), (pid.integralValue, pid.GetControlValue() - pid.proportionalValue));
    }

    [Fact]
    public void A_target_well_off_the_nose_switches_the_steering_integrals_off()
    {
        var ship = new SceneObject("Ship").Spawn().Transform;
        var pid = new PIDController3D();
        Maneuvring.TurnToward(ship, new Vector3(0f, 0f, 100f), new Vector3(360f), pid);
        Assert.Equal(1f, pid.controllerYAxis.integralInfluence);

        // This point is about 31 degrees to the right, since atan(60 / 100) is 31.
        Maneuvring.TurnToward(ship, new Vector3(60f, 0f, 100f), new Vector3(360f), pid);
        Assert.Equal(0f, pid.controllerYAxis.integralInfluence);
    }

    /// <summary>The rate of each error is the ship's own signed speed along that axis: closing on the point slows it.</summary>
    [Theory]
    [InlineData(0f, 5f, -5f)]      // heading +z, moving toward a point ahead
    [InlineData(0f, -5f, 5f)]      // moving away from it
    [InlineData(90f, 5f, -5f)]     // heading +x, so the world's x is its own z
    public void Moving_toward_a_point_damps_by_the_signed_speed_in_the_ships_frame(float heading, float speed, float rate)
    {
        var ship = new SceneObject("Ship").Spawn();
        ship.Transform.Rotation = Quaternion.Euler(0f, heading, 0f);
        var body = ship.Add(new Body { UseGravity = false });
        body.Velocity = ship.Transform.Forward * speed;
        var pid = new PIDController3D();
        // A coefficient of one makes derivativeValue equal to the rate itself.
        pid.controllerZAxis.derivativeCoefficient = 1f;

        Maneuvring.TranslateToward(body, ship.Transform.Forward * 40f, pid);
        Assert.Equal(rate, pid.controllerZAxis.derivativeValue, tolerance: 0.01f);
        Assert.Equal(0.4f, pid.controllerZAxis.proportionalValue, tolerance: 0.01f);
        // Influence falls as the error grows: 40 units give a proportional 0.4 and leave 1 - 0.4 =
        // 0.6.
        Assert.Equal(0.6f, pid.controllerZAxis.integralInfluence, tolerance: 0.01f);

        Maneuvring.TranslateToward(body, ship.Transform.Position, pid);
        Assert.Equal((0f, 1f), (pid.controllerZAxis.proportionalValue, pid.controllerZAxis.integralInfluence));
    }

    /// <summary>
    /// The frame must come first, so that SetError works with the length of that frame. The rate
    /// passed is the error negated.
    /// </summary>
    private void Step(PIDController pid, float seconds, float error)
    {
        _host.Frame(seconds);
        pid.SetError(error, -error);
    }
}
