/*
 * Captures the content window twice: from the menu with one pack downloaded beforehand, then over
 * play, reached through the spawn menu.
 */
namespace Tumbleyard.Lab.Shots;

/// <summary>The content window, in the menu and over play.</summary>
internal static class DownloadShots
{
    [Shot("packs")]
    private static void Packs(Studio studio)
    {
        studio.StartUp();
        studio.Download(GameObjectType.FenwoPackBubba);
        studio.Tap("Content packs");
        studio.Play(0.5f);
        studio.Capture("menu");

        studio.EnterMap(MapType.Galaxy);
        studio.OpenSpawnMenu();
        studio.Tap("Get more");
        studio.Play(0.5f);
        // No time is played between this tap and the capture, so the picture shows the row just
        // after the tap.
        studio.Tap(Driving.GameDriver.PackRow(GameObjectType.TitansPackTVMan)._downloadButton.Require<Button>());
        studio.Capture("play");
    }
}
