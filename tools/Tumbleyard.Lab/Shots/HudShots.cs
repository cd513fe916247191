/*
 * Walks through what a player sees during play: the display over the game, its menus, each player
 * view and the spawn menu. Input goes through the studio as keys, taps and looks, while GameDriver
 * reaches live objects directly where no input would do, as for damage. Hud is one continuous
 * session, so each menu is closed with Escape before the next step, and death comes last.
 */
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Lab.Shots;

/// <summary>The screens of play.</summary>
internal static class HudShots
{
    [Shot("hud")]
    private static void Hud(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.Play(1.5f);
        studio.CaptureAtEachSize("start");

        var crate = studio.SpawnFromMenu(GameObjectType.Cube_P, metresAhead: 5f);
        studio.Play(1f);
        studio.AimAt(crate);
        // The key stays down until the Release below, so the look and the capture between them
        // happen while the crate is carried.
        studio.Hold(KeyBindings.Carry.Key);
        studio.Look(right: -60f, up: 120f);
        studio.Play(1f);
        studio.Capture("carrying");
        studio.Release(KeyBindings.Carry.Key);

        studio.SpawnFromMenu(GameObjectType.Banana, metresAhead: 12f);
        studio.Play(1f);
        studio.Capture("fighter");

        studio.Press(KeyBindings.MainGun.Key);
        studio.Play(1.5f);
        // The message goes up 1.2 seconds before the capture and the damage right before it, so
        // the picture catches the two at different ages.
        MessageOnTheScreen.Instance!.ShowMesage("Construction saved");
        studio.Play(1.2f);
        GameDriver.The<CharacterHealth>().TakeDamage(33.5f);
        studio.Capture("gun");

        studio.Press(KeyBindings.CarryTool.Key);
        studio.Capture("tool-menu");
        studio.Press(Key.Escape);

        studio.Press(KeyBindings.Settings.Key);
        studio.Capture("settings");
        studio.Press(Key.Escape);

        GameDriver.The<CharacterHealth>().TakeDamage(1000f);
        studio.Play(1f);
        studio.Capture("death");
    }

    [Shot("views")]
    private static void Views(Studio studio)
    {
        foreach (var view in Enum.GetValues<PlayerView>())
        {
            studio.EnterView(view);
            studio.Capture(view.ToString().ToLowerInvariant());
            // A button left down by one view would carry over into the next, so both are let go on
            // each pass.
            studio.Release(Key.LeftMouse);
            studio.Release(Key.RightMouse);
        }
    }

    /// <summary>
    /// Runs the same steps as Views; just the Touch setting of the attribute differs.
    /// </summary>
    [Shot("touch-views", Touch = true)]
    private static void TouchViews(Studio studio) => Views(studio);

    [Shot("spawn-menu")]
    private static void SpawnMenu(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.OpenSpawnMenu();
        studio.CaptureAtEachSize();

        // Each picture is named after its tab's section in lower case, so two tabs of one section
        // would share a name.
        foreach (var tab in GameDriver.The<MainSandboxPanel>().Tabs)
        {
            studio.Tap(tab.Button);
            studio.Capture(tab.Section.ToString().ToLowerInvariant());
        }
    }
}
