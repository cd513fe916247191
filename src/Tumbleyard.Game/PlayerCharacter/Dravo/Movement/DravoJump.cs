/*
 * Starts a jump by announcing it and writing the upward speed into the controller's moveDirection;
 * a press in the air does nothing.
 */
namespace Dravo;

/// <summary>Leaps from the ground; a button calls it.</summary>
public sealed class DravoJump : Component
{
    public float jumpForce = 7f;    // m/s upwards
    public SoundClip? jumpSFX;
    public DravoMovement controller = null!;
    public SoundSource audioSource = null!;

    public void Jump()
    {
        if (!controller.GetCharacterController.IsGrounded) return;

        controller.ChangeMoveCondition(MoveConditions.Jump);
        // Replaces the vertical speed rather than adding to it, so earlier downward speed does not
        // weaken the leap.
        controller.moveDirection.Y = jumpForce;
        controller.Gravity();
        if (jumpSFX is not null) audioSource.PlayOnce(jumpSFX);
    }

    protected override void OnCreate() => (controller, audioSource) = (Require<DravoMovement>(), audioSource ?? Require<SoundSource>());
}
