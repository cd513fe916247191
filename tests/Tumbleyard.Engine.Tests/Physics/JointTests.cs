/*
 * Checks that joints hold, break, spring, turn to their limits and keep ragdolls together. Each
 * test builds bodies in a Yard, attaches joints, applies gravity, torque or a starting speed, and
 * compares the resulting poses with values worked out by hand. Tests of single joints use one
 * crate joined to the world, while the beam and the ragdolls show how chains of joints behave.
 */
namespace Tumbleyard.Engine.Tests.Physics;

public sealed class JointTests
{
    [Fact]
    public void A_welded_beam_held_at_one_end_does_not_sag_and_parts_where_a_joint_is_removed()
    {
        using var yard = new Yard();
        var blocks = Enumerable.Range(0, 10).Select(i => Yard.Crate(i, 5f, 0f)).ToList();
        // Pairs each block with the one before it, so welds[i] joins block i + 1 to block i. The
        // list is needed because a lazy query would add the joints again each time it was read.
        var welds = blocks.Skip(1).Zip(blocks, (a, b) => a.SceneObject.Add(new FixedJoint { ConnectedBody = b })).ToList();
        blocks[0].IsKinematic = true;

        yard.Play(3f);
        Near.Equal(new Vector3(9f, 5f, 0f), blocks[9].Transform.Position);

        // A quarter turn of the held block must carry the far end from x = 9 to z = 9 within a
        // single frame.
        blocks[0].Transform.EulerAngles = new Vector3(0f, -90f, 0f);
        yard.Frame();
        Near.Equal(new Vector3(0f, 5f, 9f), blocks[9].Transform.Position);

        // This weld joins block 5 to block 4: blocks 0 to 4 stay up with the held one, and 5 to 9
        // drop as one rigid piece.
        welds[4].DestroyComponent();
        yard.Play(4f);
        Near.Equal(new Vector3(0f, 5f, 4f), blocks[4].Transform.Position);
        Assert.Equal(0.5f, blocks[9].Transform.Position.Y, 0.05f);
        Assert.Equal(4f, Vector3.Distance(blocks[5].Transform.Position, blocks[9].Transform.Position), 0.001f);
    }

    [Theory]
    [InlineData(80f, true)]
    [InlineData(130f, false)]
    public void A_joint_breaks_when_its_load_exceeds_its_strength(float strength, bool breaks)
    {
        using var yard = new Yard();
        var weight = Yard.Crate(0f, 5f, 0f, mass: 10f);
        var witness = weight.SceneObject.Add<Witness>();
        // With no connected body the joint holds the weight to the world. It carries 10 * 9.81 =
        // 98.1 N, which lies between the two strengths tried.
        var joint = weight.SceneObject.Add(new FixedJoint { BreakForce = strength });

        yard.Play(1f);

        Assert.Equal((breaks, breaks, breaks), (!joint.Exists, witness.Heard.Contains("break"), weight.Position.Y < 4.9f));
    }

