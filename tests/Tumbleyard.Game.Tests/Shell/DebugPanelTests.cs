using Tumbleyard.Actors;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Game.Tests.Shell;

public sealed class DebugPanelTests
{
    [Fact]
    public void The_panel_blocks_ads_and_spawns_a_crowd_only_where_there_is_a_player()
    {
        using var game = TestGame.InMenu();
        game.Press(KeyBindings.DebugPanel.Key);
        game.Play(seconds: 1f);
        Assert.True(GameDriver.Reads("60 a second · drawing 0.0 ms"));
        game.Tap("Spawn enemies");
        game.Tap("Block ads");
        Assert.Empty(Find.All<CombatActorBase>());
        Assert.Null(game.House.Strip);

        game.Tap("Ad debugger");
        Assert.True(GameDriver.Reads("Rewarded"));
        game.Press(Key.Escape);

        game.EnterMap(MapType.Galaxy);
        foreach (var button in new[] { "Spawn enemies", "Spawn allies", "Spawn nextbots" }) game.Tap(button);
        Assert.Equal(30, ActorsController.Instance!.combatActors.Count);
    }
}
