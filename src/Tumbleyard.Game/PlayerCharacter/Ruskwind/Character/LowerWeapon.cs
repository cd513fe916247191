/*
 * Turns a toggled request and a nearby wall into one lowered flag, worked out anew each frame for
 * the animator and for IsLowered.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Decides when the weapon is carried low: on request, or close to a wall.</summary>
public sealed class LowerWeapon : Component
{
    public Animator characterAnimator = null!;
    public CharacterBehaviour characterBehaviour = null!;
    public InventoryBehaviour inventoryBehaviour = null!;
    public WallAvoidance? wallAvoidance;
    public bool stopWhileFiring = true;

    private bool loweredPressed;
    private bool _lowered;

    private bool IsAtEase =>
        !(characterBehaviour.IsAiming() || characterBehaviour.IsRunning() || characterBehaviour.IsHolstered())
        && !characterBehaviour.IsInspecting();

    public bool IsLowered() => _lowered;

    public void Lower(ActionPhase phase)
    {
        // The request outlasts aiming or running: OnFrame only masks it, so the weapon drops again
        // afterwards.
        if (phase == ActionPhase.Performed && characterBehaviour.IsCursorLocked() && IsAtEase) loweredPressed = !loweredPressed;
    }

    protected override void OnFrame()
    {
        if (!this.HasReferences(characterAnimator, characterBehaviour, inventoryBehaviour)) return;

        // Either cause is enough, but each condition after it can veto; with no lower data there
        // is no pose to take, so the weapon stays up.
        _lowered = (loweredPressed || wallAvoidance is { HasWall: true })
            && IsAtEase
            && !(stopWhileFiring && characterBehaviour.IsHoldingButtonFire())
            && inventoryBehaviour.GetEquippedAnimationData()?.GetLowerData() is not null;
        characterAnimator.SetBool(AHashes.Lowered, _lowered);
    }
}
