using Tumbleyard.Common;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Lab.Windowing;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Window.Tests;

/// <summary>The short way through the real program. Each step waits for its effect, since frames may take very long.</summary>
public sealed class MainRoadTests : WindowTest
{
    private const GameObjectType Foe = GameObjectType.SimpleToilet;
    private const string Placed = "Spawn pos: ";
    private const string Missed = "No target within";

    [Fact]
    public void An_enemy_from_the_spawn_menu_wakes_at_the_first_shot_and_kills_the_player()
    {
        var card = Rehearsal.PlaceOf(_ => GameDriver.Shown("Galaxy"));
        var entry = Rehearsal.PlaceOf(EntryOfTheFoe);
        using var program = StartInMenu();

        program.Click(card);
        program.AwaitScene("Galaxy");

        Choose(program, entry);
        PlaceOnTheGround(program);
        Assert.Equal(1, program.Logged(Placed));
        FireAtTheSky(program);

        // Only the death screen has a key for the main menu, and nothing but an enemy can have led there. On a slow machine
        // the view may turn up only after a click that is still the gravity gun's has placed a second.
        program.Insist(() => program.Press("m"), () => program.Logged($"Showing {SceneFlow.Menu}.") == 2);
        AssertClosesCleanly(program);
    }

    private static ChooseButton EntryOfTheFoe(GameDriver game)
    {
        game.Tap("Galaxy");
        game.Play(seconds: 1f);
        game.OpenSpawnMenu();
        game.Play(seconds: 1f);
        return Find.All<ChooseButton>().Single(entry => entry.GameObjectType == Foe);
    }

    private static void Choose(RunningProgram program, Vector2 entry)
    {
        ToggleSpawnMenu(program);
        program.Insist(() => program.Click(entry), () => program.Logged($"Ready to spawn {Foe}.") > 0);
        ToggleSpawnMenu(program);
    }

    private static void ToggleSpawnMenu(RunningProgram program)
    {
        var before = program.Capture();
        program.Press("Tab");
        program.Await(() => ShareChanged(before, program.Capture()) > 0.6f);
    }

    /// <summary>Looks lower until a tap finds the ground. The game must answer every one, however short.</summary>
    private static void PlaceOnTheGround(RunningProgram program)
    {
        for (var taps = 1; program.Logged(Placed) == 0; taps++)
        {
            program.MoveMouse(right: 0, down: 90);
            program.Tap();
            program.Await(() => program.Logged(Placed) + program.Logged(Missed) == taps);
        }
    }

    // Until the main gun is drawn a click is the gravity gun's, which finds no ground up there.
    private static void FireAtTheSky(RunningProgram program)
    {
        var ground = program.Capture();
        program.Insist(() => program.MoveMouse(right: 0, down: -300), () => ShareChanged(ground, program.Capture()) > 0.9f);

        program.Press("1");
        program.Insist(program.Tap, () => program.Logged("The fight begins.") > 0);
    }
}
