using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// The arena opens in a loadout bay: the player looks the ships over where they wait, fits their mounts, and launches in
/// the one chosen. Until then the flight HUD is put away and no ship is flown.
/// </summary>
internal static class ArenaLoadout
{
    /// <summary>A mount is looked at from a little farther out than the bay's default, so that a wing gun shows whole.</summary>
    private const float MountViewDistance = 6f;     // m

    /// <summary>The bay's ships stand out in the open, so each is shown large.</summary>
    private const float ShipShare = 0.7f;

    /// <summary>From ahead and to the left, and a little above, which keeps the station's tower behind the fighter.</summary>
    private static readonly Vector3 ViewAngles = new(14f, 140f, 0f);

    /// <param name="pilot">Gets into the chosen ship at the launch, and into none before.</param>
    /// <param name="flightHud">Shown from the launch on.</param>
    public static LoadoutManager Build(Scene scene, GameAgent pilot, List<Vehicle> ships, Widget flightHud)
    {
        pilot.startingVehicle = null;
        var eye = scene.Add("Loadout camera");
        var camera = eye.Add(new Camera
        {
            IsMain = true,
            Order = 2,
            Near = 0.3f,
            Far = 20_000f,
            FieldOfView = StarshipCameraRig.FieldOfView,
        });
        // Nothing drawn for the hands or for a portrait belongs in the bay's view.
        eye.Add(new SetCameraLayerMask
        {
            m_Camera = camera,
            settingMode = SetCameraLayerMask.LayerMaskSettingMode.Exclude,
            layerNames = [nameof(Layers.FirstPerson), nameof(Layers.Preview)],
        });
        var rest = scene.Add("Loadout view");

        var bay = scene.Add("Loadout").Add(new LoadoutManager { displayVehicles = ships, pilot = pilot, viewAngles = ViewAngles });
        bay.cameraController = eye.Add(new LoadoutCameraPositionController
        {
            m_Camera = camera,
            vehicleViewAnchor = rest.Transform,
            loadoutManager = bay,
            moduleMountViewDistance = MountViewDistance,
            maxViewportVehicleDiameter = ShipShare,
        });
        var keys = bay.SceneObject.Add(new LoadoutInput { loadoutManager = bay });
        var menu = ControlsMenuScreen.Build(scene);
        // The menu holds the game as Esc does, in the bay and in flight, and its arrows are its own while it is open.
        menu.onMenuOpened.Add(() =>
        {
            keys.DisableInput();
            flightHud.Get<ArenaPause>()?.Hold();
        });
        menu.onMenuClosed.Add(() =>
        {
            keys.EnableInput();
            flightHud.Get<ArenaPause>()?.Release();
        });
        var screen = LoadoutBayScreen.Build(scene, bay, keys, menu.Require<ControlsMenuInput>(), [Blasters.Hull, Blasters.Rock]);
        bay.menuObjects = [screen.SceneObject, eye, rest];

        flightHud.SceneObject.Active = false;
        bay.onLaunched.Add(_ => flightHud.SceneObject.Active = true);
        return bay;
    }
}
