using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Space;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// The camera that follows whichever ship the watched pilot flies: it swings with a fighter's turns, widens while it boosts,
/// and looks about on a gimbal.
/// </summary>
internal static class StarshipCameraRig
{
    public const float FieldOfView = 62f;   // degrees

    public static SceneObject Build()
    {
        var rig = new SceneObject("Camera rig");
        var turn = rig.AddChild("Look about");
        var tip = turn.AddChild("Look up and down");
        var eye = tip.AddChild("Eye");
        eye.Add(new Camera { IsMain = true, Near = 0.3f, Far = 20_000f, FieldOfView = FieldOfView });
        eye.Add<SoundListener>();

        rig.AddChild("Fighter feel").Add(new SpaceFighterCameraController
        {
            defaultToFirstAvailableView = true,
            specifyCompatibleVehicleClasses = true,
            compatibleVehicleClasses = [Starships.Fighter],
        });
        rig.Add(new GimbalController { horizontalPivot = turn.Transform, verticalPivot = tip.Transform });
        rig.Add(new VehicleCamera());
        return rig;
    }
}
