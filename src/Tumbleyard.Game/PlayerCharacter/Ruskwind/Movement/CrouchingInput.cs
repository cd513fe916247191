/*
 * Passes key phases on to the movement, and ignores them while the cursor is free.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Turns the crouch key into crouching, held or toggled.</summary>
public sealed class CrouchingInput : Component
{
    public CharacterBehaviour characterBehaviour = null!;
    public MovementBehaviour movementBehaviour = null!;
    public bool holdToCrouch = true;

    public void Crouch(ActionPhase phase)
    {
        if (!characterBehaviour.IsCursorLocked()) return;

        // Holding crouches on Started and asks to stand on any other phase but Performed; toggling
        // acts on Performed alone.
        if (holdToCrouch && phase != ActionPhase.Performed) movementBehaviour.TryCrouch(phase == ActionPhase.Started);
        else if (!holdToCrouch && phase == ActionPhase.Performed) movementBehaviour.TryToggleCrouch();
    }
}
