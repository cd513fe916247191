namespace Torrak;

/// <summary>A pane that shatters.</summary>
public class GlassDO : DamageableObject
{
    /// <summary>What is left of the pane. Without one, nothing is.</summary>
    public Material? BrokenGlassMaterial;

    /// <summary>Played at the pane, so that all of a car's panes can share it.</summary>
    public ParticleEmitter? ShardsParticles;

    public SoundClip? DestroyClip;

    protected MeshRenderer? Renderer { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Renderer = Get<MeshRenderer>();
    }

    protected override void DoDeath()
    {
        if (BrokenGlassMaterial is null) Renderer?.Enabled = false;
        else Renderer?.Material = BrokenGlassMaterial;

        var centre = Transform.ToWorldPoint(LocalCenterPoint);
        Speakers.PlayAt(DestroyClip, centre, pitchSpread: 0.1f);
        if (!ShardsParticles.Exists) return;

        ShardsParticles.SetActive(true);
        ShardsParticles.Transform.Position = centre;
        ShardsParticles.EmitBurst();
    }
}
