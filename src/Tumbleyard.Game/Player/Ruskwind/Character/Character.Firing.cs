/*
 * Turns the fire button into shots, and tracks reloading and bolting. OnTryFire answers a press:
 * an empty weapon goes to FireEmpty, a weapon that is not automatic fires once, and an automatic
 * one is left to KeepFiring. Both firing paths pass through FireWhenDue, which keeps to the
 * weapon's rate of fire. A reload or a worked bolt sets a flag that blocks firing through IsBusy
 * until the animation ends or the action is abandoned.
 */
using Tumbleyard.Hud;
using Tumbleyard.Player;

namespace Pelarvo.Ruskwind;

// Shooting and reloading.
public sealed partial class Character
{
    private const float FireFade = 0.05f;   // s

    private bool _holdingButtonFire;
    private bool _reloading;
    private bool _bolting;
    private int _shotsFired;
    /// <summary>
    /// Negative infinity makes the first shot due at once, whatever the clock reads.
    /// </summary>
    private float _lastShotTime = float.NegativeInfinity;

    public override int GetShotsFired() => _shotsFired;

    public override bool IsHoldingButtonFire() => _holdingButtonFire;

    public override bool IsReloading() => _reloading;

    public void OnTryFire(FireButtonPressedState state)
    {
        // Begin marks the button as held and any other state but Press marks it as released. Both
        // start a new burst.
        if (state != FireButtonPressedState.Press)
        {
            _holdingButtonFire = state == FireButtonPressedState.Begin;
            _shotsFired = 0;
            return;
        }

        if (!IsLive || !CanPlayAnimationFire() || EquippedWeapon is not { } weapon) return;

        if (!weapon.HasAmmunition()) FireEmpty(weapon);
        else if (!weapon.IsAutomatic()) FireWhenDue(weapon);
    }

    public void PlayReloadAnimation()
    {
        if (EquippedWeapon is not { } weapon) return;

        characterAnimator.Play(AStates.ReloadOf(weapon), Layer(AStates.LayerActions));
        characterAnimator.SetBool(AHashes.Reloading, _reloading = true);
        weapon.Reload();
    }

    public override void EjectCasing() => EquippedWeapon?.EjectCasing();

    public override void FillAmmunition(int amount) => EquippedWeapon?.FillAmmunition(amount);

    public override void SetSlideBack(int back) => EquippedWeapon?.SetSlideBack(back);

    public override void SetActiveMagazine(int active) => _equippedWeaponMagazine?.SceneObject.Active = active != 0;

    public override void AnimationEndedReload() => _reloading = false;

    public override void AnimationEndedBolt() => UpdateBolt(false);

    private bool CanPlayAnimationFire() => !(_holstered || _holstering || IsBusy);

    private bool CanPlayAnimationReload() =>
        !IsBusy && EquippedWeapon is { } weapon && (weapon.CanReloadWhenFull() || !weapon.IsFull());

    private void KeepFiring()
    {
        if (CanPlayAnimationFire() && EquippedWeapon is { } weapon && weapon.HasAmmunition() && weapon.IsAutomatic())
        {
            FireWhenDue(weapon);
        }
        else _shotsFired = 0;
    }

    // On unscaled time, so that slow motion slows the world and not the player.
    private void FireWhenDue(WeaponBehaviour weapon)
    {
        // The rate is in shots per minute, so 600 means that more than 0.1 s must pass between
        // shots.
        if (Time.UnscaledNow - _lastShotTime > 60f / weapon.GetRateOfFire()) Fire(weapon);
    }

    private void Fire(WeaponBehaviour weapon)
    {
        _shotsFired++;
        _lastShotTime = Time.UnscaledNow;
        weapon.Fire(_aiming && _equippedWeaponScope.Exists ? _equippedWeaponScope.GetMultiplierSpread() : 1f);

        var slot = inventory.GetEquippedIndex();
        if (slot is not (WeaponSlots.FlameThrower or WeaponSlots.WaterGun))
        {
            characterAnimator.CrossFade(AStates.Fire, FireFade, Layer(AStates.LayerOverlay));
        }

        // Ammunition is read after the shot, so a bolt is worked only if there is a cartridge left
        // to chamber. An empty weapon may get a delayed reload instead.
        if (weapon.IsBoltAction() && weapon.HasAmmunition()) UpdateBolt(true);
        if (!weapon.HasAmmunition() && weapon.GetAutomaticallyReloadOnEmpty()) Run(ReloadAfterDelay(weapon));
        if (slot == WeaponSlots.SingleShot) PlayReloadAnimation();
    }

    private void FireEmpty(WeaponBehaviour weapon)
    {
        // A gun that was put away before it could reload itself does so now.
        var overdue = Time.UnscaledNow - _lastShotTime > weapon.GetAutomaticallyReloadOnEmptyDelay();
        if (overdue && weapon.GetAutomaticallyReloadOnEmpty())
        {
            PlayReloadAnimation();
            return;
        }

        // A weapon that reloads itself must keep its last shot time here. The overdue test above
        // measures from it, and repeated presses would otherwise keep putting the reload off.
        if (!weapon.GetAutomaticallyReloadOnEmpty()) _lastShotTime = Time.UnscaledNow;
        if (characterAnimator.IsInState(AStates.FireEmpty, Layer(AStates.LayerOverlay))) return;

        characterAnimator.CrossFade(AStates.FireEmpty, FireFade, Layer(AStates.LayerOverlay));
    }

    private IEnumerator<Wait> ReloadAfterDelay(WeaponBehaviour weapon)
    {
        yield return Wait.Seconds(weapon.GetAutomaticallyReloadOnEmptyDelay());
        // During the delay the player may have switched weapons, reloaded or begun another action,
        // so everything is checked again.
        if (weapon == EquippedWeapon && !weapon.HasAmmunition() && CanPlayAnimationFire()) PlayReloadAnimation();
    }

    private void UpdateBolt(bool value) => characterAnimator.SetBool(AHashes.Bolt, _bolting = value);

    /// <summary>A reload that goes cartridge by cartridge repeats for as long as the animators' flag stays set.</summary>
    private void StopLoadingWhenFull()
    {
        if (!characterAnimator.GetBool(AHashes.Reloading) || EquippedWeapon is not { } weapon || !weapon.IsFull()) return;

        // Only the animators' flags are cleared, the character's and the weapon's. _reloading
        // stays set until AnimationEndedReload, so firing remains blocked until then.
        characterAnimator.SetBool(AHashes.Reloading, false);
        weapon.GetAnimator().SetBool(AHashes.Reloading, false);
    }
}
