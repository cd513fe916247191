/*
 * Checks path finding, agents and queries for the nearest ground on one small map, which the
 * constructor builds and spawns afresh for each test. Agents are placed by a helper and walk as
 * the host plays, while NavMesh is also asked directly. The expected ranges follow from the sizes
 * of the blocks, so moving a block means working them out again.
 */
namespace Tumbleyard.Engine.Tests.Navigation;

public sealed class NavigationTests : IDisposable
{
    private static readonly Vector3 s_upstairs = new(0f, 4f, 20f);
    private static readonly Vector3 s_island = new(50f, 0f, 0f);

    private readonly HeadlessHost _host = new();
    private readonly NavSurface _surface;

    /// <summary>A yard with a deck on stilts, stairs at its far side, a solid tower and an island.</summary>
    public NavigationTests()
    {
        var map = new SceneObject("Map");
        AddBlock(map, new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
        // Lowered by half its thickness, so that the deck's top is at 4, the height of s_upstairs.
        AddBlock(map, s_upstairs + Vector3.Down * 0.15f, new Vector3(10f, 0.3f, 10f));
        AddBlock(map, new Vector3(-20f, 5f, 0f), new Vector3(8f, 10f, 8f));
        // The yard ends at x = 40 and the island begins at 45, which leaves a gap of 5 that no
        // path crosses.
        AddBlock(map, s_island + Vector3.Down * 0.5f, new Vector3(10f, 1f, 10f)).Add(new NavAreaMarker { Area = NavAreas.Road });
        for (var step = 0; step < 20; step++)
        {
            // The first step is 4 high and touches the deck's edge at z = 25. The last is 0.2 high
            // and ends at z = 31.
            var height = 4f - 0.2f * step;
            AddBlock(map, new Vector3(0f, height / 2f, 25.15f + 0.3f * step), new Vector3(2f, height, 0.3f));
        }

        _surface = map.Add<NavSurface>();
        map.Spawn();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_agent_under_the_deck_reaches_it_by_the_stairs()
    {
        var agent = AgentAt(s_upstairs.Flat);
        agent.SetDestination(s_upstairs);

        var farthest = 0f;
        _host.PlayUntil(() =>
        {
            // The condition also records how far the agent strays, since the end position alone
            // would not show its route.
            farthest = MathF.Max(farthest, agent.Transform.Position.Z);
            return Vector3.Distance(agent.Transform.Position, s_upstairs) <= agent.StoppingDistance;
        });

        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        // The foot of the stairs is near z = 31, well beyond the deck, so only a walk round by the
        // stairs comes this far.
        Assert.InRange(farthest, 29f, 33f);
    }

    [Fact]
    public void An_agent_walks_round_a_new_wall_and_straight_again_once_it_is_gone()
    {
        var agent = AgentAt(new Vector3(0f, 0f, -30f));
        var goal = new Vector3(0f, 0f, 5f);
        agent.SetDestination(goal);
        // Lets the agent set out on the straight path, so that the wall appears in the middle of
        // its walk.
        _host.Play(0.5f);

        var wall = new SceneObject("Wall");
        wall.Add(new NavObstacle { Centre = Vector3.Up, Size = new Vector3(16f, 2f, 0.2f) });
        wall.Transform.SetPose(new Vector3(0f, 0f, -10f), Quaternion.Euler(0f, 20f, 0f));
        wall.Spawn();

        var widest = 0f;
        _host.PlayUntil(() =>
        {
            widest = MathF.Max(widest, MathF.Abs(agent.Transform.Position.X));
            return Vector3.Distance(agent.Transform.Position, goal) <= agent.StoppingDistance;
        });
        // Turned by 20 degrees, the wall reaches 8 * cos 20 = 7.5 to each side, and the agent
        // needs some room beyond its end.
        Assert.InRange(widest, 7.5f, 9.5f);

        wall.Destroy();
        _host.Play(0.5f);
        var path = new NavPath();
        NavMesh.FindPath(goal, new Vector3(0f, 0f, -30f), path);
        // The start is not counted as a corner, so a straight path has only its end.
        Assert.Equal(1, path.CornerCount);
    }

    [Fact]
    public void An_island_is_unreachable_and_the_walk_ends_on_the_nearest_shore()
    {
        var agent = AgentAt(new Vector3(20f, 0f, 0f));
        Assert.False(agent.CanReach(s_island));
        // The top of the tower is ground without any stairs.
        Assert.False(agent.CanReach(new Vector3(-20f, 10f, 0f)));
        Assert.True(agent.CanReach(s_upstairs));

        agent.SetDestination(s_island);
        // The shore is 20 away, 4 s at speed 5, so the agent has had time to stop.
        _host.Play(6f);

        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        Assert.InRange(agent.Transform.Position.X, 39f, 40f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void The_nearest_point_is_never_inside_a_solid_and_keeps_to_the_areas_asked_for()
    {
        // The point is inside the tower, 2 from its nearest face at x = -16.
        Assert.True(NavMesh.TryNearest(new Vector3(-18f, 0f, 0f), 5f, out var outside));
        Assert.InRange(outside.X, -16f, -15f);

        Assert.True(NavMesh.TryNearest(Vector3.Zero, 50f, out var road, NavAreas.Road));
        Assert.InRange(road.X, 45f, 45.5f);

        Assert.False(NavMesh.TryNearest(new Vector3(0f, 30f, 0f), 3f, out _));
    }

    [Fact]
    public void A_surface_switched_off_while_its_grid_is_baked_leaves_no_ground_and_switched_on_again_is_ground_at_once()
    {
        // No frame has been played since the map was spawned, and none is played before the
        // answers below.
        _surface.Enabled = false;
        Assert.False(NavMesh.TryNearest(Vector3.Zero, 5f, out _));

        _surface.Enabled = true;
        Assert.True(NavMesh.TryNearest(Vector3.Zero, 5f, out var ground));
        Assert.Equal(0f, ground.Y, tolerance: 0.01f);
    }

    [Fact]
    public void Asking_for_the_nearest_ground_and_whether_a_point_can_be_reached_allocates_nothing()
    {
        // Both are asked once first, since a call's first run may set up what it needs.
        Assert.True(NavMesh.TryNearest(Vector3.Zero, 5f, out _));
        NavMesh.CanReach(new Vector3(-5f, 0f, 0f), s_upstairs);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // The points run past the yard's edge at z = -40, so queries that find nothing are
            // measured too.
            NavMesh.TryNearest(new Vector3(i % 10, 0.5f, -i), 5f, out _);
            NavMesh.CanReach(new Vector3(-5f, 0f, 0f), s_upstairs);
        }

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Fifty_sent_to_one_point_crowd_round_it_without_piling_up_or_allocating()
    {
        var agents = Enumerable.Range(0, 50).Select(i => AgentAt(new Vector3(i % 10 * 2f, 0f, -20f - i / 10 * 2f))).ToList();
        agents.ForEach(agent => agent.SetDestination(Vector3.Zero));
        // A first stretch of walking, so that buffers can grow before the count begins.
        _host.Play(3f);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        _host.Play(12f);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 4096);

        var places = agents.ConvertAll(agent => agent.Transform.Position);
        Assert.All(places, place => Assert.InRange(place.Length(), 0f, 6.5f));
        // Each place finds only itself within 0.85, so no two agents are closer than that.
        Assert.All(places, place => Assert.Single(places, other => Vector3.Distance(place, other) < 0.85f));
    }

    private static SceneObject AddBlock(SceneObject map, Vector3 centre, Vector3 size) =>
        map.AddChild("Block", centre).Add(new BoxCollider { Size = size }).SceneObject;

    private static NavAgent AgentAt(Vector3 position)
    {
        var walker = new SceneObject("Walker");
        walker.Transform.Position = position;
        return walker.Spawn().Add(new NavAgent { Speed = 5f });
    }
}
