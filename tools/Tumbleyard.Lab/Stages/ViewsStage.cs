using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.CameraSystem;
using Zanthor.Pooling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// A fighter cruising in a wide circle beside a carrier, and nothing to fly: the arrow keys step the camera through the
/// views of whichever ship it follows.
/// </summary>
internal static class ViewsStage
{
    public const string Name = "views";

    private static readonly Vector3 s_fighterCruise = new(0f, 0f, 0.15f);   // of the engines' thrust
    private static readonly Vector3 s_fighterTurn = new(0f, 0.1f, 0f);      // of their turning
    private static readonly Vector3 s_carrierCruise = new(0f, 0f, 0.2f);
    private static readonly Vector3 s_carrierStart = new(-70f, -12f, 30f);

    [Stage(Name, "step the camera through a cruising fighter's and a carrier's views with the arrow keys")]
    private static void Build(Scene scene)
    {
        ArenaStage.AddSpace(scene.Add("Space"));
        scene.Add("Pools").Add<PoolManager>();
        scene.Add("Pilots").Add<GameAgentManager>();
        var rig = scene.Add(StarshipCameraRig.Build()).Require<VehicleCamera>();
        var ears = rig.Transform.FindBelow(StarshipCameraRig.Ears);
        var fighter = Cruising(scene.Add(StarshipBuilder.Build(Starships.Kestrel, ears)), s_fighterCruise, s_fighterTurn);
        var carrier = Cruising(scene.Add(StarshipBuilder.Build(Starships.Harbour, ears)), s_carrierCruise, Vector3.Zero);
        carrier.Transform.Position = s_carrierStart;

        // A watcher who flies nothing, so that the camera follows whichever ship the swap key hands it.
        var watcher = scene.Add("Watcher");
        var agent = watcher.Add(new GameAgent { isPlayer = true, startingVehicle = fighter, vehicleInputs = [] });
        watcher.Add(new ArenaPilot { Agent = agent, Ships = [fighter, carrier], Orbiter = rig.Require<CameraOrbiter>() });
        watcher.Add(new DemoCameraViewControls { cameraEntity = rig });
        AddHud(scene, rig);
    }

    /// <summary>Engines left at a throttle and a turn, which nobody changes.</summary>
    private static Vehicle Cruising(SceneObject ship, Vector3 throttle, Vector3 turn)
    {
        var engines = ship.Require<VehicleEngines3D>();
        engines.SetMovementInputs(throttle);
        engines.SetSteeringInputs(turn);
        return ship.Require<Vehicle>();
    }

    private static void AddHud(Scene scene, VehicleCamera rig)
    {
        var root = Canvas.On(scene.Add("HUD"), CanvasOrder.Hud);
        var panel = root.AddGlass("Views").At(Anchor.TopLeft, HudParts.Margin, -HudParts.Margin).Sized(300f, 0f)
            .AsColumn(gap: 4f).Padded(new Insets(12f, 12f));
        var shown = panel.AddText("", Theme.TextSize, Theme.Text, bold: true);
        (string Keys, string Does)[] lines = [("← →", "step through the views"), ("C", "follow the other ship"), ("O", "circle it")];
        foreach (var (keys, does) in lines)
        {
            var row = panel.AddRow(gap: 8f);
            row.AddText(keys, Theme.SmallSize, Theme.Accent, bold: true).Widget.Sized(50f, 0f);
            row.AddText(does, Theme.SmallSize, Theme.Text);
        }

        rig.onCameraViewTargetChanged.Add(view => shown.Text = $"{view.CameraView?.ID} view of the {view.GetInParents<Vehicle>()?.Label}");
    }
}
