/*
 * Builds one object that holds the spark effect, its sound and the EffectsManager that refers to
 * them.
 */
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Effects;

/// <summary>Makes the object that marks each new weld.</summary>
internal static class WeldSparks
{
    public static SceneObject Build()
    {
        var manager = new SceneObject("EffectsManager");
        var sparks = manager.AddEffect(Fx.SparkShower.Silent, eulerAngles: new Vector3(-90f, 0f, 0f), scale: 1.5f);
        // The shower is the silent variant, so the weld clip is attached here.
        sparks.Sound = sparks.SceneObject.AddSound(Sfx.Weld);
        manager.Add(new EffectsManager { _stickyEffect = sparks });
        return manager;
    }
}
