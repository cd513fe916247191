/*
 * Takes input and either stores it for the rest of the character to read or starts an action. Most
 * buttons pass through IsPerformed or Follow, which ignore them while the cursor is not locked;
 * movement, look, the tutorial text and the overloads without a phase skip that test. A press that
 * arrives during a conflicting action is dropped, not queued.
 */
using Tumbleyard.Shell;

namespace Pelarvo.Ruskwind;

// The ways in for the on-screen controls and for the keys.
public sealed partial class Character
{
    /// <summary>Look-sensitivity settings above this act as this.</summary>
    public const float MaxLookSensitivity = 0.2f;

    public bool holdToRun = true;
    public bool holdToAim = true;

    /// <summary>This frame's look input, scaled by the sensitivity.</summary>
    public Vector2 axisLook;
    public Vector2 axisMovement;
    public bool cursorLocked = true;

    private bool _holdingButtonAim;
    private bool _holdingButtonRun;
    private bool _tutorialTextVisible;

    public override Vector2 GetInputMovement() => axisMovement;

    public override Vector2 GetInputLook() => axisLook;

    public override bool IsCursorLocked() => cursorLocked;

    public override bool IsTutorialTextVisible() => _tutorialTextVisible;

    public void OnMove(float x, float y) => axisMovement = new Vector2(x, y);

    public void OnLook(float x, float y)
    {
        axisLook = new Vector2(x, y);
        // Without both a weapon and a scope, the raw input stands unscaled.
        if (!EquippedWeapon.Exists || !_equippedWeaponScope.Exists) return;

        axisLook *= _aiming
            ? _equippedWeaponScope.GetMultiplierMouseSensitivity()
            : MathF.Min(GlobalSettings.LookSensitivity, MaxLookSensitivity);
    }

    public void OnTryJump() => _movementBehaviour.Jump();

    public void OnTryJeckPack(float boost) => _movementBehaviour.JeckPackBoost(boost);

    public void OnTryJump(ActionPhase phase)
    {
        if (IsPerformed(phase)) OnTryJump();
    }

    public void OnTryAiming(ActionPhase phase) => Follow(ref _holdingButtonAim, phase, holdToAim);

    public void OnTryRun(ActionPhase phase) => Follow(ref _holdingButtonRun, phase, holdToRun);

    public void OnTryPlayReload(ActionPhase phase)
    {
        if (IsPerformed(phase) && CanPlayAnimationReload()) PlayReloadAnimation();
    }

    public void OnTryThrowGrenade(ActionPhase phase)
    {
        if (IsPerformed(phase) && CanPlayAnimationGrenadeThrow()) PlayGrenadeThrow();
    }

    public void OnTryMelee(ActionPhase phase)
    {
        if (IsPerformed(phase) && CanPlayAnimationFire()) PlayMelee();
    }

    public void OnTryHolster(ActionPhase phase)
    {
        if (!cursorLocked || IsBusy || _switchingTo is not null) return;
        if (phase != ActionPhase.Performed && !(phase == ActionPhase.Started && _holstered)) return;

        SetHolstered(!_holstered);
        // Firing, throwing and stabbing all ask CanPlayAnimationFire, so they stay blocked while
        // this is set.
        _holstering = true;
    }

    public void OnUpdateTutorial(ActionPhase phase)
    {
        // Performed is passed over so that the text stays up from Started until the key is let go.
        if (phase != ActionPhase.Performed) _tutorialTextVisible = phase == ActionPhase.Started;
    }

    private bool IsPerformed(ActionPhase phase) => cursorLocked && phase == ActionPhase.Performed;

    private void Follow(ref bool holding, ActionPhase phase, bool holdToKeep)
    {
        if (!cursorLocked) return;

        // When holding, Started sets the flag and the release clears it; Performed falls between
        // the two and must not count as a release. When toggling, only Performed flips the flag,
        // so one press gives one change.
        if (holdToKeep && phase != ActionPhase.Performed) holding = phase == ActionPhase.Started;
        else if (!holdToKeep && phase == ActionPhase.Performed) holding = !holding;
    }
}
