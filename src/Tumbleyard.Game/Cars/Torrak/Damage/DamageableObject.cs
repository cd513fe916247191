namespace Torrak;

/// <summary>A part of a vehicle with health of its own. Nothing repairs it.</summary>
public class DamageableObject : Component
{
    /// <summary>Raised with the change, which is negative.</summary>
    public readonly Signal<float> OnChangeHealthAction = new();

    public readonly Signal OnDeathAction = new();

    public float Health = 100f;

    /// <summary>The most that one hit can take.</summary>
    public float MaxDamage = float.PositiveInfinity;

    private Vector3? _LocalCenterPoint;

    public bool IsInited { get; private set; }
    public float InitHealth { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float HealthPercent => IsInited ? Maths.Clamp01(ShareOfHealth(Health)) : 1f;

    public bool IsDead => Health <= 0f;

    /// <summary>The middle of the part's mesh, or its origin if it has none.</summary>
    public Vector3 LocalCenterPoint => _LocalCenterPoint ??= Get<MeshRenderer>()?.Mesh?.Bounds.Centre ?? Vector3.Zero;

    public void InitDamageObject()
    {
        if (!IsInited) (IsInited, InitHealth) = (true, Health);
    }

    public float GetClampedDamage(float damage) => damage > 0f ? MathF.Min(damage, MaxDamage) : 0f;

    public virtual void SetDamage(float damage) => Lose(GetClampedDamage(damage));

    public void Kill() => Lose(Health);

    public void Death()
    {
        OnDeathAction.Raise();
        DoDeath();
    }

    protected override void OnCreate() => InitDamageObject();

    protected virtual void DoDeath() { }

    /// <summary>An amount as a share of the health that the part began with. Of no health, it is no share.</summary>
    protected float ShareOfHealth(float amount) => InitHealth > 0f ? amount / InitHealth : 0f;

    private void Lose(float amount)
    {
        if (IsDead) return;

        Health -= amount;
        OnChangeHealthAction.Raise(-amount);
        if (IsDead) Death();
    }
}
