/*
 * Moves one shared spark emitter to each new weld and plays it there.
 */
namespace Tumbleyard.Tools;

/// <summary>Holds the sparks that mark each new weld.</summary>
public sealed class EffectsManager : Singleton<EffectsManager>
{
    internal ParticleEmitter _stickyEffect = null!;

    public void ShowStickyEffect(Vector3 position)
    {
        _stickyEffect.SetActive(true);
        _stickyEffect.Transform.Position = position;
        _stickyEffect.Play();
    }

    protected override void OnCreate()
    {
        // A duplicate removes its whole object, not just this component.
        if (Instance != this) SceneObject.Destroy();
    }
}
