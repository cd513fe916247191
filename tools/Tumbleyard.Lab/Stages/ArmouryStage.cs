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

    public static readonly Vector3 Start = new(0f, 0.05f, -6f);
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

        AdsManager.HideBanner();
        Doorways.Add(scene, ArchPlace, yaw: 180f, "The yard", LabStages.Named(YardStage.Name).SceneName);
    }
}
