using Tumbleyard.Tools;

namespace Tumbleyard.Actors;

public partial class CombatActorBase : IFlammable
{
    private const float ExposuresToIgnite = 50f;
    private const float BurnDamage = 10f;
    private const float BurnInterval = 0.5f;      // s
    private const float PutOutInterval = 5f;      // s
    private const float FireFieldReach = 1f;      // m
    private const float FireSoundFade = 5f;       // share of the difference in a second

    public bool burnable = true;
    public SceneObject? fireFx;
    public SceneObject? steamFx;
    public SoundSource? fireSound;

    /// <summary>Exposures left before it ignites.</summary>
    public float burnHp = ExposuresToIgnite;
    public bool burned;

    [Transient] private Routine? _burning;

    public bool IsBurning => burned;

    /// <summary>One exposure to fire.</summary>
    public void Burn()
    {
        if (burnHp > 0f) burnHp--;
        if (burnHp <= 0f) Ignite();
    }

    /// <summary>Sets the actor alight at once.</summary>
    public void Ignite()
    {
        if (burned) return;

        burned = true;
        burnHp = 0f;
        fireFx?.Active = true;
        _burning?.Stop();
        _burning = Run(Burned());
    }

    /// <returns>False while the actor stands in a fire.</returns>
    public bool PutOutFire()
    {
        var fires = Surroundings.Within(Transform.Position, FireFieldReach, LayerMask.Of(Layers.FireField)).Length;
        LoggerHelper.Log($"{fires}");
        if (fires > 0) return false;

        burned = false;
        burnHp = ExposuresToIgnite;
        steamFx?.Active = false;
        steamFx?.Active = true;
        fireFx?.Active = false;
        SetIdle();
        return true;
    }

    private IEnumerator<Wait> Burned()
    {
        var fireWait = 0f;
        while (burned)
        {
            if (burnable) Health.TakeDamage(BurnDamage);
            yield return Wait.Seconds(BurnInterval);

            fireWait += BurnInterval;
            if (burned && fireWait >= PutOutInterval && !PutOutFire()) fireWait = 0f;
            if (burned && burnable && !dead && !IsGettingUp && !IsInState(ActorCues.Agony)) Anim?.SetTrigger(ActorCues.Agony);
        }

        fireFx?.Active = false;
    }

    private void FadeFireSound() =>
        fireSound?.Volume = Maths.Blend(fireSound.Volume, burned && !dead ? 1f : 0f, FireSoundFade * Time.Delta);
}
