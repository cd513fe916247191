/*
 * Builds the nextbots page and the card for one nextbot in its library. Build puts the module on
 * the page first, then passes its methods to the buttons and stores in its fields the widgets that
 * it works with. AddPreview fills the left column, whose hint opens the same picture chooser as
 * the button on the right. BuildLibraryCard stands apart: ModEditorScreen registers it as the
 * template for MEditor_NextbotItem.
 */
using Tumbleyard.Modding;

namespace Tumbleyard.Content.Screens;

/// <summary>The mod editor's page for nextbots: the picture on the left, and the library on the right.</summary>
internal static class NextbotsPage
{
    /// <summary>Any less and the nextbot would be invisible.</summary>
    private const float SmallestSize = 0.1f;

    public static ModEditorModule_Nextbots Build(Widget page)
    {
        var module = page.Add(new ModEditorModule_Nextbots());

        var left = page.AddColumn().Sized(ModEditorScreen.PreviewWidth, 0f);
        AddPreview(left, module);
        module._scaleSlider = left.AddSetting("Size", captionWidth: 50f).AddSlider("Size", min: SmallestSize);
        left.AddSpacer();

        // The module gets the row as well as its two buttons, so it can treat them together or one
        // at a time.
        var buttons = left.AddRow(gap: 10f).Sized(0f, Theme.ControlHeight);
        module._buttonsLine = buttons.SceneObject;
        module._saveButton =
            buttons.AddButton("Add to game", module.OpenSavePopup, Tone.Primary, Icon.Plus).Growing().SceneObject;
        module._removeButton = buttons.AddButton("Remove", module.RemoveNextbot, Tone.Danger, Icon.Trash).SceneObject;

        var right = page.AddColumn(gap: 10f).Growing();
        right.AddHeading("Your nextbots");
        var library = right.AddScrollView();
        // The root is the grid inside the scroll view, not the view itself: cards have to go under
        // the grid to be laid out four to a row.
        module._libraryItemsRoot = library.Hold(view => view.AddGrid(columns: 4, rowHeight: 136f, gap: 8f)).Transform;
        module._libraryEmptyLabel = right.AddParagraph("None yet.").Centred().Stretched().SceneObject;
        right.AddButton("Pick a picture", module.LoadImage, icon: Icon.Picture);
        return module;
    }

    /// <summary>
    /// DressCard returns the picture, the name label and the frame. The first two go straight into
    /// the item's fields; the frame passes through a local, because the item keeps its scene
    /// object.
    /// </summary>
    public static SceneObject BuildLibraryCard()
    {
        var card = new SceneObject("Nextbot").Add<Widget>();
        var item = card.Add(new MEditor_NextbotItem());
        (item._previewHolder, item._nameLabel, var frame) = SpawnMenuScreen.DressCard(card, "");
        item._frame = frame.SceneObject;
        card.AsButton(item.Select);
        return item.SceneObject;
    }

    private static void AddPreview(Widget column, ModEditorModule_Nextbots module)
    {
        // The column is PreviewWidth wide, and the same number as the height makes the preview a
        // square of 372 by 372.
        var square = ModEditorScreen.AddBackdrop(column).Sized(0f, ModEditorScreen.PreviewWidth);
        // Cuts off whatever part of the picture reaches beyond the square.
        square.Clips = true;
        module._previewView = square;
        // Anchored at the bottom, so a nextbot of any size stands on the lower edge.
        module._previewHolder = square.AddPicture(null).At(Anchor.Bottom);

        // Added after the picture and stretched over the square, so a click anywhere on it counts
        // while the hint is shown.
        var hint = square.AddChild("Hint").Stretched().AsColumn(alignment: Anchor.Centre);
        hint.AddIcon(Icon.Picture, 72f, Theme.Muted);
        hint.AddText("Any picture can chase you", Theme.HeadingSize, bold: true);
        hint.AddText("Click to pick a PNG or a JPEG.", colour: Theme.Muted);
        module._previewDescription = hint.AsButton(module.LoadImage).SceneObject;
    }
}
