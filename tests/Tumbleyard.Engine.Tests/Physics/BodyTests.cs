/*
 * Checks rigid bodies from resting stacks and fast bullets to joints, shifts of the world and bad
 * input. Each test opens a Yard, which supplies a floor with its top at height 0, places crates,
 * balls or figures through its helpers, plays it forward and compares where things end up. Crates
 * are 1 wide, so one resting on the floor has its centre at 0.5. The yard must exist before
 * anything is placed, and disposing of it ends the test's world.
 */
namespace Tumbleyard.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Fact]
    public void A_stack_of_ten_crates_stands_for_a_minute_and_sleeps_and_falls_when_its_foot_is_taken()
    {
        using var yard = new Yard();
        // Each crate starts 0.01 above the one below and up to 0.04 to the side, so the stack must
        // settle, not merely start at rest.
        var crates = Enumerable.Range(0, 10).Select(i => Yard.Crate(0.02f * (i % 3), 0.5f + i * 1.01f, 0f)).ToList();

        yard.Play(60f);
        Near.Equal(new Vector3(0f, 9.5f, 0f), crates[^1].Transform.Position, within: 0.15f);
        // Everything sleeps by now, so taking the foot away has to wake the crates above it.
        Assert.Equal(0, Simulation.AwakeBodyCount);

        crates[0].SceneObject.Destroy();
        yard.Play(3f);
        // The top should sink by one crate, from 9.5 to about 8.5.
        Assert.True(crates[^1].Transform.Position.Y < 8.7f);
    }

    [Fact]
    public void A_dropped_stack_lands_without_leaping_and_a_heavy_crate_rests_on_a_light_one()
    {
        using var yard = new Yard();
        var top = Enumerable.Range(0, 10).Select(i => Yard.Crate(0.02f * (i % 3), 1.5f + i * 1.01f, 0f)).ToList()[^1];
        Yard.Crate(20f, 0.5f, 0f, mass: 1f);
        var heavy = Yard.Crate(20.1f, 1.6f, 0.05f, mass: 100f);

        // The lowest crate falls 1 m, which takes about 0.45 s, so the watch begins just after it
        // lands.
        yard.Play(0.5f);
        for (var frame = 0; frame < 500; frame++)
        {
            yard.Play(0.02f);
            // At rest the top is at 9.5, so a leap of more than 0.1 at any moment fails, not only
            // one at the end.
            Assert.InRange(top.Position.Y, 8.4f, 9.6f);
        }

        Assert.Equal(1.5f, heavy.Position.Y, 0.05f);
        Assert.Equal(0, Simulation.AwakeBodyCount);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(60f)]
    [InlineData(400f)]
    public void A_bullet_never_crosses_a_thin_wall_and_is_told_of_the_blow(float speed)
    {
        using var yard = new Yard();
        Yard.Wall(new Vector3(0f, 5f, 20f), new Vector3(100f, 10f, 0.1f));
        // The uneven distances make the bullets meet the wall at different moments within a step.
        // The farthest has 8.4 to go, which at speed 10 fits into the 1.2 s played.
        var bullets = Enumerable.Range(0, 20).Select(i => Yard.Ball(new Vector3(i, 5f, 19.7f - i * 0.43f), 0.03f)).ToList();
        foreach (var bullet in bullets)
        {
            bullet.SceneObject.Add<Witness>();
            bullet.UseGravity = false;
            bullet.Velocity = Vector3.Forward * speed;
        }

        yard.Play(1.2f);

        Assert.All(bullets, bullet =>
        {
            Assert.True(bullet.Position.Z < 20f);
            // The blow is reported on the wall's near face, 20 - 0.05.
            Assert.Equal(19.95f, bullet.Require<Witness>().FirstBlow.Point.Z, 0.05f);
            // The relative velocity is the one before the blow, seen from the bullet, hence
            // backwards at full speed.
            Near.Equal(Vector3.Back * speed, bullet.Require<Witness>().FirstBlow.RelativeVelocity, within: 1f);
        });
    }

    [Fact]
    public void Forces_act_in_the_next_step_and_the_transform_moves_evenly_between_steps()
    {
        using var yard = new Yard();
        var crate = Yard.Crate(0f, 10f, 0f);
        crate.UseGravity = false;

        crate.AddForce(Vector3.Right * 500f);
        crate.AddImpulse(Vector3.Right * 20f);
        crate.AddVelocity(Vector3.Right * 3f);
        yard.Frame(0.021f);
        // For a mass of 10 and a step of 0.02 s, the force adds 500 * 0.02 / 10 = 1, the impulse
        // 20 / 10 = 2 and the last call 3.
        Near.Equal(Vector3.Right * 6f, crate.Velocity);

        yard.Frames(2);
        for (var i = 0; i < 12; i++)
        {
            var before = crate.Transform.Position;
            yard.Frame();
            // Speed 6 over a frame of 1/60 s is 0.1. Steps and frames do not line up, so only a
            // transform blended between steps moves this evenly.
            Near.Equal(Vector3.Right * 0.1f, crate.Transform.Position - before, within: 0.002f);
        }
    }

    [Fact]
    public void A_shift_carries_flying_and_sleeping_bodies_along_without_a_jump_or_a_wake()
    {
        using var yard = new Yard();
        var sleeper = Yard.Crate(5f, 0.5f, 0f);
        var flier = Yard.Crate(0f, 10f, 0f);
        flier.UseGravity = false;
        flier.Velocity = Vector3.Right * 6f;
        yard.PlayUntil(() => sleeper.IsSleeping);
        // Part of a step, so that the flier is drawn between two steps when the shift comes.
        yard.Frame(0.01f);

        var offset = new Vector3(-1000f, 0f, 500f);
        var drawn = flier.Transform.Position;
        // The floor moves too, so the sleeper keeps its support and has no reason to wake.
        foreach (var thing in (Component[])[yard.Floor, sleeper, flier]) Simulation.Shift(thing.Transform, offset);
        Near.Equal(drawn + offset, flier.Transform.Position, within: 1e-3f);

        for (var i = 0; i < 6; i++)
        {
            var before = flier.Transform.Position;
            yard.Frame();
            Near.Equal(Vector3.Right * 0.1f, flier.Transform.Position - before, within: 0.002f);
        }

        Assert.True(sleeper.IsSleeping);
        Assert.True(Probe.Ray(new Ray(sleeper.Position + Vector3.Up * 5f, Vector3.Down), out var hit) && hit.Body == sleeper);

        // Only a broad phase that knows where the sleeper went lets this land on it.
        var ball = Yard.Ball(sleeper.Position + Vector3.Up * 3f, 0.3f);
        yard.Play(2f);
        // The crate's top at 1 plus the ball's radius of 0.3.
        Assert.Equal(1.3f, ball.Position.Y, 0.05f);
    }

    [Fact]
    public void A_body_turns_about_its_centre_of_mass_and_obeys_its_locks()
    {
        using var yard = new Yard();
        var crate = Yard.Crate(0f, 10f, 0f);
        (crate.UseGravity, crate.CentreOfMass) = (false, Vector3.Right * 2f);

        crate.AngularVelocity = Vector3.Up;
        yard.Play(1f);
        Near.Equal(new Vector3(2f, 10f, 0f), crate.WorldCentreOfMass);
        // One radian a second for 1 s is 57.3 degrees at most, and the range allows for a little
        // loss.
        Assert.Equal(56f, crate.Rotation.EulerAngles.Y, 2f);

        crate.Locks = AxisLocks.Rotation | AxisLocks.PositionZ;
        crate.AddImpulseAt(new Vector3(10f, 0f, 10f), crate.Position);
        yard.Play(1f);
        // The impulse of 10 along x carries the centre of mass from 2 to 3 in a second. The part
        // along z and the turn from pushing off centre are held back by the locks.
        Near.Equal(new Vector3(3f, 10f, 0f), crate.WorldCentreOfMass, within: 0.03f);
        Assert.Equal(56f, crate.Rotation.EulerAngles.Y, 2f);
    }

    [Fact]
    public void A_crate_woken_while_it_drowses_takes_its_whole_time_to_fall_asleep_again()
    {
        using var yard = new Yard();
        var crate = Yard.Crate(0f, 0.5f, 0f);
        yard.PlayUntil(() => crate.IsSleeping);

        // Settled again, and drowsing, but not yet asleep.
        crate.WakeUp();
        yard.Play(0.65f);
        Assert.False(crate.IsSleeping);

        crate.WakeUp();
        yard.Play(0.75f);
        // It is now 1.4 s since the first waking but 0.75 s since the second. A timer that was not
        // set back would have run out by now.
        Assert.False(crate.IsSleeping);
        yard.Play(0.5f);
        Assert.True(crate.IsSleeping);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_shoves_a_sleeper()
    {
        using var yard = new Yard();
        var (plough, crate) = (Yard.Crate(0f, 0.5f, 0f), Yard.Crate(2f, 0.5f, 0f));
        plough.IsKinematic = true;
        yard.PlayUntil(() => crate.IsSleeping);

        for (var i = 0; i < 120; i++)
        {
            plough.Transform.Position += Vector3.Right / 30f;
            yard.Frame();
        }

        // The plough moves 120 / 30 = 4, so its front face ends at 4.5 and the crate's centre is
        // near 5.
        Assert.InRange(crate.Position.X, 4.8f, 5.4f);
    }

    [Fact]
    public void Colliders_follow_reparenting_and_scaling()
    {
        using var yard = new Yard();
        var crate = Yard.Crate(0f, 3f, 0f);
        var foot = Yard.Wall(new Vector3(0f, 2f, 0f), Vector3.One);

        foot.Transform.SetParent(crate.Transform);
        yard.Play(2f);
        // Under its new parent the wall's collider belongs to the crate's body. It lies 1 below
        // the crate and carries it, so the crate rests at 1.5.
        Assert.Same(crate, foot.Body);
        Assert.Equal(1.5f, crate.Position.Y, 0.03f);

        foot.SceneObject.Destroy();
        crate.Transform.LocalScale = new Vector3(0.5f);
        yard.Play(2f);
        // Half of a crate scaled to 0.5.
        Assert.Equal(0.25f, crate.Position.Y, 0.03f);
    }

    [Fact]
    public void Surfaces_decide_bounce_and_grip()
    {
        using var yard = new Yard();
        var ball = Yard.Ball(new Vector3(0f, 2.5f, 9f), 0.5f);
        var (puck, crate) = (Yard.Crate(0f, 0.5f, 0f), Yard.Crate(0f, 0.5f, 3f));
        ball.Require<Collider>().Surface = new Surface(0.6f, Bounce: 0.8f);
        puck.Require<Collider>().Surface = new Surface(0f);
        puck.Velocity = crate.Velocity = Vector3.Right * 3f;

        yard.Play(1.15f);

        // The ball falls 2 and rises again by 0.8 * 0.8 * 2 = 1.28, so after 1.15 s it is near the
        // top of its bounce, at about 1.78.
        Assert.InRange(ball.Position.Y, 1.5f, 2f);
        Assert.Equal(3f, puck.Velocity.X, 0.1f);
        Assert.Equal(0f, crate.Velocity.X, 0.1f);
    }

    [Fact]
    public void Things_slide_over_the_seams_of_terrain_and_rest_on_it()
    {
        using var yard = new Yard();
        Yard.Place(new TerrainCollider { Field = new HeightField(new float[40, 8], 1f) }, new Vector3(0f, 5f, 0f));
        var (puck, crate) = (Yard.Crate(2f, 5.5f, 2.3f), Yard.Crate(2f, 30f, 5.2f));
        puck.Require<Collider>().Surface = new Surface(0f);
        puck.Velocity = Vector3.Right * 5f;

        yard.Play(5f);

        // Without friction the puck covers 5 * 5 = 25 from x = 2. A knock at a seam would slow it,
        // lift it or turn it aside.
        Near.Equal(new Vector3(27f, 5.5f, 2.3f), puck.Position, within: 0.5f);
        Assert.Equal(5.5f, crate.Position.Y, 0.03f);
        Assert.True(crate.IsSleeping);
    }

    [Fact]
    public void A_mesh_is_hollow_while_its_body_is_kinematic_and_its_hull_while_it_is_dynamic()
    {
        using var yard = new Yard();
        Vector3[] corners = [new(0, 0, 0), new(-2, 2, -2), new(-2, 2, 2), new(2, 2, 2), new(2, 2, -2)];
        // Four triangles form an upturned pyramid, open at the top, with sides at 45 degrees.
        var mesh = new Mesh(corners, new Vector3[5], new Colour[5], [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 1]);
        var funnel = Yard.Place(new MeshCollider { Mesh = mesh }, Vector3.Up).SceneObject.Add(new Body { IsKinematic = true });
        var ball = Yard.Ball(new Vector3(1f, 5f, 0.3f), 0.5f);
        ball.AngularDrag = 3f;

        yard.Play(5f);
        // A ball of radius 0.5 touching sides at 45 degrees has its centre 0.5 * 1.41 = 0.7 above
        // the tip, which is at 1.
        Near.Equal(Vector3.Up * 1.7f, ball.Position, within: 0.05f);

        ball.SceneObject.DestroyNow();
        funnel.IsKinematic = false;
        Assert.True(Probe.Ray(new Ray(Vector3.Up * 9f, Vector3.Down), out var hit));
        // The hull closes the funnel's mouth at 1 + 2 = 3. No time is played after the switch, so
        // the funnel has not begun to fall.
        Assert.Equal(3f, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void Nothing_stays_in_the_solver_when_its_objects_are_gone_and_a_live_clone_is_its_own()
    {
        using var yard = new Yard();
        var bones = Yard.Figure(Vector3.Up);
        var crate = Yard.Crate(3f, 3f, 0f);
        crate.SceneObject.Add(new SpringJoint { ConnectedBody = bones[0] });
        Yard.GoLimp(bones);
        yard.Play(0.5f);

        var twin = bones[0].Transform.Root.SceneObject.Clone(new Vector3(20f, 1f, 0f), Quaternion.Identity);
        bones[0].Transform.Root.SceneObject.Destroy();
        yard.Play(2f);
        // The clone is placed 20 away from the first figure. Joints still tied to the old bones
        // would pull it out of this range.
        Assert.All(twin.GetAllInChildren<Body>(), bone => Assert.InRange(bone.Position.X, 17f, 23f));

        twin.Destroy();
        crate.SceneObject.Destroy();
        yard.Frames(2);
        // Only the floor's body is left, and the overlap below finds no stray colliders either.
        Assert.Equal(1, Simulation.BodyCount);
        Assert.Equal([yard.Floor], Probe.Overlap(Vector3.Zero, 100f));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void An_impossible_value_is_refused_with_one_line_and_harms_nothing(float value)
    {
        using var yard = new Yard();
        var (victim, neighbour) = (Yard.Crate(0f, 0.5f, 0f), Yard.Crate(0f, 1.5f, 0f));
        victim.SceneObject.Name = "Victim";
        var wild = new Vector3(value);

        // One chain gives the same wild vector to each of these properties.
        victim.Position = victim.Velocity = victim.AngularVelocity = victim.Require<BoxCollider>().Size = wild;
        victim.Mass = victim.Drag = value;
        // The default quaternion is all zeros, which is no rotation.
        victim.Rotation = default;
        victim.AddForce(wild);
        victim.AddImpulseAt(Vector3.One, wild);
        victim.AddTorque(wild);
        Assert.False(Probe.Ray(new Ray(wild, wild), out _));
        yard.Play(2f);

        // Many refusals on one body, but a single line in the log.
        Assert.Single(yard.Log.TakeErrors("Victim"));
        // The neighbour stands on the victim, so it stays at 1.5 only if the victim kept its place
        // and size.
        Near.Equal(new Vector3(0f, 1.5f, 0f), neighbour.Position, within: 0.05f);
        Assert.True(Probe.Ray(new Ray(Vector3.Up * 9f, Vector3.Down), out var hit) && hit.Body == neighbour);
    }

    [Fact]
    public void The_same_seed_gives_the_same_world_after_thirty_seconds()
    {
        // Positions are compared exactly, without a tolerance. Both the random numbers and the
        // order of the solver's work must therefore repeat in each new yard.
        Assert.Equal(Tumble(), Tumble());

        static List<Vector3> Tumble()
        {
            using var yard = new Yard();
            var bodies = Enumerable.Range(0, 25).Select(i => Yard.Crate(Rand.Value, 3f + i * 1.1f, Rand.Value)).ToList();
            var bones = Yard.Figure(Vector3.Zero);
            Yard.GoLimp(bones);
            bodies.AddRange(bones);

            for (var blast = 0; blast < 6; blast++)
            {
                yard.Play(5f);
                bodies.ForEach(body => body.AddBlast(40f, Vector3.Zero, 8f, lift: 3f));
            }

            return bodies.ConvertAll(body => body.Position);
        }
    }
}
