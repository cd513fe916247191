/*
 * Builds a single window that holds samples of the screen kit's widgets and photographs it at each
 * size. Kit hands Build to the studio as the scene's setup, then works the finished window by
 * tapping and typing, so the widgets must exist before the first tap.
 */
using Tumbleyard.Content.Screens;

namespace Tumbleyard.Lab.Shots;

/// <summary>Every piece of the screen kit, and every icon.</summary>
internal static class KitShots
{
    [Shot("kit")]
    private static void Kit(Studio studio)
    {
        studio.EnterLawn(scene => Build(Canvas.On(scene.Add("Kit"))));
        studio.Look(from: new Vector3(0f, 2f, -5f), at: Vector3.Up);
        studio.ShowsWidgets = true;
        // Finds the field by the name that Build gives it, so the two strings must match. The
        // typed text mixes an accent, an apostrophe and Cyrillic letters to show that the font
        // covers them.
        studio.Tap("Name");
        studio.Type("Zoë's дом");
        studio.CaptureAtEachSize();
    }

    private static void Build(Widget root)
    {
        var window = new WindowFrame(root, "The kit", width: 1000f);
        window.Body.AddTabs(("First", () => { }), ("Second", () => { }), ("Third", () => { }));
        window.Body.AddParagraph("Text can be <b>bold</b> or <color=yellow>coloured</color>, and wraps when it must.");

        var buttons = window.Body.AddRow();
        // The loops over Tone and Icon read the enums, so a value added to either appears here
        // without a change.
        foreach (var tone in Enum.GetValues<Tone>()) buttons.AddButton($"{tone}", tone: tone, icon: Icon.Play);
        buttons.AddButton("Unusable").Interactable = false;
        buttons.AddIconButton(Icon.Gun).Keyed(Key.RightMouse);
        buttons.AddTextField("Name").Growing();

        var setting = window.Body.AddSetting("Slider and toggles");
        setting.AddSlider("Slider").Value = 0.6f;
        setting.AddToggle("On", isOn: true);
        setting.AddToggle("Off");
        // The dial is a round box filled clockwise to 0.7, which leaves 30 percent of the circle
        // open.
        var dial = setting.AddBox(Theme.Accent, WidgetImage.Round).Sized(40f, 40f);
        (dial.FillDirection, dial.Fill) = (FillDirection.Clockwise, 0.7f);

        var icons = window.Body.AddGrid(columns: 16, rowHeight: 48f);
        foreach (var icon in Enum.GetValues<Icon>()) icons.AddIcon(icon);
        window.Open();
    }
}
