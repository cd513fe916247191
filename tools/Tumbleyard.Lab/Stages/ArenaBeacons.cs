using Tumbleyard.Content.Sounds;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>Flares a beacon's lamp, with a chime, each time that the ship flown passes through its hoops.</summary>
public sealed class ArenaBeaconPass : Component
{
    private const float Flare = 4f;             // times the lamp's usual brightness
    private const float FlareTime = 1.2f;       // s to fade back

    public ObjectTrigger Gate = null!;
    public Light Lamp = null!;

    /// <summary>How many times a ship has flown through.</summary>
    public int Passes { get; private set; }

    /// <summary>Makes a beacon answer the ship that the player flies.</summary>
    public static void Watch(SceneObject beacon)
    {
        var gate = beacon.Add(new ObjectTrigger { resetOnDistanceExceeded = false });
        beacon.Add(new ArenaBeaconPass { Gate = gate, Lamp = beacon.Transform.FindBelow("Lamp")!.SceneObject.Require<Light>() });
    }

    protected override void OnCreate() => Gate.onTriggered.Add(Pass);

    // The pilots' manager may come later in the scene than the beacons.
    protected override void OnFirstFrame() => GameAgentManager.Instance?.onFocusedVehicleChanged.Add(Follow);

    private void Follow(Vehicle? vehicle) => Gate.triggerObject = vehicle.Exists ? vehicle.Transform : null;

    private void Pass()
    {
        Passes++;
        Speakers.PlayAt(Sfx.Pickup, Transform.Position, reach: 40f);
        Run(FadeFlare());
    }

    private IEnumerator<Wait> FadeFlare()
    {
        for (var left = FlareTime; left > 0f; left -= Time.Delta)
        {
            Lamp.Intensity = 1f + (Flare - 1f) * left / FlareTime;
            yield return Wait.NextFrame;
        }

        Lamp.Intensity = 1f;
    }
}
