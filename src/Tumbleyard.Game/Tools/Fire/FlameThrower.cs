namespace Tumbleyard.Tools;

/// <summary>Each of its many shots a second is a puff of flame.</summary>
public sealed class FlameThrower : SprayingTool
{
    public ParticleEmitter[] flameFx = [];

    public override void Fire(float spreadMultiplier = 1f)
    {
        foreach (var flames in flameFx) flames.EmitBurst();
    }
}
