/*
 * Checks rays, sweeps and overlaps against scaled shapes, moved objects, masks, triggers and
 * resting ragdolls. Most tests place colliders, query them straight away and compare distances,
 * points and the order of hits; several move something without stepping in between, so queries
 * must follow the transforms themselves. The last test measures memory instead, repeating frames
 * and queries with reused lists.
 */
namespace Tumbleyard.Engine.Tests.Physics;

public sealed class ProbeTests
{
    [Theory]
    [InlineData("box", 1f)]
    [InlineData("sphere", 1f)]
    [InlineData("capsule", 2f)]
    [InlineData("hull", 1f)]
    [InlineData("terrain", 0f)]
    public void Every_query_finds_the_top_of_a_scaled_shape(string kind, float top)
    {
        using var host = new HeadlessHost();
        var at = new Vector3(100f, 20f, -50f);
        var collider = Yard.Place(Make(kind), at, new Vector3(0f, 30f, 0f));
        // The scale doubles the shape after it was placed. A box reaching 0.5 above its centre
        // then tops out at 1, which is the value given as top.
        collider.Transform.LocalScale = new Vector3(2f);
        var summit = at + Vector3.Up * top;
        var down = new Ray(summit + Vector3.Up * 300f, Vector3.Down);

        Assert.True(Probe.Ray(down, out var ray));
        Assert.True(Probe.Sphere(down, 0.4f, out var ball));
        Assert.True(Probe.Capsule(down.Origin, down.Origin + Vector3.Up, 0.4f, Vector3.Down, out var capsule));
        // A radius of 0.4 meets the summit that much earlier, at 300 - 0.4 = 299.6; the capsule
        // does too, as its lower end starts at the ray's origin.
        Assert.All([(ray, 300f), (ball, 299.6f), (capsule, 299.6f)], cast =>
        {
            Assert.Equal(cast.Item2, cast.Item1.Distance, 0.005f);
            Near.Equal(summit, cast.Item1.Point);
            Near.Equal(Vector3.Up, cast.Item1.Normal);
        });

        Assert.False(Probe.Ray(down, out _, 299f));
        // Starts just beneath the surface and points out through it: a surface met from behind is
        // no hit.
        Assert.False(Probe.Ray(new Ray(summit + Vector3.Down * 0.1f, Vector3.Up), out _));
        // The centre is 1 m above the summit, so the two radii fall just either side of touching.
        Assert.True(Probe.Any(summit + Vector3.Up, 1.02f));
        Assert.False(Probe.Any(summit + Vector3.Up, 0.98f));
        Near.Equal(summit, collider.ClosestPoint(summit + Vector3.Up));

        var corners = new List<Vector3>();
        collider.GetTriangles(corners);
        Assert.Equal(summit.Y, corners.Max(corner => corner.Y), 0.05f);
        Assert.All(corners.Chunk(3), corner =>
        {
            // The cross product gives the side a triangle faces, which must be away from the
            // shape. The lift of 0.1 matters for the flat terrain, where the dot product would
            // otherwise be zero for either winding.
            var outward = Vector3.Cross(corner[1] - corner[0], corner[2] - corner[0]);
            Assert.True(Vector3.Dot(outward, corner[0] - at + Vector3.Up * 0.1f) >= 0f);
        });
    }

    [Fact]
    public void Queries_see_poses_as_they_are_now_and_heed_masks_and_triggers()
    {
        using var yard = new Yard();
        var crate = Yard.Crate(50f, 5f, 0f).Require<Collider>();
        var zone = Yard.Place(new SphereCollider { IsTrigger = true }, new Vector3(0f, 5f, 2f));
        var wall = Yard.Wall(new Vector3(0f, 5f, 9f), Vector3.One);
        wall.SceneObject.Layer = 4;
        var ahead = new Ray(Vector3.Up * 5f, Vector3.Forward);
        // Hits come nearest first, the zone at z = 2 before the wall at z = 9.
        Assert.Equal([zone, wall], Probe.RayAll(ahead, []).Select(hit => hit.Collider));

        // No frame is played after this move, so the queries below must see the new pose on their
        // own.
        crate.Transform.Position = new Vector3(0f, 5f, 4f);

        Assert.Equal([crate, wall], Probe.SphereAll(ahead, 0.2f, [], triggers: false).Select(hit => hit.Collider));
        Assert.True(Probe.Ray(ahead, out var masked, mask: LayerMask.Of(4)) && masked.Collider == wall);
        // The overlap's order is not by distance: the zone is nearest and comes last.
        Assert.Equal([crate, yard.Floor, wall, zone], Probe.Overlap(ahead.Origin, 20f));
    }

