using Tumbleyard.Lab.Driving;
using Tumbleyard.Hud;
using Tumbleyard.Player;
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
        studio.Capture();
        studio.CaptureAtEachSize("start");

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

    [Shot("spawn-menu")]
    private static void SpawnMenu(Studio studio)
    {
        studio.EnterMap(MapType.Galaxy);
        studio.OpenSpawnMenu();
        studio.CaptureAtEachSize();

        foreach (var tab in GameDriver.The<MainSandboxPanel>().Tabs)
        {
            studio.Tap(tab.Button);
            studio.Capture(tab.Section.ToString().ToLowerInvariant());
        }
    }
}