    [Fact]
    public void A_spring_stretches_by_its_load_beyond_its_slack()
    {
        using var yard = new Yard();
        var weight = Yard.Crate(0f, 9f, 0f, mass: 10f);
        // The load of 98.1 N stretches a spring of 100 N/m by 0.981 m, and that comes on top of
        // the 2 m in which it does not pull.
        var spring = weight.SceneObject.Add(new SpringJoint { Spring = 100f, Damper = 40f, MaxDistance = 2f });
        spring.ConnectedAnchor = Vector3.Up * 10f;

        yard.Play(6f);

        Assert.Equal(10f - 2f - 0.981f, weight.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData("hinge", 1f, 0f, 0f, 50f)]
    [InlineData("hinge", -1f, 0f, 0f, 10f)]
    [InlineData("hinge", 0f, 1f, 0f, 0f)]
    [InlineData("sprung", 0f, 0f, 0f, 30f)]
    [InlineData("ragdoll", 1f, 0f, 0f, 50f)]
    [InlineData("ragdoll", -1f, 0f, 0f, 10f)]
    [InlineData("ragdoll", 0f, 1f, 0f, 20f)]
    [InlineData("ragdoll", 0f, 0f, 1f, 35f)]
    [InlineData("hitch", 0f, 1f, 0f, 60f)]
    [InlineData("hitch", 1f, 0f, 0f, 0f)]
    public void A_joint_turns_as_far_as_its_limit_in_each_direction(string kind, float x, float y, float z, float degrees)
    {
        using var yard = new Yard();
        var body = Yard.Crate(0f, 5f, 0f);
        // A tilted start shows that angles are measured from the joint's own frame and not from
        // the world's axes.
        var start = body.Rotation = Quaternion.Euler(10f, 70f, 0f);
        body.AngularDrag = 2f;
        body.SceneObject.Add<Joint>(kind switch
        {
            "hinge" => new HingeJoint { Limits = (-10f, 50f) },
            "sprung" => new HingeJoint { Limits = (-10f, 50f), Spring = 50f, Damper = 10f, TargetAngle = 30f },
            "ragdoll" => new RagdollJoint { LowTwist = -10f, HighTwist = 50f, Swing1 = 20f, Swing2 = 35f },
            _ => new ConfigurableJoint { AngularY = JointMotion.Limited, AngularYLimit = 60f },
        });

        for (var i = 0; i < 90; i++)
        {
            // The torque's axis is given in the starting frame and turned into the world's. The
            // sprung case has a zero axis, so its spring alone must bring it to 30 degrees.
            body.AddTorque(start * new Vector3(x, y, z) * 5f);
            yard.Frame();
        }

        // Angle has no sign, so the lower limit of -10 is expected as 10. An expected 0 means the
        // joint is locked about that axis.
        Assert.Equal(degrees, Quaternion.Angle(start, body.Rotation), 3f);
        Near.Equal(Vector3.Up * 5f, body.Position);
    }

    [Theory]
    [InlineData(4f, 0.5f, -2f)]
    [InlineData(-4f, 0.5f, 2f)]
    [InlineData(4f, 0f, 0f)]
    public void A_hinge_comes_back_off_a_limit_by_its_bounciness(float swing, float bounciness, float rebound)
    {
        using var yard = new Yard();
        var body = Yard.Crate(0f, 5f, 0f);
        body.Rotation = Quaternion.Euler(10f, 70f, 0f);
        // The limits are uneven, so each direction meets its own: a swing of 4 rad/s ends at 50
        // degrees and one of -4 at -30. Half the speed comes back reversed, 4 giving -2.
        body.SceneObject.Add(new HingeJoint { Limits = (-30f, 50f), Bounciness = bounciness });
        body.AngularVelocity = body.Transform.Right * swing;

        for (var i = 0; i < 24; i++) yard.Frame();

        Assert.Equal(rebound, Vector3.Dot(body.AngularVelocity, body.Transform.Right), 0.3f);
    }

    [Fact]
    public void A_limb_that_is_swung_aside_cannot_windmill_past_a_wide_limit()
    {
        using var yard = new Yard();
        var arm = Yard.Crate(0f, 5f, 0f, mass: 4f);
        arm.SceneObject.Add(new RagdollJoint { LowTwist = -140f, HighTwist = 50f, Swing1 = 55f, Swing2 = 55f });

        for (var i = 0; i < 240; i++)
        {
            // Twists the arm about its own axis while pushing it sideways, on every frame. Limits
            // that gave way would let this steady torque keep it turning, whereas the check wants
            // it nearly still.
            arm.AddTorque(arm.Transform.Right * -3f + Vector3.Cross(arm.Transform.Right, Vector3.Up) * 8f);
            arm.AngularVelocity *= 0.97f;
            yard.Frame();
        }

        Assert.InRange(arm.AngularVelocity.Length(), 0f, 0.5f);
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(1f, 40f)]
    public void A_ragdoll_that_is_dropped_or_hurled_stays_whole_and_comes_to_rest(float height, float speed)
    {
        using var yard = new Yard();
        // At 40 m/s a bone covers 0.8 m in 0.02 s, four times the thickness of this wall, and it
        // still may not get past.
        Yard.Wall(new Vector3(0f, 5f, 6f), new Vector3(40f, 10f, 0.2f));
        var bones = Yard.Figure(Vector3.Up * height, yaw: 20f);
        // Local positions are taken before the figure goes limp; any later change in them is a gap
        // opening at a joint.
        var sockets = bones.ConvertAll(bone => bone.Transform.LocalPosition);
        Yard.GoLimp(bones, Vector3.Forward * speed);

        var worstGap = 0f;
        yard.PlayUntil(() =>
        {
            // The stop condition also samples the gap, so the worst moment of the fall counts and
            // not just the end.
            worstGap = MathF.Max(worstGap, Gap());
            return bones[0].IsSleeping;
        }, limitSeconds: 8f);

        Assert.InRange(worstGap, 0f, 0.05f);
        Assert.InRange(Gap(), 0f, 0.01f);
        Assert.All(bones, bone => Assert.True(bone.Position is { Y: > 0f and < 0.9f, Z: < 6f }));
        var (thigh, shin) = (bones[7].Transform, bones[8].Transform);
        Assert.InRange(Vector3.SignedAngle(thigh.Up, shin.Up, thigh.Right), -10f, 140f);

        // Skipping the root, which moves freely, shifts the index by one, hence i + 1.
        float Gap() => bones.Skip(1).Select((bone, i) => Vector3.Distance(bone.Transform.LocalPosition, sockets[i + 1])).Max();
    }

    [Fact]
    public void A_heap_of_ragdolls_falls_asleep()
    {
        using var yard = new Yard();
        for (var i = 0; i < 27; i++)
        {
            // Stacks three layers of 3 by 3 figures by integer division: i = 14 gives x = 1.6, y =
            // 2 and z = 0.8. The differing yaw keeps them from falling alike.
            Yard.GoLimp(Yard.Figure(new Vector3(i % 3 * 0.8f, i / 9 * 2f, i / 3 % 3 * 0.8f), yaw: i * 40f));
        }

        yard.Play(1f);
        yard.PlayUntil(() => Simulation.AwakeBodyCount == 0, limitSeconds: 8f);
    }
}
