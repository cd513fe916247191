/*
 * Builds the ship's and the turret's HUDs on look areas that HudScreen supplies. Both views are
 * hidden and registered with ViewController, and they share a sight, a fire button and an exit.
 * The ship adds vitals, boosters, missions, flying controls and a spawn button, which Build
 * returns so that its menu can be attached. The order inside Build sets both the layering and the
 * order of the status column.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Content.Screens;

/// <summary>The HUDs of the ship and the turret. Each control is where its like is on foot.</summary>
internal static class ShipHud
{
    private const float StatusWidth = 268f;

    /// <summary>
    /// Painted once, when the class is first used, and shared by both crosshairs, which differ only
    /// in size.
    /// </summary>
    private static readonly Sprite s_sight =
        WalkerHud.PaintCrosshair(Figure.Disc(50, 50, 36).Edge(5).With(Figure.Disc(50, 50, 6)));

    /// <summary>
    /// Looked up at each use and not stored, so a controller only has to exist by the time a HUD is
    /// built.
    /// </summary>
    private static ViewController Views => ViewController.Instance!;

    /// <returns>The button that opens the ship's spawn menu.</returns>
    public static SandBoxButton Build(Widget view, Widget windows)
    {
        Views.shipView.Add(view.Hidden().SceneObject);

        var status = AddVitals(view);
        // The component sits on the windows layer, not on the ship's view, which starts hidden.
        // Its two bars join the status column here, before MissionHud places its card among them.
        windows.Add(new ShipBoosters
        {
            _speedBoosterRenderer = AddBoosterBar(status, MissionLoot.Type.Speed),
            _invisibilityBoosterRenderer = AddBoosterBar(status, MissionLoot.Type.Invisibility),
            _grantSound = Sfx.Pickup,
        });
        MissionHud.Build(view, status, windows);

        AddCrosshair(view);
        AddFlying(view);
        AddTrigger(view, WeaponType.Ship);

        var bar = view.AddRow(gap: 10f).At(Anchor.Bottom, y: HudParts.Margin + 4f);
        Views._shipExittButton = AddExit(bar).SceneObject;
        return SpawnMenuScreen.AddOpener(bar, height: 52f, forShip: true);
    }

    public static void BuildForTurret(Widget view)
    {
        Views.turretView.Add(view.Hidden().SceneObject);
        view.AddPicture(s_sight).Named("Crosshair").Sized(44f, 44f);
        AddTrigger(view, WeaponType.Turret);
        AddExit(view).At(Anchor.Bottom, y: HudParts.Margin + 4f);
    }

    /// <summary>
    /// Returned unplaced, since the callers differ: the ship puts it in a row beside the spawn
    /// button and hands it to ViewController, and the turret anchors it alone.
    /// </summary>
    private static Widget AddExit(Widget parent) =>
        parent.AddPill("Get out", Icon.Door, KeyBindings.Ride).AsButton(Views.ActivateCharacter).Widget;

    private static void AddTrigger(Widget view, WeaponType type) =>
        view.AddDisc("Fire", Icon.Crosshair, 72f).ByRightThumb(66f, 4f).Keyed(KeyBindings.Fire)
            .Add(new ShootButton { weaponType = type });

    /// <returns>The column under the vitals, for whatever else is to be told.</returns>
    private static Widget AddVitals(Widget view)
    {
        // Added before the status column, so that the flush lies under the vitals.
        var flush = WalkerHud.AddHurtFlush(view);
        var status = view.AddColumn(gap: 8f).Named("Status").At(Anchor.TopLeft, HudParts.Margin, -16f).Sized(StatusWidth, 0f);
        var panel = status.AddGlass("Ship vitals").AsColumn(gap: 3f).Padded(new Insets(12f, 9f));

        var hull = panel.AddRow(gap: 8f);
        hull.AddIcon(Icon.Shield, 20f, Theme.Good);
        // A width of 0 with Growing takes what the row has left. Of 268, padding takes 24, the
        // icon 20, the label 44 and two gaps 16, which leaves 164. The nitro row has the same
        // parts, so the two bars line up.
        var hullBar = hull.AddBar(Theme.Good, track => track.Sized(0f, 12f).Growing());

        var nitro = panel.AddRow(gap: 8f);
        nitro.AddIcon(Icon.Flame, 20f, Palette.Orange);
        var nitroBar = nitro.AddBar(Palette.Orange, track => track.Sized(0f, 7f).Growing());
        nitro.AddText("NITRO", Theme.SmallestSize, Theme.Muted, bold: true).Aligned(Anchor.Right).Sized(44f, 0f);

        // The hull label is made inside this initialiser, after its bar, and that is what puts it
        // to the right of the bar.
        panel.Add(new ShipVitalsView
        {
            _healthLabel = hull.AddText("", 18f, bold: true).Aligned(Anchor.Right).Named("Hull").Sized(44f, 0f),
            _healthBar = hullBar,
            _hurtFlush = flush,
            _hurtSound = Sfx.HitMetal,
            _nitroBarRoot = nitro.SceneObject,
            _nitroBarValue = nitroBar,
        });
        return status;
    }

    private static BoosterRendererPreset AddBoosterBar(Widget status, MissionLoot.Type type)
    {
        var (icon, colour) = Beacons.LookOf(type);
        var row = status.AddGlass($"{type} booster").AsRow(gap: 8f).Padded(new Insets(12f, 7f)).Hidden();
        row.AddIcon(icon, 20f, colour);
        // The player reads the name of the enum member itself, so renaming one changes the text on
        // screen.
        row.AddText(type.ToString(), Theme.SmallSize, bold: true).Sized(78f, 0f);
        return new BoosterRendererPreset(row.SceneObject, row.AddBar(colour, track => track.Sized(0f, 8f).Growing()));
    }

    private static void AddCrosshair(Widget view)
    {
        var sight = view.AddPicture(s_sight).Named("Crosshair").Sized(40f, 40f).Widget;
        // The marks of 42 at either end of 150 leave 66 between them, so the sight of 40 has 13
        // clear on each side. ShipCrosshair gets the parent of both marks, so they move as one.
        var horizon = sight.AddChild("Horizon").Sized(150f, 4f);
        foreach (var end in new[] { Anchor.Left, Anchor.Right })
        {
            var mark = horizon.AddBox(Theme.Text with { A = 0.85f }, radius: 2f).At(end).Sized(42f, 4.5f);
            (mark.Border, mark.BorderColour) = (1f, Theme.Ink with { A = 0.55f });
        }

        sight.Add(new ShipCrosshair { _horizonLine = horizon.Transform });
    }

    private static void AddFlying(Widget view)
    {
        view.AddMoveStick();

        // The stick is 104 wide and begins at the margin, so an offset of 118 leaves a gap of 14.
        // All three grow with Scale, which keeps them apart on touch.
        var rolls = view.AddRow().At(Anchor.BottomLeft, HudParts.Margin + 118f * HudParts.Scale, HudParts.Margin + 4f);
        var left = rolls.AddDisc("Roll left", Icon.Rotate, 46f).Keyed(KeyBindings.RollLeft).Add(new RotateShipButton());
        // A negative width mirrors the one rotate icon. The lookup relies on the name "Icon" that
        // AddDisc gives it.
        left.Transform.FindBelow("Icon")!.LocalScale = new Vector3(-1f, 1f, 1f);
        rolls.AddDisc("Roll right", Icon.Rotate, 46f).Keyed(KeyBindings.RollRight).Add(new RotateShipButton { _right = true });

        // Counted from the right before scaling, repair covers 0 to 52, fire 66 to 138 and nitro
        // 152 to 204, so each gap is 14. A change to one size means moving its neighbours.
        var nitro = view.AddDisc("Nitro", Icon.Flame).ByRightThumb(152f, 4f).Keyed(KeyBindings.Nitro);
        Views._shipNitroButton = nitro.Add(new NitroShipButton()).SceneObject;

        var repair = view.AddDisc("Repair", Icon.Wrench).ByRightThumb(0f, 4f).Keyed(KeyBindings.Repair);
        repair.AsButton(repair.Add(new HealButton { _adsIcon = repair.AddAdBadge() }).Heal);
    }
}
