namespace Tumbleyard.Engine.Particles;

// Particles that strike the world.
public sealed partial class ParticleEmitter
{
    /// <summary>The layers whose solid colliders stop its particles. Only particles in the world's space collide.</summary>
    public LayerMask CollidesWith = LayerMask.None;

    /// <summary>The share of its speed with which a particle rebounds. At 0 a hit is the end of it.</summary>
    public float Bounce;

    /// <summary>How far off a surface a particle is put back, so that its next cast does not start inside.</summary>
    private const float Skin = 0.01f;   // m

    /// <summary>Raised once a frame for each object that was struck, with the last of its hits.</summary>
    public Signal<ParticleHit> Hit => field ??= new();

    private bool Collides => CollidesWith != LayerMask.None && !LocalSpace;

    private void Collide(ref Particle particle, Vector3 from)
    {
        if (!Probe.Line(from, particle.Position, out var hit, CollidesWith, triggers: false)) return;

        particle.Position = hit.Point + hit.Normal * Skin;
        particle.Velocity = Vector3.Reflect(particle.Velocity, hit.Normal) * Bounce;
        if (Bounce <= 0f) particle.Age = particle.Lifetime;

        Remember(new ParticleHit(hit.Collider, hit.Point, hit.Normal));
    }

    private static void Remember(in ParticleHit hit)
    {
        var hits = ParticleWorld.Current.Hits;
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Target != hit.Target) continue;

            hits[i] = hit;
            return;
        }

        hits.Add(hit);
    }

    /// <summary>Comes after all the moving, since a listener may clear, hide or destroy the emitter.</summary>
    private void ReportHits()
    {
        var hits = ParticleWorld.Current.Hits;
        foreach (var hit in hits)
        {
            if (hit.Target.Exists) Hit.Raise(hit);
        }

        hits.Clear();
    }
}
