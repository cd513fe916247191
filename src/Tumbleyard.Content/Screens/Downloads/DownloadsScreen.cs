/*
 * Builds the window in which content packs are offered, and registers what it draws on. Install
 * puts two things in the ResourceLibrary: a configuration with a preset for each downloadable
 * catalogue entry, and a row template under DLCManager.RowPath. Build makes the window in a scene
 * and hangs a DLCManager on its owner, handing it the scroll grid as its items root. Rows are not
 * placed by Build; the manager and the template are joined through the path alone.
 */
using Quenmark.AssetBundles;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Downloads;

namespace Tumbleyard.Content.Screens;

/// <summary>The content window, its rows, and the list of what it offers.</summary>
internal static class DownloadsScreen
{
    public const string OwnerName = "DLCManager";

    /// <summary>What a gated pack costs.</summary>
    private const int AdsForAGatedPack = 2;

    public static void Install()
    {
        // The list is made inside the factory, so the catalogue is read when the library calls it
        // and not as an argument of this line.
        ResourceLibrary.Register(
            DLCConfiguration.Path, () => new DLCConfiguration([.. ItemCatalogue.Downloadable.Select(PresetOf)]));
        ResourceLibrary.RegisterTemplate(DLCManager.RowPath, BuildRow);
    }

    public static void Build(Scene scene)
    {
        var owner = scene.Add(OwnerName);
        var window = new LastingWindow(owner, "Content packs");
        window.Body.AddParagraph("Fetch a character, and it joins your spawn menu for good.");

        var manager = owner.Add(new DLCManager
        {
            _window = window.Fit,
            _itemsRoot = window.Body.AddScrollGrid(columns: 4, rowHeight: 232f).Transform,
        });
        AddErrorPopup(window.Screen, manager);
    }

    /// <summary>
    /// The portrait is wrapped in a function, so making a preset does not yet build the entry's
    /// object or draw it. An ungated entry gets an ad count of 0, a gated one 2.
    /// </summary>
    private static DLCConfiguration.ContentPreset PresetOf(CatalogueEntry entry) => new(
        entry.Caption,
        entry.Category,
        entry.Type,
        AssetBundlesTools.BundleName(entry.Type),
        Icon: () => new Sprite(Portraits.Of(entry, () => new Template(entry.Build()))),
        IsAd: entry.Gated,
        AdsCount: entry.Gated ? AdsForAGatedPack : 0);

    /// <summary>
    /// Needs a finished manager, because the retry button is bound to its Retry method; the
    /// manager's popup fields are therefore filled in here and not in its initializer.
    /// </summary>
    private static void AddErrorPopup(Widget screen, DLCManager manager)
    {
        var popup = new WindowFrame(screen, "The download failed", width: 500f);
        manager._connectionErrorPopup = popup.Root.SceneObject;
        manager._connectionErrorText = popup.Body.AddParagraph(DLCManager.ServerTrouble);

        var answers = popup.Body.AddRow(gap: 12f, Anchor.Centre);
        manager._retryButton = answers.AddButton("Try again", manager.Retry, icon: Icon.Download).SceneObject;
        answers.AddButton("OK", popup.Close, Tone.Primary);
    }

    private static SceneObject BuildRow()
    {
        var card = new SceneObject("DLCItem").Add<Widget>();
        card.Add(new WidgetImage { Colour = Theme.Card, Radius = Theme.ControlRadius });
        card.AsColumn(gap: 2f).Padded(10f);

        // Comes before the foot, whose buttons are bound to this item's methods and whose panels
        // are then stored in its fields.
        var item = card.Add(new DLCItem
        {
            _iconHolder = card.AddChild("Portrait").Growing().AddPicture(null).Sized(128f, 128f),
            _titleLabel = card.AddText("", bold: true).Centred(),
            _typeLabel = card.AddText("", Theme.SmallSize, Theme.Muted).Centred(),
        });

        // The download button, the progress row and the ready row are each stretched over this one
        // strip, so they share the same 42 units of height and would overlap if shown together.
        var foot = card.AddChild("Foot").Sized(0f, 42f);
        AddDownloadButton(foot, item);
        var progress = foot.AddRow(gap: 8f, Anchor.Centre).Stretched(new Insets(8f, 0f, 0f, 0f));
        item._progressPanel = progress.SceneObject;
        item._progressValue = progress.AddBar(Theme.Accent, track => track.Growing());
        progress.AddIconButton(Icon.Close, item.CancelDownload, size: 36f).Named("Cancel download");

        var ready = foot.AddRow(gap: 6f, Anchor.Centre).Stretched();
        ready.AddIcon(Icon.Check, 20f, Theme.Good);
        ready.AddText("Ready", colour: Theme.Good, bold: true);
        item._readyPanel = ready.SceneObject;
        return card.SceneObject;
    }

    private static void AddDownloadButton(Widget foot, DLCItem item)
    {
        var button = foot.AddButton("Get", item.ClickDownload, Tone.Primary, Icon.Download).Stretched(new Insets(0f, 2f));
        item._downloadButton = button.SceneObject;
        // Relies on AddButton placing the icon first and the caption second. The advert icon and
        // the count are added afterwards, so they do not disturb these two indices.
        item._loadIcon = button.Transform.Children[0].SceneObject;
        item._downloadPanel = button.Transform.Children[1].SceneObject;
        item._adsIcon = button.Widget.AddIcon(Icon.Advert, 22f, Theme.Ink).SceneObject;

        var count = button.Widget.AddRow();
        item._downloadPanel2 = count.SceneObject;
        item._adsCountText = count.AddText("", colour: Theme.Ink, bold: true);
    }
}
