using Tumbleyard.Actors;

namespace Tumbleyard.Tools;

/// <summary>Beside a flame emitter: its particles touch what can burn, and leave fire fields on the scenery.</summary>
public sealed class FlameCollision : Component
{
    private const float Spacing = 0.8f;     // of a field's radius

    public Pool fireFlatPool = null!;

    public void BurnPlace(Vector3 pos, Vector3 normal)
    {
        if (Probe.Any(pos, fireFlatPool.PatchRadius * Spacing, LayerMask.Of(Layers.FireField, Layers.Puddle))) return;

        fireFlatPool.Place(pos, normal);
    }

    protected override void OnCreate() => Require<ParticleEmitter>().Hit.Add(OnParticleHit);

    private void OnParticleHit(ParticleHit hit)
    {
        if (Layers.Scenery.Contains(hit.Collider.SceneObject.Layer)) BurnPlace(hit.Point, hit.Normal);
        else if (IFlammable.Of(hit.Collider) is { } thing and not CombatActorBase { InteractableGravyObject.IsAloft: true })
        {
            thing.Burn();
        }
    }
}
