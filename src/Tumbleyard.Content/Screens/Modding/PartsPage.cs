/*
 * Builds the page where toilets and agents are put together, and the window of finished ones.
 * Build adds the module to the page, then the preview with its toilet and agent switch, a set of
 * part tabs for each character type, the grid of parts and the file buttons. The widgets end up in
 * the module's fields and the clicks in its methods, so the page keeps no state of its own.
 * BuildPartCard and BuildLibraryRow are template builders that ModEditorScreen registers.
 */
using Tumbleyard.Hud;
using Tumbleyard.Modding;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Content.Screens;

/// <summary>The mod editor's page for toilets and agents, and their library.</summary>
internal static class PartsPage
{
    /// <summary>
    /// The height of a grid row; BuildPartCard sets no height itself.
    /// </summary>
    private const float CardHeight = 118f;
    /// <summary>
    /// The width of the sliding marker. The track is 2 x 77.6 + 8 = 163.2 wide and 40 high, and the
    /// marker is 32 high, which leaves a margin of 4 around it at either end.
    /// </summary>
    private const float SwitchHalf = 77.6f;

    /// <param name="screen">Where the library opens.</param>
    public static ModEditorModule_EnemiesAllies Build(Widget page, Widget screen)
    {
        var module = page.Add(new ModEditorModule_EnemiesAllies());

        var left = page.AddColumn().Sized(ModEditorScreen.PreviewWidth, 0f);
        AddPreview(left, module);
        left.AddButton("Add to game", module.AddToGame, Tone.Primary, Icon.Plus);

        var right = page.AddColumn(gap: 10f).Growing();
        // The captions have to follow the enum's order, since AddPartTabs pairs them by position.
        // The type argument also settles which enum SetPartType receives. Both groups come back
        // hidden, so the module has to show the one that fits the character.
        module._toiletsTabsGroup = AddPartTabs<ToiletCharacterPartType>(
            right, module.SetPartType, "Body", "Paint", "Head", "Hat", "Base", "Arms", "Back");
        module._agentsTabsGroup = AddPartTabs<AgentCharacterPartType>(
            right, module.SetPartType, "Body", "Head", "Hat", "Back", "Weapon");
        module._itemsRoot = right.AddScrollView().Hold(view => view.AddGrid(columns: 4, CardHeight, gap: 8f)).Transform;

        var files = right.AddRow(gap: 10f);
        files.AddButton("Library", module.ShowLibrary, icon: Icon.Folder).Growing();
        files.AddButton("Import", module.Import, icon: Icon.Download).Growing();
        files.AddButton("Export", module.Export, icon: Icon.Upload).Growing();

        // Goes on the screen and not on the page, so the library can lie over the whole editor.
        AddLibrary(screen, module);
        return module;
    }

    /// <summary>
    /// One builder serves both kinds of part: T decides which component the card carries, and the
    /// constraint gives access to the fields that the two share.
    /// </summary>
    public static SceneObject BuildPartCard<T>() where T : MEditor_PartItem, new()
    {
        var card = new SceneObject("Part").Add<Widget>();
        var item = card.Add(new T());
        (item._iconHolder, item._nameLabel, var frame) = SpawnMenuScreen.DressCard(card, "", captionHeight: 24f);
        item._frame = frame.SceneObject;
        item._adIcon = card.AddAdBadge(inset: 7f);
        card.AsButton(item.Select);
        return item.SceneObject;
    }

    public static SceneObject BuildLibraryRow()
    {
        var row = new SceneObject("Creation").Add<Widget>().Sized(0f, 80f);
        // The background belongs to the row's own widget, so it is not laid out as one of the
        // row's children.
        row.Add(new WidgetImage { Colour = Theme.Card, Radius = Theme.ControlRadius });
        row.AsRow().Padded(new Insets(12f, 0f));

        var picture = row.AddPicture(null).Sized(72f, 72f);
        var words = row.AddColumn(gap: 2f).Growing();
        // The initialiser adds the heading before the type, which puts the title above it in the
        // column.
        var item = row.Add(new EnemiesAlliesLibraryItem
        {
            _iconHolder = picture,
            _titleLabel = words.AddHeading(""),
            _typeLabel = words.AddText("", Theme.SmallSize, Theme.Muted),
        });

        item._titleLabel.Rich = false;
        row.AddButton("Delete", item.Delete, Tone.Danger, Icon.Trash);
        return row.SceneObject;
    }

    private static void AddPreview(Widget column, ModEditorModule_EnemiesAllies module)
    {
        var back = ModEditorScreen.AddBackdrop(column).Growing();
        var picture = back.AddPicture(null).Named("Stage").Stretched(new Insets(Left: 0f, Top: 44f, Right: 0f, Bottom: 18f));
        // The stage sits on the picture's own widget, and the module reaches the preview through
        // it.
        module._preview = picture.Widget.Add(new StageView());
        back.AddText("Drag to turn", Theme.SmallestSize, Theme.Muted).Centred().At(Anchor.Bottom, y: 8f);

        var track = back.AddBox(Theme.Well, WidgetImage.Round).At(Anchor.Top, y: -12f).Sized(2f * SwitchHalf + 8f, 40f).Widget;
        // Added before the two halves, so their captions are drawn over the marker.
        module._characterTypeSelector = track.AddBox(Theme.Selected, WidgetImage.Round).Sized(SwitchHalf, 32f).Widget;
        AddSwitchHalf(track, module, CharacterType.Toilet, Anchor.Left);
        AddSwitchHalf(track, module, CharacterType.Agent, Anchor.Right);
    }

    private static void AddSwitchHalf(Widget track, ModEditorModule_EnemiesAllies module, CharacterType type, Vector2 side)
    {
        // A half is 77.6 + 8 = 85.6 wide, so it covers the margin too, and the two overlap by 8 in
        // the middle of the track.
        var half = track.AddChild(type.ToString()).At(side).Sized(SwitchHalf + 8f, 40f);
        half.AddText(type.ToString(), 15f, bold: true).Centred().Stretched();
        half.AsButton(() =>
        {
            // A press on the type already chosen does nothing, so the module does not switch to
            // the type it has.
            if (module.SelectedCharacterType != type) module.SetCharacterType(type);
        });
    }

    /// <param name="captions">One for each type, in their order.</param>
    private static ToggleImageGroup AddPartTabs<T>(Widget parent, Action<T> select, params string[] captions)
        where T : struct, Enum
    {
        // Turns each enum value into a click handler that passes that value to select. GetValues
        // sorts by numeric value, not by the order of declaration.
        var choices = Enum.GetValues<T>().Select(Action (type) => () => select(type));
        // Zip stops at the shorter list: with six captions for seven types, the last type would
        // get no tab and no error would say so.
        var tabs = parent.AddTabs([.. captions.Zip(choices)]);
        tabs.Require<RowLayout>().Gap = 5f;
        return tabs.Hidden();
    }

    private static void AddLibrary(Widget screen, ModEditorModule_EnemiesAllies module)
    {
        var window = new WindowFrame(screen, "Your toilets and agents", width: 620f, height: 560f);
        window.CloseButton.OnClick.Add(module.HideLibrary);

        module._libraryWindow = window.Root.SceneObject;
        // Rows go into the scrolling column, while the empty note stays outside it and does not
        // scroll.
        module._libraryItemsRoot = window.Body.AddScrollColumn(gap: 8f).Transform;
        module._libraryEmptyBadge = window.Body.AddParagraph("Nothing here yet. Build a character and add it to the game.")
            .Centred()
            .Stretched(60f)
            .SceneObject;
    }
}
