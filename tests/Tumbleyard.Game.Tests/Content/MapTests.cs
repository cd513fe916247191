/*
 * Loads the maps in a running game and checks that they can be played on: props stay where they
 * were put, the ground ahead of the start is clear, and raised or hidden places can be reached on
 * foot. Reachability is tested twice over, first by asking the navigation mesh for a path and then
 * by walking the player along its corners. Further tests do the same for building pieces and for a
 * nextbot that has to climb after the player. A test makes its own game and disposes of it at the
 * end.
 */
using Tumbleyard.Content.Maps;

namespace Tumbleyard.Game.Tests.Content;

public class MapTests
{
    public static TheoryData<MapType> Maps =>
        [MapType.Galaxy, MapType.PlanetarySystem, MapType.BlackHole, MapType.Portal, MapType.Bears, MapType.GRAVNOK2];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_starts_at_rest_with_clear_ground_ahead(MapType type)
    {
        using var game = TestGame.OnMap(type);
        var plan = MapPlans.Find(type)!;
        // The positions are copied before time runs, so they can be compared with those after two
        // seconds of physics.
        var props = Find.All<Body>()
            .Where(body => body.SceneObject.Tag == Tags.Buildings)
            .Select(body => (body, body.Position))
            .ToArray();

        game.Play(seconds: 2);

        Assert.InRange(plan.Scenery.TriangleCount, 1, 40_000);
        // A prop may settle by up to 0.3 metres; those that move further are listed in the failure
        // message.
        Assert.Equal("", string.Join(' ', props.Where(prop => Vector3.Distance(prop.body.Position, prop.Position) > 0.3f)));
        // Probes the strip from 3 to 40 metres ahead at steps of one metre.
        for (var ahead = 3f; ahead <= 40f; ahead++)
        {
            var above = plan.SpawnPoint + new Vector3(0f, 4f, ahead);
            // The ray starts 4 metres above the spawn height and is 5 long, so it reaches the
            // ground, but anything standing in the way is hit first and gives a height above zero.
            // Triggers are left out, as they block nobody.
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
    [InlineData(MapType.Bears, -8f, 3.6f, 23f)]             // the lodge's deck
    [InlineData(MapType.Bears, -30f, 7f, -32f)]             // the lookout
    [InlineData(MapType.GRAVNOK2, 17.5f, 3.6f, -17.5f)]     // the post's roof, from the wall
    [InlineData(MapType.GRAVNOK2, 18.4f, 0f, 44.3f)]        // a burrow
    public void The_player_can_walk_there_along_the_fighters_path(MapType type, float x, float y, float z)
    {
        using var game = TestGame.OnMap(type);

        // The target must lie within 0.6 metres of the mesh, which already fails for a place the
        // mesh does not cover.
        Assert.True(NavMesh.TryNearest(new Vector3(x, y, z), 0.6f, out var place));
        var path = new NavPath();
        NavMesh.FindPath(game.PlayerPosition, place, path);
        // A path may also end short of its goal, so it must be complete before it is walked.
        Assert.Equal(PathStatus.Complete, path.Status);

        for (var corner = 0; corner < path.CornerCount; corner++) game.WalkTo(path[corner]);
        // The height tells a roof from the floor beneath it, which the path's status alone does
        // not show for the player.
        Assert.Equal(y, game.PlayerPosition.Y, tolerance: 0.3f);
    }

    /// <summary>
    /// The player starts at z 6 and walks towards lower z, over the piece at the origin. Stairs and
    /// ramp must leave the player higher up; the wall with a door must let the player through at
    /// ground level.
    /// </summary>
    [Theory]
    [InlineData(GameObjectType.BaseStairs, -1.8f, 2.8f)]
    [InlineData(GameObjectType.BaseStairsBig, -3.8f, 2.8f)]
    [InlineData(GameObjectType.RampHigh, -3.8f, 3.7f)]
    [InlineData(GameObjectType.BaseWallDoor, -2f, 0f)]
    public void The_player_walks_up_or_through_a_building_piece(GameObjectType type, float toZ, float height)
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        game.Place(type, Vector3.Zero);
        game.Play(seconds: 1);

        game.StandAt(new(0f, 0.1f, 6f));
        game.WalkTo(new(0f, 0f, toZ));

        Assert.Equal(height, game.PlayerPosition.Y, tolerance: 0.35f);
    }

    [Fact]
    public void A_nextbot_follows_the_player_onto_a_roof()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        // The player stands on a roof while the nextbot starts on the ground at the origin.
        game.StandAt(new(-24f, 3.7f, -9f));
        var nextbot = game.PlaceFighter(GameObjectType.PaskFire, Vector3.Zero);

        game.Press(Key.One);
        game.Play(seconds: 1.5f);
        game.FireAtTheSky();

        game.PlayUntil(() => game.PlayerHealth < 100f, limitSeconds: 25);
        // Lost health alone could come from an attack from below; the height shows that the
        // nextbot has climbed up itself.
        Assert.True(nextbot.Transform.Position.Y > 3f);
    }
}
