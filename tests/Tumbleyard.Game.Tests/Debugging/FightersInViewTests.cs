/*
 * Places four fighters around the camera and checks FightersInView.Count before and after they are
 * activated.
 */
using Tumbleyard.Debugging;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Debugging;

public sealed class FightersInViewTests
{
    [Fact]
    public void Fighters_count_once_they_fight_and_in_view_only_ahead_of_the_player_within_the_frame()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var view = Camera.Main!.Transform;
        Vector3 Ahead(float forward, float right) => view.Position + view.Forward.Flat.Normalized * forward + view.Right.Flat.Normalized * right;

        // Two stand 12 ahead, one 12 behind, and one 40 to the side but only 2 ahead, about 87
        // degrees off the view. Once active that makes 4 fighting and 2 in view.
        game.PlaceFighter(GameObjectType.Robo, Ahead(12f, 0f));
        game.PlaceFighter(GameObjectType.Robo, Ahead(12f, 2f));
        game.PlaceFighter(GameObjectType.Robo, Ahead(-12f, 0f));
        game.PlaceFighter(GameObjectType.Robo, Ahead(2f, 40f));
        game.Frame();
        Assert.Equal((0, 0), FightersInView.Count());

        GameDriver.Fighters.ActivateAll();
        Assert.Equal((4, 2), FightersInView.Count());
    }
}
