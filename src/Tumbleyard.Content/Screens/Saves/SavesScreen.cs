/*
 * Builds the saves browser for two places from the same parts. AddToHud puts it in a window with
 * its HUD buttons and allows saving; BuildPage makes it a hidden page of the menu and leaves
 * showSaveButton unset. Both call Fill, which builds the list, the buttons and the dialogs around
 * one SavesView and adds that view to the container last. BuildCard makes the template for a
 * single save.
 */
using Tumbleyard.Hud;
using Tumbleyard.Saves;

namespace Tumbleyard.Content.Screens;

/// <summary>The saves browser: a window during play, and a page of the main menu, where there is nothing to save.</summary>
internal static class SavesScreen
{
    private const string Title = "Saves";
    /// <summary>
    /// Used for the grid's rows and again in BuildCard, where the name's place is reckoned from it;
    /// the two have to agree.
    /// </summary>
    private const float CardHeight = 176f;
    /// <summary>
    /// The strip under the picture: the well ends 38 above the card's lower edge, and the name
    /// starts at 176 - 38 = 138 from the top.
    /// </summary>
    private const float NameHeight = 38f;

    /// <summary>Adds the browser, and to the HUD's row the buttons that open it and that save at once.</summary>
    public static void AddToHud(Widget row, Widget windows)
    {
        var window = new WindowFrame(windows, Title, width: 1040f, height: 620f);
        // The same key opens the browser, through the Load button below, so pressing it again
        // closes it.
        window.CloseButton.Widget.Add(KeyBindings.Saves.NewHotkey());

        var view = Fill(window.Root, window.Body, "Nothing is saved yet. Build something, and keep it with New save.");
        view.showSaveButton = true;

        // If there is no DataFetcherManager at the time of the press, nothing happens. The
        // instance is looked up on each press, not once here.
        row.AddCornerDisc("Quick save", Icon.Save, "Save")
            .AsButton(() => DataFetcherManager.Instance?.QuickSave())
            .Keyed(KeyBindings.QuickSave);
        row.AddCornerDisc(Title, Icon.Folder, "Load").AsButton(view.Show).Keyed(KeyBindings.Saves);
    }

    /// <summary>
    /// Returns the page's scene object, still hidden, so the caller has to show it.
    /// </summary>
    public static SceneObject BuildPage(Widget area)
    {
        var page = area.AddChild("Saves page").Hidden().Stretched();
        var body = page.AddPanel().Stretched();
        body.AddRow().Sized(0f, 40f).AddTitle(Title);

        var key = KeyBindings.QuickSave.Key.Caption;
        return Fill(page, body, $"Nothing is saved yet. Press {key} while you play, or import a friend's save.").container;
    }

    /// <summary>
    /// The container is what the view sits on and treats as its own, and the parent of its dialogs;
    /// the body is where the visible parts go. In the window they are the root and the body, on the
    /// page the page and its panel.
    /// </summary>
    private static SavesView Fill(Widget container, Widget body, string emptyNote)
    {
        var scroll = body.AddScrollView();
        scroll.Hold(list => list.AddGrid(columns: 4, CardHeight));

        var view = new SavesView
        {
            container = container.SceneObject,
            holder = scroll,
            saveSelectorPrefab = new Template(BuildCard()),
            _emptyNote = scroll.AddEmptyNote(Icon.Save, emptyNote),
        };

        // The view has to exist by now, since these helpers write into its fields.
        AddButtons(body.AddRow(gap: 10f), view);
        AddNameDialog(container, view);
        // A child of the container, so it disappears with the browser.
        view._question = QuestionScreen.Add(container);
        return container.Add(view);
    }

    /// <summary>
    /// Gives the buttons to the view without any action, so their clicks are the view's to handle.
    /// </summary>
    private static void AddButtons(Widget row, SavesView view)
    {
        view.saveButton = row.AddButton("New save", tone: Tone.Good, icon: Icon.Save);
        view.importButton = row.AddButton("Import", icon: Icon.Download);
        view.exportButton = row.AddButton("Export", icon: Icon.Upload);
        view.deleteButton = row.AddButton("Delete", tone: Tone.Danger, icon: Icon.Trash);
        // Takes up the free width, which puts Load at the right, apart from Delete.
        row.AddSpacer();

        view.loadButton = row.AddButton("Load", tone: Tone.Primary, icon: Icon.Play).Sized(160f, Theme.ControlHeight);
        view.loadButton.Widget.AddAdBadge();
    }

    private static void AddNameDialog(Widget parent, SavesView view)
    {
        var dialog = new WindowFrame(parent, "Name your save", width: 560f);
        view.root = dialog.Root.SceneObject;
        view.nameField = dialog.Body.AddTextField("Name");
        // The number comes from the constant in SavesView, so the text follows when the limit
        // changes.
        var note = $"Up to {SavesView.LongestName} characters. Welds and construction copies are not kept.";
        dialog.Body.AddText(note, Theme.SmallSize, Theme.Muted);
        (view.cancelButton, view.confirmSaveButton) = dialog.AddAnswers("Save");
    }

    private static SceneObject BuildCard()
    {
        var card = new SceneObject("SaveSelector").Add<Widget>();
        card.Add(new WidgetImage { Colour = Theme.Card, Radius = Theme.ControlRadius });
        // Two full-size boxes mark the two states, and the selector gets both to switch between.
        // They come before the well, so the picture is drawn over them.
        var selected = card.AddBox(Theme.Selected).Stretched();
        (selected.Border, selected.BorderColour) = (3f, Theme.Accent);
        var unselected = card.AddBox(Colour.Clear).Stretched();
        (unselected.Border, unselected.BorderColour) = (1.5f, Theme.Edge);

        var well = card.AddBox(Theme.Well, radius: 8f).Stretched(new Insets(6f, 6f, 6f, NameHeight)).Widget;
        well.AddIcon(Icon.Picture, 40f, Theme.Muted);
        // Drawn over the icon, which stands in for as long as there is no screenshot.
        var screenshot = well.AddPicture(null, radius: 8f, covers: true).Stretched();

        // Starts 138 from the top and ends 3 from the bottom, which leaves the name 176 - 138 - 3
        // = 35 in height.
        var name = card.AddText("", bold: true).Centred().Stretched(new Insets(8f, CardHeight - NameHeight, 8f, 3f));
        name.Rich = false;

        // The well is 176 - 6 - 38 = 132 high; taking 46 off both top and bottom leaves a band of
        // 40 across its middle.
        var banner = well.AddChild("Banner").Stretched(new Insets(0f, 46f));
        var (sweepIn, sweepOut) = (banner.AddBox(Theme.Good, 0f).Stretched(), banner.AddBox(Theme.Good, 0f).Stretched());

        // Upside down, it empties towards the right, and so the banner passes through.
        sweepOut.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        // The message is created in this initialiser, after both sweeps, and so is drawn over
        // them.
        return card.Add(new SaveSelector
        {
            name = name,
            saveIcon = screenshot,
            button = card.AsButton(),
            selectedGO = selected.Widget,
            unselectedGO = unselected.Widget,
            messageText = banner.AddText("", colour: Theme.Ink, bold: true).Centred().Stretched(),
            fillToRight = sweepIn,
            fillToLeft = sweepOut,
        }).SceneObject;
    }
}
