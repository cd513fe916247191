/*
 * Defines the calls by which a weapon is queried and driven without knowing its kind. Inventory
 * switches the objects that carry it on and off, Weapon answers from its settings and attachments,
 * and WeaponAnimationEventHandler passes clip events on to EjectCasing. In Weapon the cartridge
 * count changes only through FillAmmunition, where Fire passes -1 and 0 means a full magazine.
 */
namespace Pelarvo.Ruskwind;

/// <summary>What the character knows of whatever is in its hands.</summary>
public abstract class WeaponBehaviour : Component
{
    public abstract Sprite? GetSpriteBody();
    public abstract Animator GetAnimator();

    /// <summary>The state machine that the arms use with this weapon.</summary>
    public abstract AnimatorController GetAnimatorController();
    public abstract WeaponAttachmentManager? GetAttachmentManager();

    public abstract SoundClip? GetAudioClipHolster();
    public abstract SoundClip? GetAudioClipUnholster();
    public abstract SoundClip? GetAudioClipReload();
    public abstract SoundClip? GetAudioClipReloadEmpty();
    public abstract SoundClip? GetAudioClipReloadOpen();
    public abstract SoundClip? GetAudioClipReloadInsert();
    public abstract SoundClip? GetAudioClipReloadClose();
    public abstract SoundClip? GetAudioClipFireEmpty();
    public abstract SoundClip? GetAudioClipBoltAction();
    public abstract SoundClip? GetAudioClipFire();

    public abstract int GetAmmunitionCurrent();
    public abstract int GetAmmunitionTotal();
    public abstract bool HasAmmunition();
    /// <summary>
    /// Weapon tests for at least the total, so without a magazine, when the total is 0, it is full
    /// and has no ammunition at once.
    /// </summary>
    public abstract bool IsFull();

    public abstract bool IsAutomatic();
    public abstract bool IsBoltAction();
    public abstract bool HasCycledReload();
    public abstract bool CanReloadAimed();
    public abstract bool CanReloadWhenFull();
    public abstract bool GetAutomaticallyReloadOnEmpty();
    public abstract float GetAutomaticallyReloadOnEmptyDelay();

    /// <summary>Rounds a minute.</summary>
    public abstract float GetRateOfFire();
    public abstract float GetRepeatDelay();
    public abstract float GetMultiplierMovementSpeed();
    public abstract float GetFieldOfViewMultiplierAim();
    public abstract float GetFieldOfViewMultiplierAimWeapon();

    /// <summary>
    /// Weapon launches whatever its count, so checking HasAmmunition and the rate of fire is up to
    /// the caller.
    /// </summary>
    public abstract void Fire(float spreadMultiplier = 1f);
    /// <summary>
    /// In Weapon this starts only the sound and the animation; the cartridges arrive through
    /// FillAmmunition.
    /// </summary>
    public abstract void Reload();

    /// <summary>Adds cartridges; 0 fills the magazine.</summary>
    public abstract void FillAmmunition(int amount);
    public abstract void SetSlideBack(int back);
    public abstract void EjectCasing();
}
