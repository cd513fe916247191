namespace Torrak;

/// <summary>A part, and the worst that any point of the present collision has done to it. Only that counts.</summary>
internal sealed class DamageableObjectData(DamageableObject part)
{
    private float Damage;

    public DamageableObject DamageableObject => part;

    public void TrySetMaxDamage(float damage) => Damage = MathF.Max(Damage, damage);

    public void ApplyDamage()
    {
        if (Damage > 0f) part.SetDamage(Damage);
        Damage = 0f;
    }
}
