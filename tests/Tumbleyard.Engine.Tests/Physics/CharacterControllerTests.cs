/*
 * Drives a CharacterController over stairs, ramps, walls, rubble and a ceiling, and checks where
 * it ends up and what it reports. The constructor starts a headless host, lays a floor and spawns
 * the walker just above it; each test then adds static blocks. Walk alternates one host frame with
 * one Move and adds its own gravity, since the tests move the walker only by Move or by setting
 * its position. The fall speed is shared by successive walks of one test, so they continue a
 * single motion.
 */
namespace Tumbleyard.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private const float WalkingSpeed = 5f;

    private readonly HeadlessHost _host = new();
    private readonly CharacterController _walker;
    /// <summary>
    /// Carried from one Walk to the next, so a walk that ends in mid-air goes on falling at the
    /// speed it had reached.
    /// </summary>
    private float _fallSpeed;

    public CharacterControllerTests()
    {
        // The block is 1 m thick and centred at -0.5, which puts its top at height 0.
        Block(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        // Centre is half of Height, so the transform sits at the soles and a walker on the floor
        // reads a Y of about 0.
        _walker = new SceneObject("Walker").Spawn()
            .Add(new CharacterController { Radius = 0.35f, Height = 1.8f, Centre = Vector3.Up * 0.9f });
        _walker.Transform.Position = Vector3.Up * 0.1f;
    }

    /// <summary>
    /// At 5 m/s these frames cover about 2 cm, 8 cm and 50 cm; the last is longer than the walker's
    /// radius.
    /// </summary>
    public static TheoryData<float> FrameTimes => [1f / 240f, 1f / 60f, 0.1f];

    private Vector3 Position => _walker.Transform.Position;

    public void Dispose() => _host.Dispose();

    [Theory, MemberData(nameof(FrameTimes))]
    public void Climbs_stairs_and_comes_down_them_without_leaving_the_ground(float frame)
    {
        for (var step = 1; step <= 10; step++)
        {
            // Height is twice the centre's Y, so each block stands on the floor. Step 10 has its
            // top at 2.5 m and its front at 12 + 3 - 10 = 5 m.
            Block(new Vector3(0f, step * 0.125f, 12f + step * 0.3f), new Vector3(4f, step * 0.25f, 20f));
        }

        Walk(Vector3.Forward, 2f, frame);
        Assert.Equal(2.5f, Position.Y, 0.03f);
        Assert.InRange(Position.Z, 9f, 10.1f);

        Assert.True(Walk(Vector3.Back, 2f, frame));
        Assert.Equal(0f, Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(30f, 1f / 60f, true)]
    [InlineData(45f, 0.1f, true)]
    [InlineData(60f, 1f / 60f, false)]
    [InlineData(60f, 0.1f, false)]
    public void Climbs_a_ramp_only_up_to_the_slope_limit(float degrees, float frame, bool climbs)
    {
        // The ramp crosses the floor near z = 3, leaving some 7 m of a 10 m walk. At 30 degrees
        // that gives 3.5 m of height if measured along the slope, at 45 degrees 7 m if the
        // horizontal speed is kept; the range below admits both.
        Block(new Vector3(0f, 0f, 3f), new Vector3(10f, 0.1f, 60f), new Vector3(-degrees, 0f, 0f));

        Walk(Vector3.Forward, 2f, frame);
        if (climbs) Assert.InRange(Position.Y, 3.5f, 8f);
        else Assert.InRange(Position.Y, 0f, 0.45f);

        Assert.True(Walk(Vector3.Back, 2f, frame));
        Assert.Equal(0f, Position.Y, 0.03f);
    }

    [Theory, MemberData(nameof(FrameTimes))]
    public void Slides_along_a_wall_of_many_blocks_and_stops_in_the_corner(float frame)
    {
        // The blocks form one flat face at z = 1, whose seams must not catch the walker. With the
        // wall's face at x = 7 and a radius of 0.35, the corner stops it at (6.65, 0.65).
        for (var x = -1; x < 8; x++) Block(new Vector3(x, 0.3f, 1.5f), new Vector3(1f, 0.6f, 1f));
        Block(new Vector3(7.5f, 1f, 0f), new Vector3(1f, 2f, 10f));
        var listener = _walker.SceneObject.Add(new HitCounter());

        Walk(new Vector3(1f, 0f, 1f), 1f, frame);
        // The wall takes the Z half of the diagonal, and X must keep its full share, 5 * 0.707 =
        // 3.54 m in a second.
        Assert.Equal(WalkingSpeed * MathF.Sqrt(0.5f), Position.X, 0.15f);

        Walk(new Vector3(1f, 0f, 1f), 2f, frame);
        Assert.True(Vector3.Distance(new Vector3(6.65f, 0f, 0.65f), Position) < 0.05f, $"ended at {Position}");
        Assert.True(listener.Hits > 0);
    }

    [Fact]
    public void Never_sticks_or_falls_through_in_a_field_of_rubble()
    {
        for (var i = 0; i < 150; i++)
        {
            var place = new Vector3(Rand.Range(-12f, 12f), Rand.Range(-0.3f, 0.3f), Rand.Range(-12f, 12f));
            Block(place, new Vector3(Rand.Range(0.3f, 1.6f)), Rand.InsideUnitSphere * 90f);
        }

        // With frames of 0.1 s the fall lasts about 28 moves, the last of them some 5.6 m long,
        // which tests falling through at speed.
        _walker.Transform.Position = Vector3.Up * 80f;
        Walk(Vector3.Zero, 4f, 0.1f);

        var travelled = 0f;
        for (var leg = 0; leg < 200; leg++)
        {
            var start = Position;
            // The pull toward the origin grows with distance and at 12 m matches a direction of
            // length one, so the walker stays in the field. Each leg is at most 2 m on the level.
            Walk(Rand.OnUnitSphere.Flat - Position.Flat / 12f, 0.4f, leg % 2 == 0 ? 0.1f : 1f / 60f);
            travelled += Vector3.Distance(start, Position);

            Assert.InRange(Position.Y, -0.02f, 3f);
            // This is the walker's own capsule with the radius cut from 0.35 to 0.32, so mere
            // touching does not count and only real overlap adds a second collider.
            var touched = Probe.OverlapCapsule(Position + Vector3.Up * 0.35f, Position + Vector3.Up * 1.45f, 0.32f, []);
            Assert.Equal([_walker], touched);
        }

        Assert.True(travelled > 300f, $"only {travelled} m of 400");
    }

    [Fact]
    public void Says_which_sides_met_something_and_how_fast_a_move_in_a_fixed_step_went()
    {
        Block(new Vector3(0f, 0.5f, 1.5f), new Vector3(4f, 1f, 1f));
        Block(new Vector3(0f, 2.3f, -3f), new Vector3(4f, 0.2f, 2f));

        Walk(Vector3.Zero, 0.2f, 1f / 60f);
        Assert.Equal(CollisionFlags.Below, _walker.Collisions);

        Walk(Vector3.Forward, 0.5f, 1f / 60f);
        Assert.Equal(CollisionFlags.Below | CollisionFlags.Sides, _walker.Collisions);

        // The slab's underside is at 2.2 m and the head at 1.9 m, so a rise of 0.5 m is stopped
        // after 0.3 m.
        _walker.Transform.Position = new Vector3(0f, 0.1f, -3f);
        _host.Frame(1f / 60f);
        _walker.Move(Vector3.Up * 0.5f);
        Assert.Equal(CollisionFlags.Above, _walker.Collisions);

        // Stepped at 0.02 s while the frames are longer, 0.1 m a step is 5 m/s.
        _walker.Transform.Position = new Vector3(0f, 0.02f, -8f);
        var stepper = _walker.SceneObject.Add(new Stepper { Controller = _walker });
        for (var i = 0; i < 5; i++) _host.Frame(0.05f);
        Assert.True(stepper.Steps > 0);
        Assert.Equal(5f, _walker.Velocity.X, 0.01f);
    }

    private static void Block(Vector3 centre, Vector3 size, Vector3 eulerAngles = default)
    {
        var block = new SceneObject("Block");
        block.Transform.SetLocalPose(centre, Quaternion.Euler(eulerAngles));
        block.Add(new BoxCollider { Size = size });
        block.Spawn();
    }

    /// <returns>Whether the walker was on the ground all the way.</returns>
    private bool Walk(Vector3 direction, float seconds, float frame)
    {
        var alwaysGrounded = true;
        // Rounding keeps a quotient such as 2 / (1/240), which may land a hair above 480, from
        // adding a step.
        for (var i = 0; i < MathF.Round(seconds / frame); i++)
        {
            _host.Frame(frame);
            // On the ground the speed restarts from one frame's gravity, not from zero, so each
            // move still presses down and can find the floor again.
            _fallSpeed = (_walker.IsGrounded ? 0f : _fallSpeed) + 20f * frame;
            _walker.Move((direction.Normalized * WalkingSpeed + Vector3.Down * _fallSpeed) * frame);
            alwaysGrounded &= _walker.IsGrounded;
        }

        return alwaysGrounded;
    }

    private sealed class Stepper : Component
    {
        public CharacterController Controller = null!;

        public int Steps { get; private set; }

        protected override void OnFixedStep()
        {
            Controller.Move(Vector3.Right * 0.1f);
            Steps++;
        }
    }

    private sealed class HitCounter : Component, ICharacterHitListener
    {
        public int Hits { get; private set; }

        public void OnCharacterHit(in CharacterHit hit) => Hits++;
    }
}