    /// <summary>A sweep that starts touching a rock goes on past it; only an overlap where it starts says the rock is there.</summary>
    [Fact]
    public void A_sphere_cast_passes_over_what_it_starts_inside_which_an_overlap_at_its_start_finds()
    {
        using var host = new HeadlessHost();
        // The centre is about 16.1 m from the ray's origin, less than the radii 8 + 10 together,
        // so the sweep begins in contact.
        var rock = Yard.Place(new SphereCollider { Radius = 8f }, new Vector3(14f, 0f, 8f));
        var beyond = Yard.Wall(new Vector3(0f, 0f, 60f), new Vector3(40f, 40f, 1f));
        var ahead = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.Equal([beyond], Probe.SphereAll(ahead, 10f, []).Select(hit => hit.Collider));
        Assert.True(Probe.Sphere(ahead, 10f, out var hit) && hit.Collider == beyond);
        Assert.Equal([rock], Probe.Overlap(ahead.Origin, 10f));
    }

    [Fact]
    public void Resting_bones_are_hit_where_they_are_and_stay_out_of_the_solver()
    {
        using var yard = new Yard();
        var bones = Yard.Figure(Vector3.Zero);
        yard.Play(0.1f);
        // A figure has more bones than this count, so those at rest are not in it.
        Assert.Equal(2, Simulation.BodyCount);

        bones[0].Transform.Root.Position = new Vector3(30f, 0f, 0f);
        // Turning one bone over carries its child along, and the ray must find bone 4 there
        // without a step having run.
        bones[3].Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);

        Assert.True(Probe.Ray(new Ray(new Vector3(29.74f, 9f, 0f), Vector3.Down), out var hit));
        Assert.Same(bones[4], hit.Body);
        Assert.Equal(2.13f, hit.Point.Y, 0.01f);
    }

    [Fact]
    public void Stepping_and_querying_allocate_nothing()
    {
        using var yard = new Yard();
        var ball = Yard.Ball(Vector3.Up * 0.5f, 0.5f);
        ball.Velocity = Vector3.Right;
        // The trigger encloses the ball throughout, so reporting a trigger is part of the measured
        // work.
        Yard.Place(new BoxCollider { IsTrigger = true, Size = new Vector3(50f) }, Vector3.Zero);
        var (hits, found) = (new List<RayHit>(), new List<Collider>());

        // A first round outside the measurement takes the one-time costs, such as compiling
        // methods and growing the lists.
        Work();

        // Something done once, such as a shared pool refilled after a collection elsewhere in the process, shows in one round
        // at most, and what every frame allocates shows in all of them.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // One object per frame would cost at least 24 bytes on a 64-bit runtime, or 2400 over the
        // 100 frames of a round, well above this bound.
        Assert.InRange(fewest, 0, 1000);

        void Work()
        {
            for (var i = 0; i < 100; i++)
            {
                yard.Frame();
                Probe.RayAll(new Ray(ball.Position + Vector3.Up, Vector3.Down), hits);
                Probe.Overlap(ball.Position, 1f, found);
            }
        }
    }

    /// <summary>
    /// Apart from the capsule and the terrain, each shape reaches 0.5 above its origin before
    /// scaling. Nine terrain samples a side span eight cells, so the offset of -4 puts the origin
    /// in the middle of the field.
    /// </summary>
    private static Collider Make(string kind) => kind switch
    {
        "box" => new BoxCollider(),
        "sphere" => new SphereCollider(),
        "capsule" => new CapsuleCollider(),
        "hull" => new ConvexCollider { Hull = new Hull([new(-1, 0.5f, -1), new(1, 0.5f, -1), new(0, 0.5f, 1), Vector3.Down]) },
        _ => new TerrainCollider { Field = new HeightField(new float[9, 9], 1f), Centre = new Vector3(-4f, 0f, -4f) },
    };
}
