/*
 * Builds the spawn menu, its opener button and the cards that fill it, for play on foot and for
 * the ship. AddOpener runs first and fixes the side in shipButton; Build reads that flag to choose
 * the sections, window height and footer. For each section AddTab filters the catalogue, AddList
 * makes the tab with its list, and AddEntry makes the cards. MainSandboxPanel ties the pieces
 * together and supplies the tab handlers. AddCard, MakeCard, DressCard and AddChoice are open to
 * other screens that need the same look.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Content.Screens;

/// <summary>The spawn menu and its button. A tab is there only if the catalogue has something for it.</summary>
internal static class SpawnMenuScreen
{
    private const int Columns = 6;
    private const float CardHeight = 142f;
    /// <summary>
    /// Serves as both the height of the caption and the room kept free under the picture, so the
    /// two cannot overlap.
    /// </summary>
    private const float CaptionHeight = 36f;

    /// <summary>
    /// The order here is the order of the tabs. Alchemy lists no category, so the catalogue gives
    /// it nothing and its cards come from ToolHud alone.
    /// </summary>
    private static readonly Section[] s_sections =
    [
        new(SandboxSection.Enemies, "Enemies", Icon.Skull, [GameObjectCategory.Enemies]),
        new(SandboxSection.Allias, "Allies", Icon.Shield, [GameObjectCategory.Allies]),
        new(SandboxSection.Nextbots, "Nextbots", Icon.Ghost, [GameObjectCategory.Nextbots]),
        new(SandboxSection.Animals, "Animals", Icon.Paw, [GameObjectCategory.Animals], AddMonsterNote),
        new(SandboxSection.Buildings, "Props", Icon.Bricks, [GameObjectCategory.Constructions]),
        new(SandboxSection.Ships, "Vehicles", Icon.Car, [GameObjectCategory.Ships]),
        new(SandboxSection.Syringes, "Tools", Icon.Wrench, [GameObjectCategory.Tools], ToolHud.AddToolEntries),
        new(SandboxSection.Alchemy, "Alchemy", Icon.Flask, [], ToolHud.AddAlchemyEntries),
    ];

    /// <summary>
    /// Kept out of the list above because ConstructionScreens fills it. Build adds it directly, so
    /// on foot this tab appears even when it is empty.
    /// </summary>
    private static readonly Section s_myContent = new(SandboxSection.MyContent, "My content", Icon.Star, []);

    /// <summary>
    /// Keys are shared with the list on foot, but the captions and categories may differ: Buildings
    /// means props there and planets here.
    /// </summary>
    private static readonly Section[] s_shipSections =
    [
        new(SandboxSection.Ships, "Ships", Icon.Rocket, [GameObjectCategory.Ships]),
        new(SandboxSection.Enemies, "Enemies", Icon.Skull, [GameObjectCategory.Enemies]),
        new(SandboxSection.Allias, "Allies", Icon.Shield, [GameObjectCategory.Allies]),
        new(SandboxSection.Buildings, "Planets", Icon.Planet, [GameObjectCategory.Planets]),
    ];

    /// <summary>The button, which <see cref="Build"/> then gives its menu.</summary>
    public static SandBoxButton AddOpener(Widget row, float height, bool forShip = false)
    {
        // The slot keeps its room while the button is hidden.
        var face = row.AddChild("Spawn slot").Sized(128f, height).AddChild("Spawn").Stretched();
        // Scaled to zero, the glow cannot be seen until its transform, passed to the opener as
        // lightFx, is enlarged.
        var glow = face.AddBox(Theme.Accent with { A = 0.55f }, radius: 2f).Named("Glow").Sized(13f, height / 10f + 0.2f);
        (glow.Blur, glow.Transform.LocalScale) = (1.2f, Vector3.Zero);

        var plate = face.AddBox(Theme.Accent, radius: 14f).Stretched();
        plate.BottomColour = Theme.Accent.Darker(0.12f);
        plate.Widget.AsRow(gap: 8f, Anchor.Centre);
        var icon = plate.Widget.AddIcon(Icon.Box, 26f, Theme.Ink);
        plate.Widget.AddText("Spawn", 19f, Theme.Ink, bold: true);
        face.AddNewBadge().Add(new SandboxButtonNewIcon());

        var opener = face.Add(new SandBoxButton
        {
            shipButton = forShip,
            fingerTutorial = face.AddIcon(Icon.Down, 30f, Theme.Accent).At(Anchor.Top, y: 40f).SceneObject,
            pivot = icon.Transform,
            lightFx = glow.Transform,
            sound = Sfx.Open,
        });
        // The opener must be on the face before this line, as its Interstitial is the click
        // handler. The key presses the same button, so both ways in run the same code.
        face.Add(new Button()).Keyed(KeyBindings.SpawnMenu).OnClick.Add(opener.Interstitial);
        return opener;
    }

    /// <summary>
    /// Needs an opener whose shipButton is already set, and gives that opener its panel. Call it
    /// once for each opener.
    /// </summary>
    public static void Build(Widget windows, SandBoxButton opener)
    {
        var window = new WindowFrame(windows, "Spawn menu", width: 1080f, height: opener.shipButton ? 330f : 636f);
        var body = window.Body.AddRow(gap: 16f).Growing();
        body.Require<RowLayout>().Stretches = true;
        var tabs = body.AddColumn(gap: 6f).Sized(164f, 0f);

        // One panel goes to both the local variable and the opener. The scroll view is made in
        // this initialiser, after the tab column, and so stands to its right.
        var panel = opener.mainSandboxPanel = window.Root.Add(new MainSandboxPanel
        {
            shipPanel = opener.shipButton,
            boxButton = opener.SceneObject,
            scrollRect = body.AddScrollView(),
            active = Theme.Selected,
            inactive = Theme.Card,
        });

        foreach (var section in panel.shipPanel ? s_shipSections : s_sections) AddTab(panel, tabs, section);
        if (!panel.shipPanel) ConstructionScreens.Fill(AddList(panel, tabs, s_myContent), panel);

        // The spacer takes the free height and pushes "Get more" to the foot of the column.
        tabs.AddSpacer();
        if (!panel.shipPanel) tabs.AddButton("Get more", () => MainUIManager.Instance?.OpenDLCWindow(), icon: Icon.Download);

        window.CloseButton.Widget.Add(new BoxCloseButton { ShipButton = panel.shipPanel });
        AddFooter(window, panel);
    }

    /// <summary>The picture and name of what the gravity gun would spawn, under a heading.</summary>
    public static void AddChoice(Widget row, string heading)
    {
        var picture = row.AddPicture(null).Sized(50f, 50f);
        // The magnet is shown until ChoiceView, which is given this picture, puts another in its
        // place.
        picture.Sprite = Icon.Magnet.Sprite;

        var words = row.AddColumn(gap: 0f).Growing();
        words.AddText(heading, Theme.SmallestSize, Theme.Muted);
        row.Add(new ChoiceView { Picture = picture, Caption = words.AddText("", 15f, bold: true), CaptionOf = CaptionOf });
    }

    /// <summary>
    /// A kind that the catalogue does not know gives an empty caption instead of an error.
    /// </summary>
    internal static string CaptionOf(SpawnKind kind) => ItemCatalogue.Find(kind.Type)?.Caption ?? "";

    private static void AddTab(MainSandboxPanel panel, Widget tabs, Section section)
    {
        // An entry passes if it is offered on this side or everywhere. From the ship, one marked
        // OnFoot is dropped and one marked Everywhere stays.
        var wanted = panel.shipPanel ? Offer.InShip : Offer.OnFoot;
        var entries = ItemCatalogue.Entries
            .Where(entry => section.Categories.Contains(entry.Category))
            .Where(entry => entry.Offer == wanted || entry.Offer == Offer.Everywhere)
            .ToList();
        // In the ship a section's own entries are ignored, so an empty category there means no
        // tab. On foot, Alchemy has no catalogue entries but does have an action, so it is kept.
        var addOwnEntries = panel.shipPanel ? null : section.AddOwnEntries;
        if (entries.Count == 0 && addOwnEntries is null) return;

        var list = AddList(panel, tabs, section);
        // Only the ship's cards spawn at a click. On foot a pick is placed afterwards by aiming,
        // as the footer explains.
        foreach (var entry in entries) AddEntry(list, entry)._spawnOnClick = panel.shipPanel;
        addOwnEntries?.Invoke(list);
        // Comes last, so the card for a new creation follows all the others in the list.
        if (!panel.shipPanel) CreationEntries.AddCreateNew(list, section.Key, panel);
    }

    /// <summary>Adds a tab's button, and returns its empty list.</summary>
    private static Widget AddList(MainSandboxPanel panel, Widget tabs, Section section)
    {
        var button = tabs.AddBox(Theme.Card).Named(section.Caption).Sized(0f, 41f);
        button.Widget.AsRow(gap: 10f).Padded(new Insets(14f, 0f)).AsButton(HandlerOf(section.Key, panel));
        button.Widget.AddIcon(section.Icon, 22f);
        button.Widget.AddText(section.Caption, bold: true).Growing();

        // Each tab has a grid of its own inside the one scroll view, and the SandboxTab below
        // pairs that grid with its button.
        var list = panel.scrollRect.Hold(view => view.AddGrid(Columns, CardHeight, gap: 10f));
        list.Named(ChooseButton.ListPrefix + section.Key);

        var holdsTools = section.Key is SandboxSection.Syringes or SandboxSection.Alchemy;
        panel.Tabs.Add(new SandboxTab(section.Key, button, list, holdsTools ? "Pick a tool to take it in hand." : null));
        return list;
    }

    /// <summary>
    /// Whatever has no arm of its own falls through to My content. A new section therefore needs an
    /// arm here, or its tab would open that list.
    /// </summary>
    private static Action HandlerOf(SandboxSection section, MainSandboxPanel panel) => section switch
    {
        SandboxSection.Enemies => panel.SetToilets,
        SandboxSection.Allias => panel.SetAllias,
        SandboxSection.Nextbots => panel.SetActiveNextbot,
        SandboxSection.Animals => panel.SetAnimals,
        SandboxSection.Buildings => panel.SetActiveBuildings,
        SandboxSection.Ships => panel.SetActiveCar,
        SandboxSection.Syringes => panel.SetSyringes,
        SandboxSection.Alchemy => panel.SetAclchemy,
        _ => panel.SetActiveMyContent,
    };

    private static ChooseButton AddEntry(Widget list, CatalogueEntry entry)
    {
        // A gated pack has been paid for by the time that it is downloaded.
        var isGated = entry.Gated && !ItemCatalogue.Downloadable.Contains(entry);
        // The gate must be set before AddCard, because MakeCard reads isAds to decide on the
        // badge.
        var choice = new ChooseButton { gameObjectType = entry.Type, gameObjectCategory = entry.Category, isAds = isGated };
        return AddCard(list, entry.Caption, choice);
    }

    /// <summary>Makes a card for an entry whose kind and gate are set.</summary>
    public static T AddCard<T>(Widget list, string caption, T entry) where T : ChooseButton =>
        MakeCard(list.AddChild(caption), caption, entry);

    /// <inheritdoc cref="AddCard"/>
    public static T MakeCard<T>(Widget card, string caption, T entry) where T : ChooseButton
    {
        (entry._iconHolder, entry._nameLabel, entry.frame) = DressCard(card, caption);
        card.AsButton();
        // Without a matching weapon slot the tip is null. The entry joins the card only after its
        // fields here are filled in.
        entry.Tip = WeaponSlots.Of(entry.WeaponSlot)?.Tip;
        entry.adsIcon = entry.isAds ? card.AddAdBadge(inset: 7f) : null;
        return card.Add(entry);
    }

    /// <summary>Gives a widget the look of a card.</summary>
    public static (WidgetImage Picture, Label Caption, WidgetImage Frame) DressCard(
        Widget card, string caption, float captionHeight = CaptionHeight)
    {
        card.Add(new WidgetImage { Colour = Theme.Card.Lighter(0.16f), BottomColour = Theme.Card, Radius = Theme.ControlRadius });
        // On a card 142 high, 4 above and 36 below leave the picture 102.
        var picture = card.AddPicture(null).Stretched(new Insets(4f, 4f, 4f, captionHeight));

        var label = card.AddText(caption, Theme.SmallSize, bold: true).Centred();
        // With the right anchor moved to the far corner, the width counts from the card's own: 10
        // less, starting 5 in, leaves 5 free on each side. AnchorMax is set last so that At cannot
        // overwrite it.
        label.At(Anchor.BottomLeft, 5f, 3f).Sized(-10f, captionHeight).Widget.AnchorMax = Anchor.BottomRight;
        (label.Wraps, label.Rich) = (true, false);
        return (picture, label, card.AddChoiceFrame(Theme.ControlRadius));
    }

    private static void AddMonsterNote(Widget list)
    {
        // Added straight to the grid, so the note takes up one cell like a card. The creature's
        // name comes from the catalogue and follows any change of caption there.
        var note = list.AddBox(Theme.Well).Named("Monster note").Widget;
        var parasite = ItemCatalogue.Find(GameObjectType.TullmoorParasite)?.Caption;
        note.AddParagraph($"Let a {parasite} catch an animal, and a <b>monster</b> joins this list.", Theme.SmallSize)
            .Centred()
            .Stretched(8f);
        note.Add(new ZombiesMergeTutorial());
    }

    /// <summary>
    /// On foot the placing hint and the tip share the stretch beside the button, and the tip starts
    /// hidden. In the ship a fixed sentence stands there, and PlacingHint and TipLabel are left
    /// unset.
    /// </summary>
    private static void AddFooter(WindowFrame window, MainSandboxPanel panel)
    {
        var footer = window.Body.AddRow(gap: 8f).Sized(0f, 50f);
        if (panel.shipPanel)
        {
            footer.AddText("Whatever you pick appears ahead of your ship.", colour: Theme.Muted).Growing();
        }
        else
        {
            panel.PlacingHint = AddPlacingHint(footer);
            panel.TipLabel = footer.AddText("", 17f).Growing().Hidden();
        }

        // Carries the same key as the opener, so pressing it again closes the menu.
        footer.AddButton("Done", window.Close, Tone.Primary, Icon.Check)
            .Sized(140f, Theme.ControlHeight)
            .Keyed(KeyBindings.SpawnMenu);
    }

    /// <summary>
    /// Returns the whole row, so that the panel can show or hide the pick, the words and the key
    /// together.
    /// </summary>
    private static SceneObject AddPlacingHint(Widget footer)
    {
        var hint = footer.AddRow(gap: 8f).Growing();
        AddChoice(hint.AddRow(gap: 8f).Growing(), "Your pick");
        hint.AddText("Then aim at the ground and", 15f, Theme.Muted);
        hint.AddKeyBadge(KeyBindings.Fire.Key);
        // The words name the fire control on touch, where a key badge alone would not tell a
        // finger what to press.
        hint.AddText(Application.IsTouch ? "fire to place it" : "to place it", 15f, Theme.Muted);
        hint.AddChild("Gap").Sized(8f, 0f);
        return hint.SceneObject;
    }

    /// <param name="AddOwnEntries">Adds what the tab offers on foot besides the catalogue's entries.</param>
    private sealed record Section(
        SandboxSection Key, string Caption, Icon Icon, GameObjectCategory[] Categories, Action<Widget>? AddOwnEntries = null);
}
