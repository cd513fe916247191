/*
 * Declares what other code may ask of the player and what the arms' clips may tell it, with
 * Character supplying the bodies. The queries only report state, while
 * CharacterAnimationEventHandler makes the calls at the end as a clip reaches its events.
 */
namespace Pelarvo.Ruskwind;

/// <summary>What the rest of the kit knows of the player character.</summary>
public abstract class CharacterBehaviour : Singleton<Character>
{
    public abstract Camera GetCameraWorld();
    public abstract Camera GetCameraDepth();
    public abstract InventoryBehaviour GetInventory();

    /// <summary>Shots since the fire button went down.</summary>
    public abstract int GetShotsFired();
    public abstract int GetGrenadesCurrent();
    public abstract int GetGrenadesTotal();
    public abstract Vector2 GetInputMovement();
    public abstract Vector2 GetInputLook();
    public abstract SoundClip[] GetAudioClipsGrenadeThrow();
    public abstract SoundClip[] GetAudioClipsMelee();

    public abstract bool IsLowered();
    public abstract bool IsRunning();
    public abstract bool IsHolstered();
    public abstract bool IsCrouching();
    public abstract bool IsReloading();
    public abstract bool IsThrowingGrenade();
    public abstract bool IsMeleeing();
    public abstract bool IsInspecting();
    public abstract bool IsAiming();
    public abstract bool IsCursorLocked();
    public abstract bool IsTutorialTextVisible();
    public abstract bool IsHoldingButtonFire();

    // The arms' clips call the rest.
    public abstract void EjectCasing();
    /// <summary>
    /// An amount of 0 asks for a full load, which is how SetAmmunitionFull calls the weapon's own
    /// method.
    /// </summary>
    public abstract void FillAmmunition(int amount);
    /// <summary>
    /// Releases the grenade partway through the throw, which is not over until
    /// AnimationEndedGrenadeThrow.
    /// </summary>
    public abstract void Grenade();
    public abstract void SetActiveMagazine(int active);
    public abstract void SetActiveKnife(int active);
    public abstract void SetSlideBack(int back);
    /// <summary>
    /// This and the calls below each clear their own action's flag, without which later actions
    /// would stay blocked.
    /// </summary>
    public abstract void AnimationEndedBolt();
    public abstract void AnimationEndedReload();
    public abstract void AnimationEndedGrenadeThrow();
    public abstract void AnimationEndedMelee();
    public abstract void AnimationEndedInspect();
    public abstract void AnimationEndedHolster();
}
