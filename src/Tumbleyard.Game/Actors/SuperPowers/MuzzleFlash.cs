namespace Tumbleyard.Actors;

/// <summary>Fires the first burst of every emitter on and below its object.</summary>
public sealed class MuzzleFlash : Component
{
    [Transient] private readonly List<ParticleEmitter> particleSystems = [];

    public void Emit()
    {
        foreach (var particles in particleSystems) particles.EmitBurst();
    }

    protected override void OnCreate() => GetAllInChildren(results: particleSystems);
}
