using Zanthor.Pooling;

namespace Tumbleyard.Tanks;

/// <summary>A tank's shell. It leaves its hit effect at the first thing that it meets.</summary>
public sealed class Projectile : Component
{
    public Template? hitPrefab;
    public int projectileDestroyTime = 25;  // s
    public int hitDestroyTime = 10;         // s

    private bool _spent;

    protected override void OnEnable()
    {
        _spent = false;
        Run(PoolManager.DiscardAfter(SceneObject, projectileDestroyTime));
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (_spent) return;

        _spent = true;
        hitPrefab?.Clone(Transform.Position, Quaternion.Between(Vector3.Up, Transform.Forward)).Destroy(hitDestroyTime);
        StopRoutines();
        Run(PoolManager.DiscardAfter(SceneObject, 0f));
    }
}
