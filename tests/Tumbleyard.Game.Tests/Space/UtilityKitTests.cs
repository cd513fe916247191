/*
 * Checks two scene components, one that edits a camera's layer mask and one that trips by
 * distance, by running them in a headless host. Each test builds scene objects, lets spawning or a
 * played frame do the work, then reads back the state and whatever was logged or announced. xUnit
 * makes a new instance for every case, so no case shares a host with another.
 */
using Zanthor.Tarnhollow;
using Mode = Zanthor.Tarnhollow.SetCameraLayerMask.LayerMaskSettingMode;

namespace Tumbleyard.Game.Tests.Space;

public sealed class UtilityKitTests : IDisposable
{
    private readonly HeadlessHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The camera starts with only the Vehicle bit. Overwrite drops it, Include adds to it, and
    /// Exclude of Vehicle leaves 0 even with an unknown name beside it.
    /// </summary>
    [Theory]
    [InlineData(Mode.Overwrite, new[] { "Ragdoll", "PlayerTrigger" }, 1 << Layers.Ragdoll | 1 << Layers.PlayerTrigger)]
    [InlineData(Mode.Include, new[] { "Ragdoll" }, 1 << Layers.Ragdoll | 1 << Layers.Vehicle)]
    [InlineData(Mode.Include, new[] { "Gremlins" }, 1 << Layers.Vehicle)]
    [InlineData(Mode.Exclude, new[] { "Vehicle", "Gremlins" }, 0)]
    public void A_camera_sees_the_layers_named_and_an_unknown_name_changes_nothing(Mode mode, string[] names, int bits)
    {
        var thing = new SceneObject("Eye");
        var camera = thing.Add(new Camera { CullingMask = LayerMask.Of(Layers.Vehicle) });
        thing.Add(new SetCameraLayerMask { settingMode = mode, layerNames = [.. names] });

        thing.Spawn();

        Assert.Equal(bits, camera.CullingMask.Bits);
        var unknown = names.Where(name => Layers.NameToLayer(name) == Layers.NoLayer).Select(name => $"Cannot add layer '{name}' to " +
            "the camera culling mask because it doesn't exist. Please add this layer to your project before running the scene.");
        Assert.Equal(unknown, _game.Log.TakeErrors());
        Assert.Equal("Ragdoll", Layers.LayerToName(Layers.NameToLayer("Ragdoll")));
    }

    [Fact]
    public void A_distance_trigger_fires_once_within_reach_and_resets_just_beyond_it()
    {
        var target = new SceneObject("Target").Spawn().Transform;
        var trigger = new SceneObject("Gate").Spawn().Add(new ObjectTrigger { triggerObject = target, distanceTrigger = true });
        var heard = new List<string>();
        trigger.onTriggered.Add(() => heard.Add("triggered"));
        trigger.onTriggerReset.Add(() => heard.Add("reset"));

        // The reach of 500 comes from the component's default and is inclusive: 500 trips, 500.01
        // resets. Going on to 400 or 700 announces nothing, since events mark changes only.
        foreach (var distance in new[] { 600f, 500f, 400f, 500.01f, 700f, 500f })
        {
            target.Position = new Vector3(0f, 0f, distance);
            _game.Frame();
            heard.Add($"{distance}: {trigger.Tripped}");
        }

        Assert.Equal(["600: False", "triggered", "500: True", "400: True", "reset", "500.01: False", "700: False", "triggered", "500: True"],
            heard);
    }
}
