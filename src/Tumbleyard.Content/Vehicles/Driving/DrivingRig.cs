/*
 * Assembles the template that holds the player's driving controls, follow camera and instruments,
 * and gives vehicles their entrances. Build creates the three parts first, then a PlayerController
 * that refers to them. AddCamera nests the camera under separate transforms and gives its
 * controller the three presets. AddEntrance stands apart from the rig: it extends a vehicle's own
 * object and is called while that vehicle is being built.
 */
using Torrak;
using Tumbleyard.Cars;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Vehicles;

/// <summary>Builds what the player drives with: the controls, the follow camera and the instruments.</summary>
internal static class DrivingRig
{
    private static readonly CameraPreset s_chase = new()
    {
        PresetName = "Chase",
        MinCameraLocalPosition = new ViewPose(new Vector3(0f, 1.7f, -4.2f), Pitch: 11f),
        MaxCameraLocalPosition = new ViewPose(new Vector3(0f, 13f, -36f), Pitch: 14f),
        MinTargetVehicleSize = 2f,
        EnableRotation = true,
        MinVerticalAngle = -22f,
        MaxVerticalAngle = 50f,
        MinDistanceForRotation = 0.15f,
        SetPositionSpeed = 20f,
        SetRotationSpeed = 6f,
        EnableGForceOffset = true,
        AccelerationGForceMultiplier = 7f,
        BrakeGForceMultiplier = 3f,
        GForceLerp = 0.03f,
        StandardFOV = 62f,
        ShakeCameraRadius = new Vector2(0.03f),
        ShakeSpeed = 0.3f,
        MinSpeedForStartShake = 28f,
    };

    /// <summary>
    /// Only the name and the two poses differ; the angles, speeds, shake and field of view come
    /// from the chase preset, so a change there shows here too.
    /// </summary>
    private static readonly CameraPreset s_far = s_chase with
    {
        PresetName = "Far",
        MinCameraLocalPosition = new ViewPose(new Vector3(0f, 4.2f, -9f), Pitch: 16f),
        MaxCameraLocalPosition = new ViewPose(new Vector3(0f, 20f, -48f), Pitch: 18f),
    };

    /// <summary>
    /// This one does not copy the chase preset, so whatever is not set here keeps CameraPreset's
    /// own defaults. Both poses are twice as high as they are far back, a slope of about 63
    /// degrees. With the pitch at 62, the view stays centred close to the origin at either end;
    /// change height, distance and pitch together.
    /// </summary>
    private static readonly CameraPreset s_overhead = new()
    {
        PresetName = "Overhead",
        MinCameraLocalPosition = new ViewPose(new Vector3(0f, 26f, -13f), Pitch: 62f),
        MaxCameraLocalPosition = new ViewPose(new Vector3(0f, 70f, -35f), Pitch: 62f),
        SetPositionSpeed = 3f,
        VelocityMultiplier = 0.55f,
        EnableShake = false,
    };

    public static Template Build(bool forTouch)
    {
        var rig = new SceneObject("Driving Rig");
        var follower = AddCamera(rig.AddChild("Follow Camera"));
        // One step below the HUD's order, so the two canvases do not compete for the same place.
        var instruments = CarInstruments.Build(Canvas.On(rig.AddChild("Instruments"), CanvasOrder.Hud - 1), forTouch);
        // UserControl has to be set before the PlayerController is made, because the list below
        // reads it back from the follower and would otherwise take in whatever it held before.
        follower.UserControl = rig.Add(new UserInput());

        rig.Add(new PlayerController
        {
            baseCamera = follower.MainCamera,
            InitializeObjects = [follower.UserControl, follower, instruments],
        });
        return new Template(rig);
    }

    /// <summary>
    /// Lets the player get into a vehicle from anywhere near a box, and out at a point. All are in its own space.
    /// </summary>
    public static CarEnterTrigger AddEntrance(this SceneObject vehicle, Vector3 centre, Vector3 size, Vector3 exit)
    {
        // The child is added without a position of its own, so the box's centre and the exit can
        // be given in the vehicle's space. The trigger notices only the PlayerTrigger layer,
        // unlike the bay in CarBuilder, which notices Character.
        var entrance = vehicle.AddChild("Entrance");
        entrance.Layer = Layers.IgnoreRaycast;
        var player = LayerMask.Of(Layers.PlayerTrigger);
        entrance.Add(new BoxCollider { Centre = centre, Size = size, IsTrigger = true, Notices = player });
        return entrance.Add(new CarEnterTrigger { _exitPoint = entrance.AddChild("Exit", exit).Transform });
    }

    private static CameraController AddCamera(SceneObject root)
    {
        // Yaw, pitch, view and shake are nested in that order so that each can be moved without
        // overwriting the others. The camera sits on the innermost and inherits them all; shaking
        // it therefore leaves the orbit angles untouched.
        var yaw = root.AddChild("Yaw");
        var pitch = yaw.AddChild("Pitch");
        var view = pitch.AddChild("View");
        var shake = view.AddChild("Shake");

        // The camera starts with the field of view of the chase preset, the first in the list. Its
        // mask is inverted, so it draws every layer except FirstPerson and Preview. The wind
        // already plays at volume 0 and waits to be turned up.
        return root.Add(new CameraController
        {
            HorizontalRotation = yaw.Transform,
            VerticalRotation = pitch.Transform,
            CameraViewTransform = view.Transform,
            CameraShakeTransform = shake.Transform,
            MainCamera = shake.Add(new Camera
            {
                IsMain = true,
                Near = 0.15f,
                FieldOfView = s_chase.StandardFOV,
                CullingMask = ~LayerMask.Of(Layers.FirstPerson, Layers.Preview),
            }),
            CameraPresets = [s_chase, s_far, s_overhead],
            OrbitSensitivity = 0.22f,
            DistanceAfterMouseMove = 12f,
            ObstacleMask = LayerMask.Of(Layers.Default, Layers.Walls, Layers.Asteroid, Layers.GravyGunObject),
            DistanceToObstacle = 0.35f,
            SpeedWindSource = root.AddAmbience(Sfx.WindLoop, volume: 0f),
            WindSoundStartSpeed = 12f,
            WindSoundMaxSpeed = 55f,
        });
    }
}
