namespace Tumbleyard.Engine.Tests.Physics;

public sealed class RestingRagdollTests
{
    private const int BonesInAFigure = 11;

    [Fact]
    public void A_heap_that_the_fallen_keep_landing_on_lets_those_that_lie_still_rest()
    {
        using var yard = new Yard();
        var heap = new List<List<Body>>();
        var mostAwake = 0;
        for (var i = 0; i < 24; i++)
        {
            var figure = Yard.Figure(new Vector3(0.7f * (i % 3), 1.5f, 0.7f * (i / 3 % 3)), yaw: i * 50f);
            Yard.GoLimp(figure);
            heap.Add(figure);
            yard.Play(1.5f);
            if (i >= 12) mostAwake = Math.Max(mostAwake, Simulation.AwakeBodyCount);
        }

        // One falls every 1.5 s, so the heap as a whole never lies still, and without rest for those that lie still every bone
        // of it stays awake. Each takes a few seconds to come to rest and wakes a few of those that it lands on, how many
        // varying from run to run, so the bound leaves room.
        Assert.InRange(mostAwake, 1, 16 * BonesInAFigure);
        Assert.All(heap, figure => Assert.All(figure, bone => Assert.InRange(bone.Position.Y, -0.1f, 4f)));

        yard.PlayUntil(() => Simulation.AwakeBodyCount == 0, limitSeconds: 10f);

        // Those frozen where they lay fall with the rest when the ground goes.
        yard.Floor.SceneObject.Destroy();
        yard.Play(1f);
        Assert.All(heap, figure => Assert.All(figure, bone => Assert.True(bone.Position.Y < -1f)));
    }

    [Theory]
    [InlineData("a crate falls on it")]
    [InlineData("a hand is pushed")]
    [InlineData("its bed is taken away")]
    [InlineData("a kinematic paddle sweeps into it")]
    public void A_ragdoll_lying_still_on_a_restless_bed_moves_again_when(string disturbance)
    {
        using var yard = new Yard();
        var (bed, figure, play) = LieOnARestlessBed(yard);

        var (hips, hand) = (figure[0], figure[4]);
        var hipsBefore = hips.Position;
        switch (disturbance)
        {
            case "a crate falls on it":
                Yard.Crate(hips.Position.X, hips.Position.Y + 2.5f, hips.Position.Z, mass: 20f);
                break;
            case "a hand is pushed":
                hand.AddImpulse(Vector3.Up * 40f);
                break;
            case "its bed is taken away":
                bed.SceneObject.Destroy();
                break;
            case "a kinematic paddle sweeps into it":
                // Clear of the bed, which would otherwise be shoved into the ragdoll.
                var paddle = Yard.Place(new BoxCollider { Size = new Vector3(0.2f, 0.4f, 3f) }, hips.Position + new Vector3(-2f, 0.12f, 0f));
                var body = paddle.SceneObject.Add(new Body { IsKinematic = true });
                for (var step = 0; step < 60; step++)
                {
                    body.Transform.Position += Vector3.Right * 0.05f;
                    play(HeadlessHost.FrameTime);
                }

                break;
        }

        var (woke, farthest) = (false, 0f);
        for (var played = 0f; played < 1.2f; played += HeadlessHost.FrameTime)
        {
            play(HeadlessHost.FrameTime);
            woke |= figure.Exists(bone => !bone.IsSleeping);
            farthest = MathF.Max(farthest, Vector3.Distance(hipsBefore, hips.Position));
        }

        // A crate only presses a body into its bed.
        Assert.True(woke);
        Assert.True(disturbance == "a crate falls on it" || farthest > 0.02f, $"the hips moved {farthest} m");
    }

    // Each lands on the hips, which alone it would set moving at 0.1 m/s (the pebble) or at 0.55 m/s (the stone). Held by
    // its joints and its bed, the whole figure would move at a tenth of that.
    [Theory]
    [InlineData(0.2f, 1.5f)]
    [InlineData(3f, 0.5f)]
    public void What_is_too_light_to_move_a_ragdoll_lying_still_leaves_it_lying(float mass, float height)
    {
        using var yard = new Yard();
        var (_, figure, play) = LieOnARestlessBed(yard);
        var hips = figure[0];
        var witness = hips.SceneObject.Add<Witness>();
        var stone = Yard.Ball(hips.Position + Vector3.Up * (height + 0.2f), radius: 0.05f);
        stone.Mass = mass;

        var woke = false;
        for (var played = 0f; played < 1.5f; played += HeadlessHost.FrameTime)
        {
            play(HeadlessHost.FrameTime);
            woke |= figure.Exists(bone => !bone.IsSleeping);
        }

        Assert.Contains("touch", witness.Heard);
        Assert.False(woke);
    }

    [Fact]
    public void A_ragdoll_thawed_where_it_can_lie_on_is_soon_frozen_again()
    {
        using var yard = new Yard();
        var (_, figure, play) = LieOnARestlessBed(yard);

        // A chip that rests against it and is taken away might have held it up.
        var hips = figure[0];
        var chip = Yard.Crate(hips.Position.X, hips.Position.Y + 0.2f, hips.Position.Z, mass: 0.05f);
        chip.Transform.LocalScale = new Vector3(0.4f, 0.02f, 0.4f);
        play(1f);
        Assert.All(figure, bone => Assert.True(bone.IsSleeping));

        chip.SceneObject.Destroy();
        play(HeadlessHost.FrameTime * 2);
        Assert.Contains(figure, bone => !bone.IsSleeping);

        var thawedFor = 0f;
        for (; thawedFor < 2f && figure.Exists(bone => !bone.IsSleeping); thawedFor += HeadlessHost.FrameTime)
        {
            play(HeadlessHost.FrameTime);
        }

        Assert.InRange(thawedFor, 0f, 0.5f);
    }

    /// <summary>A figure that has come to rest on a heavy bed, and how to play on: the bed is nudged all the time, so its island never sleeps.</summary>
    private static (Body Bed, List<Body> Figure, Action<float> Play) LieOnARestlessBed(Yard yard)
    {
        var bed = Yard.Place(new BoxCollider { Size = new Vector3(3f, 0.4f, 3f) }, Vector3.Up * 0.2f).SceneObject.Add(new Body { Mass = 300f });
        var figure = Yard.Figure(Vector3.Up * 0.45f, yaw: 30f);
        Yard.GoLimp(figure);

        var nudge = 1f;
        void Play(float seconds)
        {
            for (var played = 0f; played < seconds; played += HeadlessHost.FrameTime)
            {
                if (bed.Exists) bed.AddForce(Vector3.Right * (nudge = -nudge));
                yard.Frame();
            }
        }

        Play(6f);
        Assert.False(bed.IsSleeping);
        Assert.All(figure, bone => Assert.True(bone.IsSleeping));
        return (bed, figure, Play);
    }
}
