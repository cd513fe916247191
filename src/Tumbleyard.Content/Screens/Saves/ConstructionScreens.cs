/*
 * Builds what the player sees when naming, listing and deleting constructions. AddNameDialog makes
 * the dialog and, separately, the note that confirms a save. Fill turns a spawn menu list into the
 * list of saved constructions, giving it a card template, a delete dialog and a note for when it
 * is empty. The views that are added hold the behaviour; these methods create the widgets and hand
 * them over.
 */
using Tumbleyard.Hud;
using Tumbleyard.Saves;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Content.Screens;

/// <summary>The dialogs that name and delete a construction, and the constructions' cards in the spawn menu.</summary>
internal static class ConstructionScreens
{
    /// <summary>
    /// The name field takes no more characters than this.
    /// </summary>
    private const int LongestName = 24;

    public static SceneObject BuildPlaceholder() =>
        new SceneObject("DefaultConstructionObject").Add<DefaultConstructionObjectView>().SceneObject;

    public static SetNamePanelView AddNameDialog(Widget screen)
    {
        // Hangs on the screen beside the dialog, not inside it, so it can still be seen once the
        // dialog has closed.
        var saved = screen.AddGlass("Construction saved", WidgetImage.Round).Hidden().At(Anchor.Top, y: -204f).AsRow(gap: 8f);
        saved.Padded(new Insets(18f, 11f)).Add(new SavingObjectAnimation());
        saved.AddIcon(Icon.Check, 20f, Theme.Good);
        var note = saved.AddText(SetNamePanelView.SavedNote, bold: true);
        // Shows the note's text as it is, with no markup read from it.
        note.Rich = false;

        var dialog = new WindowFrame(screen, "Name your construction", width: 520f);
        var view = new SetNamePanelView
        {
            _input = dialog.Body.AddTextField("Name", LongestName),
            _savingObjectAnimation = saved.SceneObject,
            _savedNote = note,
            _captionOf = SpawnMenuScreen.CaptionOf,
        };

        // The fixed height keeps room for a warning, so the buttons below do not jump when one
        // appears.
        var warnings = dialog.Body.AddRow().Sized(0f, 18f);
        view._sameNameAnimation = AddWarning(warnings, "You have a construction of that name already.");
        view._emptyNametAnimation = AddWarning(warnings, "Type a name first.");
        (view._cancelButton, view._saveButton) = dialog.AddAnswers("Save");
        // The view goes on the dialog's root, after the warnings and buttons have filled its
        // fields.
        return dialog.Root.Add(view);
    }

    /// <summary>Makes a tab's list show the saved constructions.</summary>
    public static void Fill(Widget list, MainSandboxPanel panel)
    {
        // The key's caption is read when the list is filled; a key changed later does not alter
        // this text.
        var note = "Weld some props together, pick the Save tool from the carrying tools " +
            $"({KeyBindings.CarryTool.Key.Caption}), and carry your construction to save it.";

        // The card is built once here and wrapped in a template, from which the list can make its
        // entries.
        list.Add(new MyContentList
        {
            _chooseButtonPrefab = new Template(BuildCard()),
            _deleteObjectPanel = AddDeleteDialog(panel.Widget),
            _mainSandbox = panel,
            _emptyNote = panel.scrollRect.AddEmptyNote(Icon.Chain, note),
        });
    }

    /// <summary>
    /// Returns the label's own scene object, hidden, with the animation on it; showing that object
    /// shows the warning.
    /// </summary>
    private static SceneObject AddWarning(Widget row, string text) =>
        row.AddText(text, 15f, Theme.Accent, bold: true).Hidden().Widget.Add(new SavingObjectAnimation()).SceneObject;

    /// <summary>
    /// Puts the view on the same object as the question window, so the two are shown and hidden
    /// together.
    /// </summary>
    private static DeleteObjectWindowView AddDeleteDialog(Widget screen)
    {
        var window = QuestionScreen.Add(screen);
        return window.SceneObject.Add(new DeleteObjectWindowView { _window = window });
    }

    private static SceneObject BuildCard()
    {
        var card = new SceneObject("ButtonInSandboxMenuView").Add<Widget>();
        var entry = card.Add(new ButtonInSandboxMenuView());
        (entry._picture, entry._name, var frame) = SpawnMenuScreen.DressCard(card, "");
        entry._chooseFrame = frame.SceneObject;

        // No action is given here: both buttons go to the entry, whose users decide what a click
        // does.
        entry._button = card.AsButton();
        // Added after the card's content, so it lies on top of it, 6 in from the top right corner.
        entry._deleteButton = card.AddIconButton(Icon.Trash, size: 30f).At(Anchor.TopRight, -6f, -6f);
        return card.SceneObject;
    }
}
