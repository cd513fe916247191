using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Screens;

/// <summary>
/// What lies over the loadout bay: the chosen ship with its mounts on the left, the chosen module's figures on the right,
/// and the keys along the bottom.
/// </summary>
internal static class LoadoutBayScreen
{
    private const float PanelWidth = 360f;
    private const int MountRows = 4;

    /// <param name="damageTypes">The kinds of hit points whose damage the module panel weighs.</param>
    /// <returns>The root, which the bay puts away at the launch.</returns>
    public static Widget Build(
        Scene scene, LoadoutManager bay, LoadoutInput keys, ControlsMenuInput menu, IReadOnlyList<HealthType> damageTypes)
    {
        // The pointer stays free, to click the keys along the bottom.
        var root = Canvas.On(scene.Add("Loadout bay"), CanvasOrder.Hud);

        var ship = Panel(root, "Ship", Anchor.TopLeft, HudParts.Margin);
        ship.AddText("LOADOUT BAY", Theme.SmallSize, Theme.Accent, bold: true);
        bay.vehicleStatsController = ship.SceneObject.Add(new VehicleStatsController
        {
            statsObject = ship.SceneObject,
            labelText = ship.AddText("", Theme.TitleSize, bold: true),
            descriptionText = ship.AddParagraph("", Theme.SmallSize),
            statsInstancePrefab = new Template(StatRow()),
            statsInstanceParent = ship.Transform,
        });
        ship.AddChild("Gap").Sized(0f, 4f);
        ship.AddText("MOUNTS", Theme.SmallestSize, Theme.Muted, bold: true);
        root.Add(new LoadoutMountList { loadoutManager = bay, rows = [.. Enumerable.Range(0, MountRows).Select(_ => MountRow(ship))] });

        var module = Panel(root, "Module", Anchor.TopRight, -HudParts.Margin);
        module.AddText("MODULE", Theme.SmallSize, Theme.Accent, bold: true);
        var figures = module.SceneObject.Add(new ModuleStatsController
        {
            statsObject = module.SceneObject,
            labelText = module.AddText("", Theme.HeadingSize, bold: true),
            descriptionText = module.AddParagraph("", Theme.SmallSize),
            statsInstancePrefab = new Template(StatRow()),
            statsInstanceParent = module.Transform,
        });
        module.SceneObject.AddChild("Gun figures").Add(new GunWeaponStatsOverrideController { damageStatsHealthTypes = [.. damageTypes] });
        module.SceneObject.AddChild("Missile figures")
            .Add(new MissileWeaponStatsOverrideController { damageStatsHealthTypes = [.. damageTypes] });
        bay.moduleStatsController = figures;

        AddKeys(root, bay, keys, menu);
        return root;
    }

    private static Widget Panel(Widget root, string name, Vector2 corner, float x) =>
        root.AddGlass(name).At(corner, x, -HudParts.Margin).Sized(PanelWidth, 0f).AsColumn(gap: 6f).Padded(new Insets(18f, 16f));

    /// <summary>A figure's name and value over a bar of its share of the best.</summary>
    private static SceneObject StatRow()
    {
        var row = new SceneObject("Stat").Add<Widget>().AsColumn(gap: 4f).Padded(new Insets(0f, 4f, 0f, 0f));
        var words = row.AddRow(gap: 8f);
        var label = words.AddText("", Theme.SmallSize, Theme.Muted, bold: true).Growing();
        var value = words.AddText("", Theme.SmallSize, bold: true);
        var fill = row.AddBar(Theme.Accent, bar => bar.Sized(0f, 8f));
        var bar = fill.Transform.Parent!.SceneObject.Add(new UIFillBarController { barFill = fill });
        row.Add(new StatsInstance { labelText = label, valueText = value, fillBar = bar });
        return row.SceneObject;
    }

    private static LoadoutMountRow MountRow(Widget panel)
    {
        var back = panel.AddBox(Colour.Clear, radius: 8f).Named("Mount");
        var row = back.Widget.AsRow(gap: 8f).Padded(new Insets(10f, 6f)).Sized(0f, 34f);
        var mount = row.AddText("", Theme.SmallSize, Theme.Muted).Growing();
        var module = row.AddText("", Theme.SmallSize, bold: true);
        return new LoadoutMountRow(back.SceneObject, back, mount, module);
    }

    /// <summary>The bay's keys, each of which can be tapped as well.</summary>
    private static void AddKeys(Widget root, LoadoutManager bay, LoadoutInput keys, ControlsMenuInput menu)
    {
        var strip = root.AddChild("Keys").At(Anchor.Bottom, y: HudParts.Margin).AsRow(gap: 8f);
        // A finger sees arrows in place of keys, and a word alone where one key does one thing.
        (CustomInput Input, string Tapped, string Does, Action Act)[][] hints =
        [
            [(keys.previousVehicleInput, "←", "", () => bay.CycleVehicle(false)), (keys.nextVehicleInput, "→", "ship", () => bay.CycleVehicle(true))],
            [(keys.previousMountInput, "↑", "", () => bay.CycleModuleMount(false)), (keys.nextMountInput, "↓", "mount", () => bay.CycleModuleMount(true))],
            [(keys.previousModuleInput, "←", "", () => bay.CycleModule(false)), (keys.nextModuleInput, "→", "module", () => bay.CycleModule(true))],
            [(keys.backInput, "", "whole ship", bay.BackToVehicle)],
            [(menu.toggleMenuInput, "", "controls", () => menu.menu?.ToggleMenu())],
            [(keys.launchInput, "", "launch", bay.Launch)],
        ];
        foreach (var group in hints)
        {
            var pill = strip.AddGlass("Hint", WidgetImage.Round).AsRow(gap: 6f).Padded(new Insets(12f, 0f)).Sized(0f, 40f * HudParts.Scale);
            foreach (var (input, tapped, does, act) in group)
            {
                var key = pill.AddChild(input.action).AsRow(gap: 6f);
                key.AsButton(act);
                key.AddKeyBadge(input.key);
                if (Application.IsTouch && tapped.Length > 0) key.AddText(tapped, Theme.TextSize, Theme.Accent, bold: true);
                if (does.Length > 0) key.AddText(does, Theme.SmallSize, bold: true);
            }
        }
    }
}
