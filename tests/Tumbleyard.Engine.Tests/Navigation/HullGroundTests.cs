namespace Tumbleyard.Engine.Tests.Navigation;

public sealed class HullGroundTests : IDisposable
{
    private const int Sides = 8;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A stump of eight sides, stretched, with points in the middle of its top and halfway along its edges, as modelled
    /// shapes have: a face fanned from such a point, or turned the wrong way, leaves holes in the ground.
    /// </summary>
    [Fact]
    public void The_top_of_a_stretched_hull_is_ground_all_over_and_its_sides_are_not()
    {
        var points = new List<Vector3> { Vector3.Up, Vector3.Zero };
        for (var side = 0; side < Sides; side++)
        {
            var (corner, next) = (Around(side), Around(side + 1));
            points.AddRange([corner + Vector3.Up, corner, (corner + next) / 2f + Vector3.Up, (corner + next) / 2f]);
        }

        var stump = new SceneObject("Stump");
        stump.Transform.LocalScale = new Vector3(4f, 1f, 6f);
        stump.Add(new ConvexCollider { Hull = new Hull([.. points]) });
        stump.Add<NavSurface>();
        stump.Spawn();

        for (var x = -3f; x <= 3f; x += 0.5f)
        {
            for (var z = -4.5f; z <= 4.5f; z += 0.5f)
            {
                if (x * x / 16f + z * z / 36f > 0.75f) continue;

                Assert.True(NavMesh.TryNearest(new Vector3(x, 1.2f, z), 0.3f, out var ground), $"no ground at {x}, {z}");
                Assert.Equal(1f, ground.Y, tolerance: 0.05f);
            }
        }

        Assert.False(NavMesh.TryNearest(new Vector3(0f, 0.5f, 6.5f), 0.4f, out _));
    }

    private static Vector3 Around(int side)
    {
        var angle = MathF.Tau * side / Sides;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
