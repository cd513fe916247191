namespace Pelarvo.Ruskwind;

/// <summary>What the rest of the kit knows of the player's legs.</summary>
public abstract class MovementBehaviour : Component
{
    /// <summary>The game time of the last jump or of leaving the ground; 0 after landing.</summary>
    public abstract float GetLastJumpTime();
    public abstract float GetMultiplierForward();
    public abstract float GetMultiplierSideways();
    public abstract float GetMultiplierBackwards();
    public abstract Vector3 GetVelocity();

    public abstract bool IsGrounded();
    public abstract bool WasGrounded();
    public abstract bool IsJumping();
    public abstract bool IsCrouching();
    public abstract bool CanCrouch(bool newCrouching);

    public abstract void Jump();
    public abstract void JeckPackBoost(float boostForce);
    public abstract void Crouch(bool crouching);
    public abstract void TryCrouch(bool value);
    public abstract void TryToggleCrouch();
}
