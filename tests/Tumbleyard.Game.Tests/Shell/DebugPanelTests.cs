/*
 * Drives the debug panel by key and taps, in the menu and on a map, and checks its effects on ads,
 * fighters and stored counts.
 */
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
        // The menu has no player, so the spawn button must do nothing here.
        Assert.Empty(Find.All<CombatActorBase>());
        Assert.Null(game.House.Strip);

        game.Tap("Ad debugger");
        Assert.True(GameDriver.Reads("Rewarded"));
        game.Press(Key.Escape);

        game.EnterMap(MapType.Galaxy);
        foreach (var button in new[] { "Spawn enemies", "Spawn allies", "Spawn nextbots" }) game.Tap(button);
        // The total for all three buttons, which also shows that the earlier tap in the menu left
        // nothing behind.
        Assert.Equal(30, ActorsController.Instance!.combatActors.Count);
    }

    [Fact]
    public void Animals_turn_into_monsters_from_the_panel_and_from_no_stray_key()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var pig = game.PlaceFighter(GameObjectType.TullmoorPig, game.PlayerPosition + new Vector3(0f, 0f, 8f));
        // Pressed while the panel is closed, to show that the key alone changes nothing.
        game.Press(Key.Y);
        game.Play(1f);
        Assert.Equal((false, 0), (pig.dead, Preferences.GetInt($"{GameObjectType.TullmoorPigMonster}")));

        game.Press(KeyBindings.DebugPanel.Key);
        game.Tap("Transform animals");
        game.Play(2f);
        // The pig dies in the change, and the monster's stored count goes from 0 to 1.
        Assert.Equal((true, 1), (pig.dead, Preferences.GetInt($"{GameObjectType.TullmoorPigMonster}")));
    }
}
