using Tumbleyard.Cars;

namespace Torrak;

// Catching fire, burning down to a wreck, and being put out.
public partial class CarController
{
    private const float HitsToIgnite = 50f;
    private const float BurnDamage = 10f;
    private const float BurnInterval = 0.5f;    // s
    private const int TicksPerAttempt = 10;     // of going out by itself
    private const float FireFieldReach = 1f;    // m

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
        if (Probe.Any(Transform.Position, FireFieldReach, LayerMask.Of(Layers.FireField))) return false;

        (burned, burnHp) = (false, HitsToIgnite);
        if (fireFx.Exists) SwapFlamesForSteam(fireFx);
        return true;
    }

    private void SwapFlamesForSteam(SceneObject flames)
    {
        if (flames.Transform.Children is [var first, ..]) steamFx ??= first.SceneObject;
        flames.Active = false;
        if (!steamFx.Exists) return;

        // Hidden first, so that it hisses again after every fire.
        steamFx.Active = false;
        if (steamFx.Transform.Parent == flames.Transform) steamFx.Transform.SetParent(flames.Transform.Parent);
        steamFx.Active = true;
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
