using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Zanthor.CameraSystem;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>
/// The pilot out of the cockpit, in a suit and helmet: a vehicle of its own that walks, runs, jumps and floats, seen from
/// its eyes or from over its shoulder, and that climbs back into a ship in reach.
/// </summary>
internal static class StarshipPilot
{
    public static readonly VehicleClass OnFoot = new("On Foot");
    public static readonly CameraView Eyes = new("Eyes") { ID = "Eyes" };

    public const float Height = 1.8f;       // m
    public const float Radius = 0.35f;      // m
    public const float EyeHeight = 1.62f;   // m above the feet

    private const float LookSensitivity = 1.5f;   // degrees for each unit of look input

    /// <param name="ears">The camera rig's listener, which is brought back from a ship's seat to the pilot's head.</param>
    public static SceneObject Build(Transform? ears = null)
    {
        var pilot = new SceneObject("Pilot on foot") { Layer = Layers.Character };
        pilot.Add(new CharacterController { Radius = Radius, Height = Height, Centre = Vector3.Up * Height / 2f });
        pilot.Add(new SoundSource { MinDistance = 2f, MaxDistance = 25f });
        pilot.Add(new Vehicle { vehicleClass = OnFoot, label = "Pilot", description = "On foot, out of the ship" });

        var look = pilot.AddChild("Look");
        Suit.ShowOn(look);

        var head = pilot.AddChild("Head", Vector3.Up * EyeHeight);
        var gimbal = pilot.Add(new GimbalController { horizontalPivot = pilot.Transform, verticalPivot = head.Transform });
        pilot.Add(new FirstPersonCharacterController
        {
            gimbalController = gimbal,
            rotationSensitivityX = LookSensitivity,
            rotationSensitivityY = LookSensitivity,
            footstepSounds = [.. Sfx.DeckSteps],
            jumpSound = Sfx.Jump,
            landSound = Sfx.Land,
            // A jump that clears about a metre, and comes down briskly.
            jumpSpeed = 6.5f,
            stepInterval = 2.4f,
        });
        pilot.Add(new VehicleEnterExitManager { canBeEntered = false, canEnterVehicles = true });

        head.AddChild("Eyes view", new Vector3(0f, 0f, 0.12f)).Add(new CameraViewTarget
        {
            cameraView = Eyes,
            parentCameraOnSelected = true,
            lockPosition = true,
            lockRotation = true,
        });
        head.AddChild("Shoulder view", new Vector3(0.6f, 0.35f, -3.4f), new Vector3(8f, 0f, 0f)).Add(new CameraViewTarget
        {
            cameraView = StarshipViews.Chase,
            sortingIndex = 1,
            parentCameraOnSelected = true,
            lockPosition = true,
            lockRotation = true,
        });
        if (ears is not null)
        {
            pilot.Add(new CameraViewParenter
            {
                cameraViewParentingItems =
                [
                    new() { m_Transform = ears, cameraViews = [Eyes, StarshipViews.Chase], parentType = CameraViewParentType.Camera },
                ],
            });
        }

        pilot.Add(new CameraTarget { lookTarget = head.Transform });
        return pilot;
    }

    /// <summary>A white suit with orange trim, a gold visor and a pack on the back; the feet are at the origin.</summary>
    private static Model Suit => Model.Shared("Pilot suit", model =>
    {
        model.Capsule(Palette.White, 0.14f, 0.85f).At(0.13f, 0.42f, 0f).Mirrored();
        model.Box(Palette.Charcoal, 0.2f, 0.1f, 0.32f).Bevel(0.04f).At(0.13f, 0.05f, 0.04f).Mirrored();
        model.Capsule(Palette.White, 0.26f, 0.75f).At(0f, 1.1f, 0f);
        model.Box(Palette.Orange, 0.54f, 0.08f, 0.4f).Bevel(0.03f).At(0f, 0.9f, 0f);
        model.Box(Palette.Slate, 0.18f, 0.12f, 0.05f).Bevel(0.02f).At(0f, 1.2f, 0.25f);
        model.Capsule(Palette.White, 0.09f, 0.7f).Turned(0f, 0f, 12f).At(0.34f, 1.08f, 0f).Mirrored();
        model.Sphere(Palette.Orange, 0.1f).At(0.39f, 0.74f, 0.02f).Mirrored();
        model.Box(Palette.Grey, 0.42f, 0.55f, 0.2f).Bevel(0.06f).At(0f, 1.15f, -0.3f);
        model.Cylinder(Palette.Cyan, 0.05f, 0.12f).At(0.12f, 1.45f, -0.34f).Mirrored().Glowing();
        model.Sphere(Palette.White, 0.24f).At(0f, 1.6f, 0f);
        model.Sphere(Palette.Gold, 0.19f, 0.14f, 0.08f).At(0f, 1.61f, 0.2f).Glowing(0.2f);
    });
}
