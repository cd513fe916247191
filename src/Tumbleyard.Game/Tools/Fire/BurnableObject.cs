namespace Tumbleyard.Tools;

/// <summary>A prop that catches fire, and burns away unless it is put out.</summary>
public sealed class BurnableObject : Component, IFlammable
{
    public float health = 100f;

    /// <summary>The flames, with their steam as first child. Few props ever burn, so each gets its copy only then.</summary>
    public Template fireFx = null!;

    /// <summary>Cloned where the prop burns away.</summary>
    public Template? ashesFx;

    private readonly Burning _burning = new();
    private SceneObject? _flames;
    private SceneObject? _steamFx;

    public bool burned => _burning.burned;

    public SceneObject Flames => _flames ??= fireFx.Copy().Spawn(Transform);

    public void Burn() => _burning.Expose(this);

    public bool PutOutFire() => _burning.PutOut(this, ref _steamFx);

    void IFlammable.Scorch(float damage)
    {
        health -= damage;
        if (health > 0f) return;

        ashesFx?.Clone(Flames.Transform.Position, Quaternion.Identity);
        JointedGroup.Of(this)?.Remove(SceneObject);
        SceneObject.Destroy();
    }
}
