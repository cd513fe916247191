using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Space;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// The camera that follows whichever ship the watched pilot flies: it swings with a fighter's turns, widens while it boosts,
/// and looks about on a gimbal. Its ears are hung where the ship's parenter puts them.
/// </summary>
internal static class StarshipCameraRig
{
    public const float FieldOfView = 62f;   // degrees
    public const string Ears = "Ears";

    /// <summary>How far the cockpit overlay draws: the near parts of the ship flown, and nothing of the scene.</summary>
    private const float OverlayReach = 4f;  // m

    public static SceneObject Build()
    {
        var rig = new SceneObject("Camera rig");
        var turn = rig.AddChild("Look about");
        var tip = turn.AddChild("Look up and down");
        var eye = tip.AddChild("Eye");
        eye.Add(new Camera { IsMain = true, Near = 0.3f, Far = 20_000f, FieldOfView = FieldOfView });
        eye.AddChild(Ears).Add<SoundListener>();

        // The cockpit is drawn again over the scene, so that its near parts are never cut by the main camera's near plane.
        var overlay = eye.AddChild("Cockpit overlay");
        overlay.Add(new Camera
        {
            Order = 1,
            Clear = CameraClear.DepthOnly,
            Near = 0.02f,
            Far = OverlayReach,
            CullingMask = LayerMask.Of(Layers.Vehicle),
            FieldOfView = FieldOfView,
        });
        var secondary = overlay.Add(new SecondaryCamera { viewSettings = [new(StarshipViews.Cockpit, copyFieldOfView: true)] });

        rig.AddChild("Fighter feel").Add(new SpaceFighterCameraController
        {
            defaultToFirstAvailableView = true,
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [Starships.Fighter],
        });
        rig.Add(new GimbalController { horizontalPivot = turn.Transform, verticalPivot = tip.Transform });
        rig.Add(new VehicleCamera { secondaryCameras = [secondary] });
        rig.Add<CameraOrbiter>();
        return rig;
    }
}
