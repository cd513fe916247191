/*
 * Puts together all that lies over the world in play. Build makes one canvas for the views,
 * windows and death screen and another for the toast, then lets the other HUD classes fill them.
 * Whatever belongs to one view is handed to ViewController.Instance, which must exist before Build
 * runs, while MainUIManager gets the references it works with. Order matters: widgets made later
 * lie over their earlier siblings, and erasers and openers must exist before they are joined.
 */
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Content.Screens;

/// <summary>All that lies over the world during play.</summary>
internal static class HudScreen
{
    public static void Build(Scene scene)
    {
        var root = Canvas.On(scene.Add("HUD"), CanvasOrder.Hud);
        root.Add(new PointerCapture());
        var hud = root.Add(new MainUIManager());

        var alive = root.AddChild("Alive").Stretched().Add(new SafeAreaFitter()).Widget;
        ViewController.Instance!.characterView.Add(WalkerHud.AddVitals(alive));

        var onFoot = alive.AddLookArea("On foot");
        // The target of an assignment is evaluated first, so the car's HUD is built before the
        // tank's and lies beneath it.
        CarHud.Build(alive).TankUi = TankHud.Build(alive);
        ToolHud.AddMissileView(alive);
        var inShip = alive.AddLookArea("Ship");
        ShipHud.BuildForTurret(alive.AddLookArea("Turret"));
        var shared = alive.AddChild("Every view").Stretched();
        // Made after the views and the shared corner, so that an open window covers both. The
        // death screen goes on the root instead, outside the objects that mainUI lists.
        var windows = alive.AddChild("Windows").Stretched();
        (hud.mainUI, hud._walkerControls) = ([alive.SceneObject], onFoot.SceneObject);

        var corner = shared.AddRow().At(Anchor.TopRight, -HudParts.Margin, -16f);
        var (eraser, shipEraser) = AddErasers(corner);
        AddSlowMotion(corner);
        SavesScreen.AddToHud(corner, windows);
        corner.AddCornerDisc("Settings", Icon.Home, "Menu").AsButton(BuildMenu(windows, hud).Open).Keyed(KeyBindings.Settings);

        var opener = WalkerHud.Build(onFoot, hud, eraser);
        opener.eraseMap = eraser.SceneObject;
        SpawnMenuScreen.Build(windows, opener);

        var shipOpener = ShipHud.Build(inShip, windows);
        // Each opener is paired with the eraser of its own side, so keep the two pairs apart when
        // moving these lines.
        shipOpener.eraseMap = shipEraser.SceneObject;
        SpawnMenuScreen.Build(windows, shipOpener);

        hud.deathScreen = DeathScreen.Build(root);
        scene.Add(DeathScreen.BuildMarker());
        BuildToast(Canvas.On(scene.Add("Toast"), CanvasOrder.Toast));
    }

    /// <summary>The ship has an eraser of its own, which spares it. Each sits in a slot that is shown with its views.</summary>
    private static (EraseMapButton Usual, EraseMapButton OfShip) AddErasers(Widget corner)
    {
        // The usual slot serves both the character and the turret, so it is listed with two views.
        // The ship's slot starts hidden.
        var (usual, ofShip) = (corner.AddRow(), corner.AddRow().Hidden());
        var views = ViewController.Instance!;
        views.characterView.Add(usual.SceneObject);
        views.turretView.Add(usual.SceneObject);
        views.shipView.Add(ofShip.SceneObject);
        return (AddEraser(usual, forShip: false), AddEraser(ofShip, forShip: true));
    }

    private static EraseMapButton AddEraser(Widget row, bool forShip)
    {
        var disc = row.AddCornerDisc("Clear the map", Icon.Broom, "Clear").Keyed(KeyBindings.Erase);
        // The flags are opposites: on foot shipButton is false and destroyPlayerShip true, and in
        // the ship the reverse. The component comes before AsButton because its Click is the
        // handler.
        var eraser =
            disc.Add(new EraseMapButton { adIco = disc.AddAdBadge(), shipButton = forShip, destroyPlayerShip = !forShip });
        disc.AsButton(eraser.Click);
        return eraser;
    }

    private static void AddSlowMotion(Widget row)
    {
        var disc = row.AddCornerDisc("Slow motion", Icon.Clock, "Slow");
        // Index 0 puts the tint behind the icon and the word, which were added before it. A fill
        // of 0 shows none of it at first.
        var timer = disc.AddBox(Theme.Accent with { A = 0.6f }, WidgetImage.Round).Stretched();
        (timer.FillDirection, timer.Fill, timer.Transform.SiblingIndex) = (FillDirection.Clockwise, 0f, 0);

        disc.AddAdBadge();
        disc.AsButton(disc.Add(new SlowMoButton { timer = timer }).Click).Keyed(KeyBindings.SlowMotion);
    }

    /// <summary>The options, and the ways out of the map.</summary>
    private static WindowFrame BuildMenu(Widget windows, MainUIManager hud)
    {
        var window = SettingsWindow.Build(windows);
        window.Title.Text = "Menu";
        // The key that opens the menu also presses its close button, so one key does both.
        window.CloseButton.Widget.Add(KeyBindings.Settings.NewHotkey());

        var links = window.Body.AddRow();
        AddLink("Community", ServiceSettings.Current.CommunityLink, links.Add(new OpenTelegram()).OpenTelegramAction);
        AddLink("Privacy policy", ServiceSettings.Current.PrivacyLink, hud.OpenPrivacy);
        AddLink("Terms", ServiceSettings.Current.TermsLink, hud.OpenTerms);
        // Only links that can be opened become children. If all three are refused the count is 0
        // and the empty row is hidden; OpenTelegram is a component and does not count.
        links.SetActive(links.Transform.Children.Length > 0);

        window.Body.AddButton("Content packs", hud.OpenDLCWindow, icon: Icon.Download);

        var ways = window.Body.AddRow();
        ways.AddButton("Restart map", icon: Icon.Restart).Growing().Widget.Add(new RespawnButton());
        ways.AddButton("Main menu", icon: Icon.Home).Growing().Widget.Add(new MenuButton());
        return window;

        void AddLink(string caption, string address, Action open)
        {
            if (Links.CanOpen(address)) links.AddButton(caption, open, icon: Icon.Link).Growing();
        }
    }

    private static void BuildToast(Widget root)
    {
        const float height = 44f;

        var back = root.AddBox(Colour.Clear, WidgetImage.Round).Named("Message").At(Anchor.Top, y: -84f).Sized(620f, height);
        back.Widget.Clips = true;

        // The text starts one full height above the middle of the strip. The strip spans -22 to 22
        // and the text 22 to 66, so clipping hides it entirely until it is moved down.
        var message =
            back.Widget.AddText("", 19f, bold: true).Centred().OverWorld().Sized(590f, height).At(Anchor.Centre, y: height);
        root.Add(new MessageOnTheScreen { message = message, back = back });
    }
}
