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
}
