namespace Tumbleyard.Tools;

/// <summary>A prop that catches fire, and burns away unless it is put out.</summary>
public sealed class BurnableObject : Component, IFlammable
{
    private const float ExposuresToIgnite = 50f;
    private const float BurnDamage = 10f;
    private const float BurnInterval = 0.5f;    // s
    private const int TicksPerAttempt = 10;     // of going out by itself

    /// <summary>Exposures left before it ignites.</summary>
    public float burnHp = ExposuresToIgnite;

    public float health = 100f;
    public bool burned;

    /// <summary>The flames. Their first child is the steam.</summary>
    public SceneObject fireFx = null!;

    /// <summary>Cloned where the prop burns away.</summary>
    public Template? ashesFx;

    private SceneObject? _steamFx;
    [Transient] private Routine? _burning;

    public bool IsBurning => burned;

    public void Burn()
    {
        if (burnHp > 0f) burnHp--;
        if (burned || burnHp > 0f) return;

        burned = true;
        fireFx.Active = true;
        _burning = Run(Burned());
    }

    public bool PutOutFire()
    {
        if (Dousing.IsNearFireField(Transform.Position)) return false;

        (burned, burnHp) = (false, ExposuresToIgnite);
        Dousing.SwapForSteam(fireFx, ref _steamFx);
        _burning?.Stop();
        return true;
    }

    private IEnumerator<Wait> Burned()
    {
        for (var tick = 1; (health -= BurnDamage) > 0f; tick++)
        {
            yield return Wait.Seconds(BurnInterval);
            if (tick % TicksPerAttempt == 0 && PutOutFire()) yield break;
        }

        ashesFx?.Clone(fireFx.Transform.Position, Quaternion.Identity);
        JointedGroup.Of(this)?.Remove(SceneObject);
        SceneObject.Destroy();
    }
}
