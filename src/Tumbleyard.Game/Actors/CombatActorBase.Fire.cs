/*
 * Lets a fighter catch fire, take damage from it and be put out. One Burning object holds the
 * state, and the public methods hand it this fighter. The explicit IFlammable members give it back
 * the flames, the damage and the writhing.
 */
using Tumbleyard.Tools;

namespace Tumbleyard.Actors;

public partial class CombatActorBase : IFlammable
{
    private const float FireSoundFade = 5f;       // share of the difference in a second

    public bool burnable = true;
    public SceneObject? fireFx;
    public SceneObject? steamFx;
    public SoundSource? fireSound;

    private readonly Burning _burning = new();

    /// <summary>Exposures left before it ignites.</summary>
    public float burnHp => _burning.burnHp;

    public bool burned { get => _burning.burned; private set => _burning.burned = value; }

    SceneObject? IFlammable.Flames => fireFx;

    public void Burn() => _burning.Expose(this);

    /// <summary>Sets the actor alight at once.</summary>
    public void Ignite() => _burning.Ignite(this);

    public bool PutOutFire()
    {
        if (!_burning.PutOut(this, ref steamFx)) return false;

        // SetIdle returns early while burned is true, so this has to follow the putting out.
        SetIdle();
        return true;
    }

    void IFlammable.Scorch(float damage)
    {
        if (burnable) Health.TakeDamage(damage);
    }

    void IFlammable.Writhe()
    {
        // A trigger set while the actor is already in agony would stay pending and play the clip a
        // second time.
        if (burnable && !dead && !IsGettingUp && !IsInState(ActorCues.Agony)) Anim?.SetTrigger(ActorCues.Agony);
    }

    /// <summary>
    /// OnFrame calls this before it returns for the dead, so the sound also fades on a burning
    /// corpse.
    /// </summary>
    private void FadeFireSound() =>
        fireSound?.Volume = Maths.Blend(fireSound.Volume, burned && !dead ? 1f : 0f, FireSoundFade * Time.Delta);
}
