namespace Tumbleyard.Tools;

/// <summary>A patch of fire or water. It grows from nothing when it is placed, and goes back to its pool once.</summary>
public abstract class PooledPatch : Component
{
    /// <summary>As small as a collider can well be.</summary>
    protected const float SeedScale = 0.01f;

    public float lifeTime;      // s
    public float growSpeed;     // 1/s

    private Pool? _pool;
    private float _age;
    private bool _dying;

    public void SetPool(Pool pool) => _pool = pool;

    public void Die()
    {
        if (_dying) return;

        _dying = true;
        Vanish();
    }

    protected override void OnEnable()
    {
        (_age, _dying) = (0f, false);
        Transform.LocalScale = new Vector3(SeedScale);
    }

    protected override void OnFrame()
    {
        if (_dying) return;

        if (Transform.LocalScale.X < 1f) Transform.LocalScale = new Vector3(Grown(Transform.LocalScale.X));

        _age += Time.Delta;
        if (_age >= lifeTime) Die();
    }

    /// <summary>The scale that follows another after this frame's growth.</summary>
    protected abstract float Grown(float scale);

    protected virtual void Vanish() => ReturnToPool();

    protected void ReturnToPool() => _pool?.BackToPool(SceneObject);
}
