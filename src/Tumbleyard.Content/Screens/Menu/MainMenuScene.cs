/*
 * Builds the menu on two canvases: one holds the backdrop, the page area and the side bar, the
 * other holds what must cover them. MainPanelManager keeps the list of pages, and each page's
 * button asks it to open that page by name. Two pages have no content of their own and are
 * registered with FixMainMenuManager as loans from windows that outlive the menu. The remaining
 * buttons open the settings, quit or follow a link, and belong to no page.
 */
using Pallistre.UI.Dark;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The main menu: a side bar, and beside it one page at a time.</summary>
internal static class MainMenuScene
{
    private const float Margin = 28f;
    /// <summary>
    /// A page starts to the right of the bar and a margin on each side of it: 270 + 2 × 28 = 326.
    /// </summary>
    private const float BarWidth = 270f;

    /// <summary>The part of the screen that a page fills.</summary>
    public static readonly Insets PageMargins = new(Left: BarWidth + 2f * Margin, Right: Margin, Top: 44f, Bottom: Margin);

    public static void Build(Scene scene)
    {
        var thing = scene.Add("MainMenu");
        thing.Add<SoundListener>();
        thing.AddAmbience(Sfx.MenuMusic);

        var root = Canvas.On(thing, CanvasOrder.Hud);
        AddBackdrop(root);

        var area = root.AddChild("Pages").Stretched(PageMargins);
        var pages = thing.Add<MainPanelManager>();
        // The vote page comes before the others because MainMenu needs it at once. Its button
        // still takes its place further down, since the bar is filled in the order of the calls
        // below.
        var vote = VotePage.Build(area);
        var menu = thing.Add(new MainMenu { _panelManager = pages, _voteManager = vote });

        var bar = AddSideBar(root);
        AddPageButton(bar, pages, new PanelItem("Play", MapCards.Build(area).SceneObject), Icon.Play);
        AddPageButton(bar, pages, new PanelItem("Saves", SavesScreen.BuildPage(area)), Icon.Save);
        // The click gets two listeners: the one from AddPageButton opens the page, and this one
        // tells the menu to show the window.
        AddLentPage(bar, pages, "Mod editor", Icon.Pencil, ModEditorScreen.OwnerName).OnClick.Add(menu.ShowModEditorWindow);
        AddLentPage(bar, pages, "Content packs", Icon.Download, DownloadsScreen.OwnerName).OnClick.Add(menu.ShowDLCWindow);
        AddPageButton(bar, pages, new PanelItem(MainMenu.VotePanel, vote.SceneObject), Icon.Heart).MarkedNew("Vote1");
        bar.AddSpacer();
        AddLinks(bar);

        // A canvas of its own at order 30 lays the settings and the loading cover over the menu at
        // 0 and over the lasting windows at 21.
        var windows = Canvas.On(scene.Add("Windows"), CanvasOrder.Prompt);
        AddBarButton(bar, "Settings", Icon.Gear, SettingsWindow.Build(windows).Open);
        AddBarButton(bar, "Quit", Icon.Door, Application.Quit);
        bar.AddText($"Version {Application.Version}", Theme.SmallestSize, Theme.Muted).Centred();

        // Drawn in the frame before the map is built, and so on the screen for as long as that takes.
        var cover = windows.AddBox(Theme.Well, radius: 0f).Named("Loading").Stretched().Hidden();
        cover.Widget.AddTitle("Loading…").Centred().Stretched();
        menu.OnSceneLoaded.Add(() => cover.SetActive(true));
    }

    private static void AddBackdrop(Widget root)
    {
        root.AddPicture(MapCards.Postcard(MapType.Galaxy), covers: true).Stretched();
        // The tint is not quite solid, so the picture shows faintly through it, less towards the
        // bottom.
        root.AddBox(Colour.Hex(0x2A1F5E) with { A = 0.86f }, radius: 0f).Stretched().BottomColour = Theme.Well with { A = 0.94f };
    }

    private static Widget AddSideBar(Widget root)
    {
        var bar = root.AddColumn(gap: 10f).Named("Side bar").At(Anchor.BottomLeft, Margin, Margin);
        // With anchors at the bottom left and top left, the height is relative to the canvas: -28
        // - 44 = -72 makes the bar 72 units shorter than it, 28 free below and 44 above, level
        // with the pages.
        bar.Sized(BarWidth, -Margin - PageMargins.Top).AnchorMax = Anchor.TopLeft;

        bar.AddText("<color=#FFC933>Tumble</color>yard", 45f, bold: true).OverWorld();
        bar.AddText("Spawn it. Weld it. Blow it up.", colour: Theme.Muted);
        bar.AddChild("Gap").Sized(0f, 14f);
        return bar;
    }

    private static Button AddBarButton(Widget bar, string caption, Icon icon, Action onClick)
    {
        var button = bar.AddButton(caption, onClick, icon: icon).Sized(0f, 52f);
        var row = button.Require<RowLayout>();
        (row.Alignment, row.Gap) = (Anchor.Left, 14f);
        return button;
    }

    private static Button AddPageButton(Widget bar, MainPanelManager pages, PanelItem page, Icon icon)
    {
        // The click passes only the name, so no two pages may share one.
        var button = AddBarButton(bar, page.panelName, icon, () => pages.OpenPanel(page.panelName));
        var outline = button.Widget.AddBox(Theme.Accent with { A = 0.12f }).Stretched().Hidden();
        (outline.Border, outline.BorderColour) = (2.5f, Theme.Accent);

        page.highlight = outline.SceneObject;
        pages.panels.Add(page);
        return button;
    }

    /// <summary>A page that is one of the windows which outlive the menu.</summary>
    private static Button AddLentPage(Widget bar, MainPanelManager pages, string caption, Icon icon, string owner)
    {
        // The page starts without an object, and the loan pairs it with the name of the object
        // that owns the window. GetOrAdd lets both lent pages share one manager.
        var page = new PanelItem(caption, null);
        pages.SceneObject.GetOrAdd<FixMainMenuManager>()._loans.Add((page, owner));
        return AddPageButton(bar, pages, page, icon);
    }

    private static void AddLinks(Widget bar)
    {
        var settings = ServiceSettings.Current;
        (string Caption, string Link)[] links =
            [("Community", settings.CommunityLink), ("Privacy policy", settings.PrivacyLink), ("Terms", settings.TermsLink)];

        var opener = bar.Add(new LInkButton());
        // A link that cannot be opened gets no button, so the bar shows no dead entries.
        foreach (var (caption, link) in links.Where(entry => Links.CanOpen(entry.Link)))
        {
            AddBarButton(bar, caption, Icon.Link, () => opener.OpenLink(link)).Sized(0f, 34f);
        }
    }
}
