/*
 * Assembles the escort drone, nose toward +z: a shared model, an engine flame, a blaster, a hum
 * and the ShipDrone component that is handed the gun and the sounds. Each call to Build makes a
 * new scene object, while the model is shared under one fixed name.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Space;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>Makes the escort drone: a ball with one eye, two stubby wings and a small blaster.</summary>
internal static class DroneBuilder
{
    private static Model Model => Model.Shared("Escort drone", static drone =>
    {
        drone.Sphere(White, 0.5f);
        drone.Torus(Orange, 0.48f, 0.08f).Turned(90f, 0f, 0f);
        drone.Sphere(Ink, 0.3f, 0.3f, 0.16f).At(0f, 0.05f, 0.4f);
        drone.Sphere(Lime, 0.15f, 0.15f, 0.08f).At(0f, 0.05f, 0.52f).Glowing();
        // Wing and pod are placed on the +x side, and Mirrored makes the other pair.
        drone.Box(Orange, 0.6f, 0.07f, 0.42f).Bevel(0.03f).Turned(0f, 18f, -14f).At(0.72f, -0.05f, -0.1f).Mirrored();
        drone.Capsule(Slate, 0.1f, 0.7f).Turned(90f, 0f, 0f).At(1f, -0.13f, -0.1f).Mirrored();
        drone.Rod(Slate, 0.02f, new(0f, 0.4f, 0f), new(0f, 0.85f, -0.15f));
        drone.Sphere(Red, 0.07f).At(0f, 0.87f, -0.15f).Glowing();
        drone.Cylinder(Charcoal, 0.2f, 0.2f).Turned(90f, 0f, 0f).At(0f, 0f, -0.5f);
    });

    public static SceneObject Build()
    {
        var drone = new SceneObject();
        Model.ShowOn(drone);
        // The flame starts where the engine's cylinder ends, at z -0.6, and is turned round to
        // blow backwards.
        drone.AddEffect(Fx.EngineFlame(Lime), Vector3.Back * 0.6f, new Vector3(0f, 180f, 0f), scale: 0.8f, playing: true);

        var voice = CreatureVoice.Of("Escort drone", Timbre.Robot, 520f);
        // The gun gets no Triggerable, so it has to be fired directly. Its bolts pass through the
        // drone, fly 320 m (160 m/s for 2 s) and harm rock only, as their hull damage stays 0.
        drone.Add(new ShipDrone
        {
            GameObjectType = GameObjectType.Drone_1,
            GameObjectCategory = GameObjectCategory.Ships,
            weapon = drone.AddBlaster(drone.Transform, new Bolt(Lime, 160f, Size: 0.5f), Sfx.Blaster, Vector3.Forward * 0.6f),
            audioSource = drone.AddSound(Sfx.HumLoop, volume: 0.5f, reach: 2.5f),
            randomSounds = [voice.Idle, voice.Attack, Sfx.Beep],
        });
        return drone;
    }
}
