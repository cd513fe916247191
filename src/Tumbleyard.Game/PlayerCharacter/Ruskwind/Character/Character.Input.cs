/*
 * Turns control and key input into stored axes, held flags and calls that start an action.
 * Movement, look, aim and run are only stored here and take effect when the frame's update reads
 * them, while a reload, throw or stab starts at once if its CanPlay check passes. Apart from the
 * tutorial text, the methods that take an ActionPhase do nothing while cursorLocked is false.
 */
using Tumbleyard.Shell;

namespace Pelarvo.Ruskwind;

// The ways in for the on-screen controls and for the keys.
public sealed partial class Character
{
    /// <summary>Look-sensitivity settings above this act as this.</summary>
    public const float MaxLookSensitivity = 0.2f;

    /// <summary>Settings below this act as this, so that no setting stops the view from turning.</summary>
    public const float MinLookSensitivity = 0.02f;

    public bool holdToRun = true;
    public bool holdToAim = true;

    /// <summary>This frame's look input, scaled by the sensitivity.</summary>
    public Vector2 axisLook;
    public Vector2 axisMovement;
    public bool cursorLocked = true;

    /// <summary>
    /// These two are wishes. OnFrame turns them into aiming and running only when CanAim and CanRun
    /// agree, so a held button takes effect again by itself once an action ends.
    /// </summary>
    private bool holdingButtonAim;
    private bool holdingButtonRun;
    private bool tutorialTextVisible;

    public override Vector2 GetInputMovement() => axisMovement;

    public override Vector2 GetInputLook() => axisLook;

    public override bool IsCursorLocked() => cursorLocked;

    public override bool IsTutorialTextVisible() => tutorialTextVisible;

    public void OnMove(float x, float y) => axisMovement = new Vector2(x, y);

    public void OnLook(float x, float y)
    {
        axisLook = new Vector2(x, y);
        if (!EquippedWeapon.Exists || !equippedWeaponScope.Exists) return;

        // A scope's figure is for the fastest setting, so that aiming turns no faster than the hip at any setting.
        var hip = Math.Clamp(GlobalSettings.LookSensitivity, MinLookSensitivity, MaxLookSensitivity);
        // A figure of 0.1 gives 0.5, so at a setting of 0.1 the look input is scaled by 0.05 when
        // aiming and by 0.1 from the hip. A figure of 0.3 is capped at 1, which leaves aiming as
        // fast as the hip.
        var scope = MathF.Min(equippedWeaponScope.GetMultiplierMouseSensitivity() / MaxLookSensitivity, 1f);
        axisLook *= aiming ? hip * scope : hip;
    }

    public void OnTryJump() => movementBehaviour.Jump();

    public void OnTryJeckPack(float boost) => movementBehaviour.JeckPackBoost(boost);

    public void OnTryJump(ActionPhase phase)
    {
        if (IsPerformed(phase)) OnTryJump();
    }

    public void OnTryAiming(ActionPhase phase) => Follow(ref holdingButtonAim, phase, holdToAim);

    public void OnTryRun(ActionPhase phase) => Follow(ref holdingButtonRun, phase, holdToRun);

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
        if (IsPerformed(phase) && CanPlayAnimationMelee()) PlayMelee();
    }

    public void OnTryInspect(ActionPhase phase)
    {
        if (IsPerformed(phase) && CanPlayAnimationInspect()) Inspect();
    }

    public void OnTryHolster(ActionPhase phase)
    {
        if (!cursorLocked || !CanPlayAnimationHolster()) return;
        if (phase != ActionPhase.Performed && !(phase == ActionPhase.Started && holstered)) return;

        SetHolstered(!holstered);
        // Stays set until the holster clip's end event, and keeps firing, aiming and weapon
        // changes waiting.
        holstering = true;
    }

    public void OnUpdateTutorial(ActionPhase phase)
    {
        // Started shows the text and Canceled hides it. Performed falls between the two and must
        // not hide it early.
        if (phase != ActionPhase.Performed) tutorialTextVisible = phase == ActionPhase.Started;
    }

    /// <summary>
    /// A key going down sends both Started and Performed, so answering only the second gives one
    /// action per press.
    /// </summary>
    private bool IsPerformed(ActionPhase phase) => cursorLocked && phase == ActionPhase.Performed;

    /// <summary>
    /// When holding, Started sets the flag and Canceled clears it. When toggling, only Performed
    /// counts: the first press turns the flag on, its release changes nothing, and the next press
    /// turns it off.
    /// </summary>
    private void Follow(ref bool holding, ActionPhase phase, bool holdToKeep)
    {
        if (!cursorLocked) return;

        if (holdToKeep && phase != ActionPhase.Performed) holding = phase == ActionPhase.Started;
        else if (!holdToKeep && phase == ActionPhase.Performed) holding = !holding;
    }
}
