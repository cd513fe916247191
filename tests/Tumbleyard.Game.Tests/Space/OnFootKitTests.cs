/*
 * Checks the ship's landing gear logic and the walking character on a bare host with nothing but a
 * floor. The constructor lays the floor, Ship and Walker each spawn one finished object on or
 * above it, and the tests then give orders and let the host play time. Heights in the assertions
 * are all measured from the floor's top at zero.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Game.Tests.Space;

public sealed class OnFootKitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public OnFootKitTests()
    {
        var floor = new SceneObject("Floor");
        // The box is 1 m thick and its centre is half a metre down, which puts its top face at y =
        // 0.
        floor.Add(new BoxCollider { Size = new Vector3(200f, 1f, 200f), Centre = Vector3.Down * 0.5f });
        floor.Spawn();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ship_placed_on_the_ground_is_held_there_from_its_creation()
    {
        var (ship, lander) = Ship(ShipLander.ShipLanderState.Landed);
        Assert.True(ship.IsKinematic);
        _host.Play(1f);
        Assert.Equal(2.5f, ship.Position.Y, tolerance: 0.01f);

        var (flying, _) = Ship(ShipLander.ShipLanderState.Launched);
        Assert.False(flying.IsKinematic);
        // The second ship's state must not have touched that of the first.
        Assert.Equal(ShipLander.ShipLanderState.Landed, lander.CurrentState);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_landing_or_a_launch_with_no_time_to_take_is_over_at_once(float seconds)
    {
        var (ship, lander) = Ship(ShipLander.ShipLanderState.Launched, height: 12f);
        (lander.landTime, lander.launchTime) = (seconds, seconds);

        // No frame is played between the order and the checks, so the whole landing has to happen
        // inside the call, for a negative time as for zero.
        lander.Land();
        Assert.Equal(ShipLander.ShipLanderState.Landed, lander.CurrentState);
        Assert.Equal(2.5f, ship.Position.Y, tolerance: 0.01f);

        lander.Launch();
        Assert.Equal(ShipLander.ShipLanderState.Launched, lander.CurrentState);
        Assert.Equal(20f, ship.Position.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_ship_with_no_ground_within_reach_below_it_stays_in_flight()
    {
        // The 12 m of the test above is within the lander's reach, while 25 m is not, and the
        // refused landing must leave the state alone.
        var (ship, lander) = Ship(ShipLander.ShipLanderState.Launched, height: 25f);
        Assert.False(lander.CheckCanLand());
        lander.Land();
        Assert.Equal(ShipLander.ShipLanderState.Launched, lander.CurrentState);
        Assert.False(ship.IsKinematic);
    }

    [Fact]
    public void A_light_touch_walks_at_full_speed_and_a_jump_asked_for_in_the_air_waits_for_the_ground()
    {
        var walker = Walker();
        _host.Play(0.3f);
        // Full input on both axes has a length of 1.41 and must be cut to 1, or walking diagonally
        // would be faster.
        walker.SetMovementInputs(1f, 0f, 1f);
        Assert.Equal(1f, walker.MovementInputs.Length(), tolerance: 1e-4f);

        var start = walker.Transform.Position;
        walker.SetMovementInputs(0f, 0f, 0.1f);
        _host.Play(1f);
        // An input of a tenth still covers 5 m in the second.
        Assert.Equal(5f, Vector3.Distance(walker.Transform.Position, start), tolerance: 0.2f);

        walker.SetMovementInputs(0f, 0f, 0f);
        walker.Transform.Position += Vector3.Up * 3f;
        // A frame off the ground comes before the jump is asked for, so that the request is really
        // made in the air.
        _host.Frame();
        walker.Jump();
        _host.PlayUntil(() => walker.IsGrounded, limitSeconds: 2f);
        _host.Play(0.2f);
        Assert.True(walker.IsJumping && walker.Transform.Position.Y > 0.3f, $"The walker is at {walker.Transform.Position}.");
    }

    [Fact]
    public void Footsteps_come_with_walking_ahead_and_strafing_but_not_with_rising()
    {
        var walker = Walker();
        _host.Play(0.3f);

        walker.SetMovementInputs(0f, 0f, 1f);
        _host.Play(1f);
        var walked = walker.StepCycle;
        Assert.True(walked > 5f, $"The step cycle stands at {walked}.");

        walker.SetMovementInputs(1f, 0f, 0f);
        _host.Play(1f);
        Assert.True(walker.StepCycle > walked + 5f);

        walker.enableVerticalMovement = true;
        walker.SetMovementInputs(0f, 1f, 0f);
        var before = walker.StepCycle;
        _host.Play(1f);
        Assert.True(walker.Transform.Position.Y > 3f);
        // The climb is over 3 m, yet the cycle must not move at all.
        Assert.Equal(before, walker.StepCycle);
    }

    /// <summary>
    /// Gravity is off, so a ship in flight hangs at its height. The state is set before the spawn
    /// because the lander has to start in it.
    /// </summary>
    private (Body Body, ShipLander Lander) Ship(ShipLander.ShipLanderState state, float height = 2.5f)
    {
        var ship = new SceneObject("Ship");
        ship.Transform.Position = new Vector3(0f, height, 0f);
        ship.Add(new Body { UseGravity = false });
        ship.Add(new SphereCollider { Radius = 1f });
        var lander = ship.Add(new ShipLander { currentState = state });
        ship.Spawn();
        return (ship.Require<Body>(), lander);
    }

    private static FirstPersonCharacterController Walker()
    {
        var walker = new SceneObject("Walker");
        walker.Add(new CharacterController { Radius = 0.35f, Height = 1.8f, Centre = Vector3.Up * 0.9f });
        // The walker's own transform is the pivot, so turning the view turns the body too.
        walker.Add(new GimbalController { horizontalPivot = walker.Transform });
        var controller = walker.Add(new FirstPersonCharacterController());
        controller.gimbalController = walker.Require<GimbalController>();
        walker.Spawn();
        return controller;
    }
}
