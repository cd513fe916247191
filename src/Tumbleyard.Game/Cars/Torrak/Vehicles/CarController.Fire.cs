using Tumbleyard.Cars;
using Tumbleyard.Tools;

namespace Torrak;

// Catching fire, burning down to a wreck, and being put out.
public partial class CarController : IFlammable
{
    private const float HitsToIgnite = 50f;
    private const float BurnDamage = 10f;
    private const float BurnInterval = 0.5f;    // s
    private const int TicksPerAttempt = 10;     // of going out by itself

    /// <summary>Touches of fire left before the car catches.</summary>
    public float burnHp = HitsToIgnite;

    /// <summary>What fire must burn away to wreck the car.</summary>
    public float health = 100f;

    /// <summary>Whether burning costs health.</summary>
    public bool burnable;

    public bool burned;

    /// <summary>The flames. Unless there is a <see cref="steamFx"/>, their first child is the steam.</summary>
    public SceneObject? fireFx;

    public SceneObject? steamFx;
    public CarExplosion? carExplosion;

    [Transient] private Routine? _burning;

    public bool IsBurning => burned;

    /// <summary>One touch of fire.</summary>
    public void Burn()
    {
        if (burnHp > 0f) burnHp--;
        if (burned || burnHp > 0f) return;

        burned = true;
        fireFx?.Active = true;

        // A car that is put out and lit again between two ticks must not burn twice as fast.
        _burning?.Stop();
        _burning = Run(BurnDown());
    }

    /// <returns>False, with nothing changed, while the car stands in a fire field.</returns>
    public bool PutOutFire()
    {
        if (Dousing.IsNearFireField(Transform.Position)) return false;

        (burned, burnHp) = (false, HitsToIgnite);
        if (fireFx.Exists) Dousing.SwapForSteam(fireFx, ref steamFx);
        return true;
    }

    private IEnumerator<Wait> BurnDown()
    {
        for (var tick = 1; burned; tick++)
        {
            if (burnable) health -= BurnDamage;
            if (health <= 0f) carExplosion?.SetActive(true);

            yield return Wait.Seconds(BurnInterval);
            if (burned && tick % TicksPerAttempt == 0) PutOutFire();
        }

        fireFx?.Active = false;
    }
}
