/*
 * Adds the mission display to the ship's HUD: a marker for the goal, a card with the task and
 * tally, a banner and a closing window. ShipHud calls Build with its view, its status column and
 * the windows layer. The pieces on the view and the column begin hidden and go to ViewController
 * as one list, while MissionsInterface gets the labels, sounds and window to drive.
 */
using Tumbleyard.Content.Sounds;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.Space;

namespace Tumbleyard.Content.Screens;

/// <summary>
/// What the ship's HUD adds in open space: the task, its banners, the marker of the goal and the closing window.
/// </summary>
internal static class MissionHud
{
    public static void Build(Widget view, Widget status, Widget windows)
    {
        // Beneath all else on the ship's HUD, so that the marker never covers a word of it.
        var beneath = view.AddChild("Goal marker").Stretched().Hidden();
        beneath.Transform.SiblingIndex = 0;
        AddGoalMarker(beneath);
        var overlay = view.AddChild("Missions").Stretched().Hidden();

        var card = status.AddGlass("Mission").AsRow(gap: 10f).Padded(new Insets(12f, 9f)).Hidden();
        // Index 1 puts the card straight under the vitals. ShipHud has by then added the vitals
        // and two booster bars, so the card would otherwise come fourth.
        card.Transform.SiblingIndex = 1;
        card.AddIcon(Icon.Star, 20f, Theme.Accent);
        var task = card.AddText("", 15f, bold: true).Growing();
        task.Wraps = true;
        var tally = card.AddText("", 20f, Theme.Accent, bold: true).Named("Tally").Hidden();

        var banner = overlay.AddText("", 46f, Theme.Accent, bold: true).OverWorld().At(Anchor.Top, y: -130f).Hidden();

        // This assignment replaces the whole list, so a further mission piece that should come and
        // go with the ship's view belongs in it.
        ViewController.Instance!._additionalShipView = [beneath.SceneObject, overlay.SceneObject, card.SceneObject];
        windows.Add(new MissionsInterface
        {
            _missionStatusLabel = banner,
            _currentMissionLabel = task,
            _leftCountLabel = tally,
            _leftCountHolder = tally.SceneObject,
            _completeWindow = BuildClosingWindow(windows),
            _startSound = Sfx.Alarm,
            _completeSound = Sfx.Fanfare,
        });
    }

    private static void AddGoalMarker(Widget overlay)
    {
        var marker = overlay.AddChild("Goal").Sized(44f, 44f);
        var frame = marker.AddBox(Colour.Clear, radius: 6f).Named("Goal frame").Sized(42f, 42f);
        (frame.Border, frame.BorderColour) = (2.5f, Theme.Accent);
        // Turned by 45 degrees, the square of 42 becomes a diamond about 59 across, reaching some
        // 30 below the centre. The distance plate, 22 high and centred 46 below, starts at 35 and
        // so clears it.
        frame.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);

        var plate = marker.AddGlass("Distance", WidgetImage.Round).At(Anchor.Centre, y: -46f).Sized(0f, 22f);
        plate.AsRow(alignment: Anchor.Centre).Padded(new Insets(8f, 0f));

        var arrow = marker.AddBox(Theme.Accent, WidgetImage.Round).Named("Goal arrow").Sized(40f, 40f).Widget;
        arrow.AddIcon(Icon.Right, 26f, Theme.Ink);

        overlay.Add(new OffScreenIndicator
        {
            _marker = marker,
            _frame = frame.SceneObject,
            _arrow = arrow.SceneObject,
            _distanceLabel = plate.AddText("", Theme.SmallSize, Theme.Accent, bold: true),
        });
    }

    /// <summary>
    /// Returns the window's root, which MissionsInterface holds as its _completeWindow. Only the
    /// first button closes the window by itself; the other two act through the components added to
    /// them.
    /// </summary>
    private static SceneObject BuildClosingWindow(Widget windows)
    {
        var window = new WindowFrame(windows, "All missions complete", width: 600f);
        var stars = window.Body.AddRow(gap: 10f, Anchor.Centre);
        foreach (var size in new[] { 56f, 80f, 56f }) stars.AddIcon(Icon.Star, size, Theme.Accent);
        window.Body.AddParagraph("The raiders are gone and the station is safe. Well flown!").Centred();

        var ways = window.Body.AddRow();
        ways.AddButton("Keep flying", window.Close, Tone.Primary, Icon.Rocket).Growing();
        ways.AddButton("Play again", icon: Icon.Restart).Growing().Widget.Add(new RespawnButton());
        ways.AddButton("Main menu", icon: Icon.Home).Growing().Widget.Add(new MenuButton());
        return window.Root.SceneObject;
    }
}
