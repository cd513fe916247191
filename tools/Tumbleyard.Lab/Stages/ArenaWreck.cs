using Zanthor.Pooling;

namespace Tumbleyard.Lab.Stages;

/// <summary>Blows a target drone up where it falls, and takes it out of the sky until its rail brings it back.</summary>
internal sealed class ArenaWreck : Component
{
    public Zanthor.Tarnhollow.Damageable Hull = null!;
    public Template Blast = null!;

    protected override void OnCreate() => Hull.onDestroyed.Add(Fall);

    private void Fall()
    {
        PoolManager.Make(Blast, Transform.Position, Quaternion.Identity, pooled: true);
        SceneObject.Active = false;
    }
}
