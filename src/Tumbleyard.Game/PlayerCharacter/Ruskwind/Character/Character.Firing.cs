/*
 * Decides when a shot leaves the weapon. A press goes through OnTryFire, which fires a gun that is
 * not automatic or clicks an empty one, while OnFrame calls KeepFiring for as long as the button
 * is held, which fires only automatic guns. Both paths meet in FireWhenDue, which spaces shots by
 * lastShotTime, and then in Fire, which may work the bolt or start a reload. The bolting and
 * reloading flags then hold further shots back until a clip event clears them or the actions are
 * abandoned.
 */
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;

namespace Pelarvo.Ruskwind;

// Shooting and reloading.
public sealed partial class Character
{
    private const float FireFade = 0.05f;   // s

    private bool holdingButtonFire;
    private bool reloading;
    private bool bolting;
    private int shotsFired;
    /// <summary>
    /// Minus infinity makes the time since the last shot endless, so the first shot does not have
    /// to wait.
    /// </summary>
    private float lastShotTime = float.NegativeInfinity;
    private float _pressTime;

    public override int GetShotsFired() => shotsFired;

    public override bool IsHoldingButtonFire() => holdingButtonFire;

    public override bool IsReloading() => reloading;

    public void OnTryFire(FireButtonPressedState state)
    {
        if (state != FireButtonPressedState.Press)
        {
            // Every state but Press lands here, and only Begin sets the hold. The count and the
            // press time start again either way.
            holdingButtonFire = state == FireButtonPressedState.Begin;
            _pressTime = Time.UnscaledNow;
            shotsFired = 0;
            return;
        }

        if (!IsLive || !CanPlayAnimationFire() || EquippedWeapon is not { } weapon) return;

        if (!weapon.HasAmmunition()) FireEmpty(weapon);
        else if (!weapon.IsAutomatic() && !IsStillOneClick(weapon)) FireWhenDue(weapon);
    }

    public void PlayReloadAnimation()
    {
        if (EquippedWeapon is not { } weapon) return;

        characterAnimator.Play(AStates.ReloadOf(weapon), layerActions);
        characterAnimator.SetBool(AHashes.Reloading, reloading = true);
        weapon.Reload();
    }

    public override void EjectCasing() => EquippedWeapon?.EjectCasing();

    public override void FillAmmunition(int amount) => EquippedWeapon?.FillAmmunition(amount);

    public override void SetSlideBack(int back) => EquippedWeapon?.SetSlideBack(back);

    public override void SetActiveMagazine(int active) => equippedWeaponMagazine?.SceneObject.Active = active != 0;

    public override void AnimationEndedReload() => reloading = false;

    public override void AnimationEndedBolt() => UpdateBolt(false);

    private bool CanPlayAnimationFire() => !(holstered || holstering || IsBusy);

    private bool CanPlayAnimationReload() =>
        !IsBusy && EquippedWeapon is { } weapon && (weapon.CanReloadWhenFull() || !weapon.IsFull());

    /// <summary>
    /// Keeps one click from firing twice. It holds when a shot has gone off since the button last
    /// changed and that change is more recent than the repeat delay: with a delay of 0.3 s, a click
    /// at 10.0 s that fired is blocked until 10.3 s.
    /// </summary>
    private bool IsStillOneClick(WeaponBehaviour weapon) =>
        lastShotTime >= _pressTime && Time.UnscaledNow - _pressTime < weapon.GetRepeatDelay();

    private void KeepFiring()
    {
        if (CanPlayAnimationFire() && EquippedWeapon is { } weapon && weapon.HasAmmunition() && weapon.IsAutomatic())
        {
            FireWhenDue(weapon);
        }
        else shotsFired = 0;
    }

    // On unscaled time, so that slow motion slows the world and not the player.
    private void FireWhenDue(WeaponBehaviour weapon)
    {
        // Sixty over the rate gives the seconds between shots, so a rate of 600 allows one every
        // 0.1 s.
        if (Time.UnscaledNow - lastShotTime > 60f / weapon.GetRateOfFire()) Fire(weapon);
    }

    private void Fire(WeaponBehaviour weapon)
    {
        shotsFired++;
        lastShotTime = Time.UnscaledNow;
        weapon.Fire(aiming && equippedWeaponScope.Exists ? equippedWeaponScope.GetMultiplierSpread() : 1f);

        var slot = WeaponSlots.Of(inventory.GetEquippedIndex());
        // Compared with false so that a weapon without a slot, where this is null, still plays the
        // recoil.
        if (slot?.Recoils != false) characterAnimator.CrossFade(AStates.Fire, FireFade, layerOverlay);

        // Tested after the shot, so a gun that it emptied skips the bolt and, if it reloads
        // itself, waits in ReloadAfterDelay.
        if (weapon.IsBoltAction() && weapon.HasAmmunition()) UpdateBolt(true);
        if (!weapon.HasAmmunition() && weapon.GetAutomaticallyReloadOnEmpty()) Run(ReloadAfterDelay(weapon));
        if (slot?.SingleShot == true) PlayReloadAnimation();
    }

    private void FireEmpty(WeaponBehaviour weapon)
    {
        // A gun that was put away before it could reload itself does so now.
        var overdue = Time.UnscaledNow - lastShotTime > weapon.GetAutomaticallyReloadOnEmptyDelay();
        if (overdue && weapon.GetAutomaticallyReloadOnEmpty())
        {
            PlayReloadAnimation();
            return;
        }

        // The click counts as a shot for timing. A gun that reloads itself is left out, because
        // each click would push back the moment at which its reload is overdue.
        if (!weapon.GetAutomaticallyReloadOnEmpty()) lastShotTime = Time.UnscaledNow;
        // Lets the empty click play out instead of starting it again with each press.
        if (characterAnimator.IsInState(AStates.FireEmpty, layerOverlay)) return;

        characterAnimator.CrossFade(AStates.FireEmpty, FireFade, layerOverlay);
    }

    private IEnumerator<Wait> ReloadAfterDelay(WeaponBehaviour weapon)
    {
        yield return Wait.Seconds(weapon.GetAutomaticallyReloadOnEmptyDelay());
        // During the wait the weapon may have been switched or filled, or the hands may have
        // become busy, so everything is asked again.
        if (weapon == EquippedWeapon && !weapon.HasAmmunition() && CanPlayAnimationFire()) PlayReloadAnimation();
    }

    private void UpdateBolt(bool value) => characterAnimator.SetBool(AHashes.Bolt, bolting = value);

    /// <summary>A reload that goes cartridge by cartridge repeats for as long as the animators' flag stays set.</summary>
    private void StopLoadingWhenFull()
    {
        if (!characterAnimator.GetBool(AHashes.Reloading) || EquippedWeapon is not { } weapon || !weapon.IsFull()) return;

        // Only the animators' flags go here. The reloading field stays true until
        // AnimationEndedReload, so the hands count as busy while the clip finishes.
        characterAnimator.SetBool(AHashes.Reloading, false);
        weapon.GetAnimator().SetBool(AHashes.Reloading, false);
    }
}
