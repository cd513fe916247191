using Tumbleyard.Content.Maps;

namespace Tumbleyard.Game.Tests.Content;

public class MapTests
{
    public static TheoryData<MapType> Maps =>
        [MapType.Galaxy, MapType.PlanetarySystem, MapType.BlackHole, MapType.Portal, MapType.GRAVNOK2];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_starts_at_rest_with_clear_ground_ahead(MapType type)
    {
        using var game = TestGame.OnMap(type);
        var plan = MapPlans.Find(type)!;
        var props = Find.All<Body>()
            .Where(body => body.SceneObject.Tag == Tags.Buildings)
            .Select(body => (body, body.Position))
            .ToArray();

        game.Play(seconds: 2);

        Assert.InRange(plan.Scenery.TriangleCount, 1, 40_000);
        Assert.Equal("", string.Join(' ', props.Where(prop => Vector3.Distance(prop.body.Position, prop.Position) > 0.3f)));
        for (var ahead = 3f; ahead <= 40f; ahead++)
        {
            var above = plan.SpawnPoint + new Vector3(0f, 4f, ahead);
            Assert.True(Probe.Ray(new Ray(above, Vector3.Down), out var ground, 5f, triggers: false));
            Assert.Equal(0f, ground.Point.Y, tolerance: 0.01f);
        }
    }

    [Theory]
    [InlineData(MapType.Galaxy, -24f, 0f, -24f)]            // indoors
    [InlineData(MapType.Galaxy, -24f, 7.2f, 10f)]           // the hotel's roof, by a ramp and a stair
    [InlineData(MapType.Galaxy, 24f, 7.2f, -9f)]            // the cafe's roof, over the bridge
    [InlineData(MapType.Galaxy, 0f, 3f, 38f)]               // the observatory
    [InlineData(MapType.PlanetarySystem, -31f, 5.5f, -8f)]  // the hangar's roof
    [InlineData(MapType.PlanetarySystem, 8f, 2f, 39f)]      // the launch pad
    [InlineData(MapType.PlanetarySystem, -48f, 0f, -46f)]   // a crater's floor
    [InlineData(MapType.BlackHole, -30f, 6f, 12f)]          // the upper containers
    [InlineData(MapType.Portal, 0f, 3f, 29f)]               // the rotunda
    [InlineData(MapType.GRAVNOK2, 17.5f, 3.6f, -17.5f)]     // the post's roof, from the wall
    [InlineData(MapType.GRAVNOK2, 18.4f, 0f, 44.3f)]        // a burrow
    public void A_walker_gets_there_along_the_fighters_path(MapType type, float x, float y, float z)
    {
        using var game = TestGame.OnMap(type);

        Assert.True(NavMesh.TryNearest(new Vector3(x, y, z), 0.6f, out var place));
        var (start, path) = (MapPlans.Find(type)!.SpawnPoint + Vector3.Forward * 2f, new NavPath());
        NavMesh.FindPath(start, place, path);
        Assert.Equal(PathStatus.Complete, path.Status);

        var end = Walk(start, Enumerable.Range(0, path.CornerCount).Select(corner => path[corner]));
        Assert.True(Vector3.Distance(end, place) < 0.6f, $"The walk ended at {end}.");
    }

    [Theory]
    [InlineData(GameObjectType.BaseStairs, -1.8f, 2.8f)]
    [InlineData(GameObjectType.BaseStairsBig, -3.8f, 2.8f)]
    [InlineData(GameObjectType.RampHigh, -3.8f, 3.9f)]
    [InlineData(GameObjectType.BaseWallDoor, -2f, 0f)]
    public void A_walker_gets_up_or_through_a_building_piece(GameObjectType type, float toZ, float height)
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        game.Place(type, Vector3.Zero);
        game.Play(seconds: 1);

        var end = Walk(new(0f, 0.1f, 6f), [new(0f, 0f, toZ)]);

        Assert.Equal(toZ, end.Z, tolerance: 0.3f);
        Assert.Equal(height, end.Y, tolerance: 0.3f);
    }

    /// <summary>Moves a body of the player's size toward each point in turn, and says where its feet end up.</summary>
    private static Vector3 Walk(Vector3 start, IEnumerable<Vector3> points)
    {
        const float stride = 0.1f;

        var walker = new SceneObject("Walker") { Layer = Layers.Character };
        walker.Transform.Position = start;
        var body = walker.Spawn().Add(new CharacterController { Radius = 0.35f, Height = 1.8f, Centre = Vector3.Up * 0.9f });

        foreach (var point in points)
        {
            for (var step = 0; step < 2000 && (point - walker.Transform.Position).Flat is var way && way.Length() > stride; step++)
            {
                body.Move((way.Normalized + Vector3.Down / 2f) * stride);
            }
        }

        return walker.Transform.Position;
    }
}
