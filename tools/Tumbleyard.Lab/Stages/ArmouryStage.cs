using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Ads;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Weapons;

namespace Tumbleyard.Lab.Stages;

/// <summary>A hall where the player's weapon is pictured with its attachments as they are swapped, and an arch back.</summary>
public static class ArmouryStage
{
    public const string Name = "armoury";

    public static readonly Vector3 ArchPlace = new(0f, 0f, -12f);

    [Stage(Name, "swap the player's weapons and attachments and watch their picture change; an arch leads back to the yard")]
    private static void Build(Scene scene)
    {
        var world = scene.Add("World");
        world.Add(new Atmosphere { Sky = Sky.Day, HazeDistance = 160f });
        world.AddChild("Sun", eulerAngles: new(50f, 140f, 0f)).Add(new Light { Type = LightKind.Sun, Colour = Colour.Hex(0xFFF1D6) });

        var floor = scene.Add("Floor");
        var model = Model.Of(m => m.Box(Palette.Slate, 30f, 1f, 30f).On(0f, -1f, 0f).Solid());
        model.ShowOn(floor, Material.Default with { Pattern = new Pattern(PatternKind.Checker, 2f, 0.12f) });
        model.AddCollidersTo(floor);

        GameplayScene.Build(scene);
        AdsManager.HideBanner();
        AddLoadout(scene);
        Doorways.Add(scene, ArchPlace, yaw: 180f, "The yard", LabStages.Named(YardStage.Name).SceneName);
    }

    /// <summary>A card that pictures the weapon in hand with its parts, and the buttons that swap them.</summary>
    private static void AddLoadout(Scene scene)
    {
        var root = Canvas.On(scene.Add("Loadout"), CanvasOrder.Hud + 1);
        var bench = root.Add(new AttachmentBench());
        var card = root.AddGlass("Loadout card").At(Anchor.Right, -HudParts.Margin, 40f).Sized(260f, 0f);
        card.AsColumn(gap: 8f, Anchor.Centre).Padded(new Insets(14f, 12f));
        card.AddText("In hand", Theme.SmallSize, Theme.Muted, bold: true).Centred();

        var frame = card.AddBox(Theme.Well, 12f).Named("Picture").Sized(220f, 220f).Widget;
        WidgetImage Layer(string name) => frame.AddChild(name).Stretched().Add(new WidgetImage());
        frame.Add(new ImageWeapon
        {
            imageWeaponBody = Layer("Body"),
            imageWeaponScopeDefault = Layer("Default sights"),
            imageWeaponScope = Layer("Sights"),
            imageWeaponMagazine = Layer("Magazine"),
            imageWeaponGrip = Layer("Grip"),
            imageWeaponLaser = Layer("Laser"),
            imageWeaponMuzzle = Layer("Muzzle"),
        });

        var row = card.AddRow(gap: 10f);
        row.AddButton("Sights", bench.NextSights).Keyed(AttachmentBench.SightsKey);
        row.AddButton("Grip", bench.NextGrip).Keyed(AttachmentBench.GripKey);
    }
}
