namespace Tumbleyard.Tools;

/// <summary>Beside a water emitter: its particles put out what burns, and leave puddles where nothing does.</summary>
public sealed class Water : Component
{
    private const float LevelEnough = 0.6f;     // upward part of the ground's normal
    private const float Spacing = 0.1f;         // of a puddle's radius

    public Pool puddlesPool = null!;

    /// <summary>One hit in this many has an effect.</summary>
    public int frequency = 1;

    /// <summary>Bursts wherever a hit has an effect.</summary>
    public ParticleEmitter? splashFx;

    [Transient] private readonly List<Collider> _fires = [];
    private int _hitsSinceHandled;

    /// <summary>Douses the fires near a point.</summary>
    /// <returns>Whether there were any.</returns>
    public bool CheckFire(Vector3 pos)
    {
        foreach (var fire in Probe.Overlap(pos, Dousing.Reach, _fires, LayerMask.Of(Layers.FireField)))
        {
            fire.Get<FireField>()?.PutOutFire();
            fire.Get<FireVfx>()?.PutOutFire();
        }

        return _fires.Count > 0;
    }

    public void MakePuddle(Vector3 pos, Vector3 normal)
    {
        if (normal.Y <= LevelEnough || Probe.Any(pos, puddlesPool.PatchRadius * Spacing, LayerMask.Of(Layers.Puddle))) return;

        puddlesPool.Place(pos, normal);
    }

    protected override void OnCreate() => Require<ParticleEmitter>().Hit.Add(OnParticleHit);

    private void OnParticleHit(ParticleHit hit)
    {
        if (++_hitsSinceHandled < frequency) return;

        _hitsSinceHandled = 0;
        splashFx?.Transform.SetPose(hit.Point, Quaternion.Facing(hit.Normal));
        splashFx?.EmitBurst();

        if (Layers.Scenery.Contains(hit.Collider.SceneObject.Layer))
        {
            if (!CheckFire(hit.Point)) MakePuddle(hit.Point, hit.Normal);
        }
        else if (IFlammable.Of(hit.Collider) is { burned: true } thing)
        {
            thing.PutOutFire();
        }
    }
}
