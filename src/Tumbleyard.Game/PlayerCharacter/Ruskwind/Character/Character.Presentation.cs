/*
 * Feeds the frame's input, movement and stance to the arms' animator, then works out both cameras'
 * fields of view. OnFrame settles aiming and running first and then calls DriveAnimator before
 * UpdateFieldsOfView, because the zoom reads back the aiming figure that DriveAnimator has just
 * eased. Layers are looked up by name at each use, so the indexes follow whichever controller the
 * drawn weapon brought.
 */
namespace Pelarvo.Ruskwind;

// What the arms' animator and the two cameras are told each frame.
public sealed partial class Character
{
    private const float LeaningDampTime = 0.5f;     // s
    private const float PlayRateDampTime = 0.2f;    // s

    public float dampTimeTurning = 0.4f;            // s
    public float dampTimeLocomotion = 0.15f;        // s
    public float dampTimeAiming = 0.3f;             // s
    public float runningInterpolationSpeed = 12f;   // 1/s
    public float aimingSpeedMultiplier = 1f;

    public float fieldOfView = 100f;                // degrees
    public float fieldOfViewWeapon = 55f;           // degrees
    public float fieldOfViewRunningMultiplier = 1.05f;

    private float runningAlpha;

    private int layerHolster => Layer(AStates.LayerHolster);
    private int layerActions => Layer(AStates.LayerActions);
    private int layerOverlay => Layer(AStates.LayerOverlay);

    private int Layer(string name) => characterAnimator.LayerIndex(name);

    private void DriveAnimator()
    {
        StopLoadingWhenFull();

        // Unscaled time keeps the damping at its normal pace in slow motion.
        var (animator, movement, delta) = (characterAnimator, movementBehaviour, Time.UnscaledDelta);
        // The axes are added and then capped: 0.3 and 0.4 give 0.7, while a diagonal of 0.7 and
        // 0.7 gives 1 and not 1.4.
        var pace = Maths.Clamp01(MathF.Abs(axisMovement.X) + MathF.Abs(axisMovement.Y));
        // The clamp turns backward movement into 0, so only moving forward leans the arms.
        animator.SetFloat(AHashes.LeaningForward, Maths.Clamp01(axisMovement.Y), LeaningDampTime, delta);
        animator.SetFloat(AHashes.Movement, pace, dampTimeLocomotion, delta);
        animator.SetFloat(AHashes.Horizontal, axisMovement.X, dampTimeLocomotion, delta);
        animator.SetFloat(AHashes.Vertical, axisMovement.Y, dampTimeLocomotion, delta);
        animator.SetFloat(AHashes.Turning, MathF.Abs(axisLook.X), dampTimeTurning, delta);
        animator.SetFloat(AHashes.AimingAlpha, aiming ? 1f : 0f, dampTimeAiming, delta);
        animator.SetFloat(AHashes.AimingSpeedMultiplier, aimingSpeedMultiplier);

        animator.SetFloat(AHashes.PlayRateLocomotion, movement.IsGrounded() ? 1f : 0f, PlayRateDampTime, delta);
        animator.SetFloat(AHashes.PlayRateLocomotionForward, movement.GetMultiplierForward(), PlayRateDampTime, delta);
        animator.SetFloat(AHashes.PlayRateLocomotionSideways, movement.GetMultiplierSideways(), PlayRateDampTime, delta);
        animator.SetFloat(AHashes.PlayRateLocomotionBackwards, movement.GetMultiplierBackwards(), PlayRateDampTime, delta);

        animator.SetBool(AHashes.Aim, aiming);
        animator.SetBool(AHashes.Running, running);
        animator.SetBool(AHashes.Crouching, movement.IsCrouching());
    }

    private void UpdateFieldsOfView()
    {
        // Covers part of the remaining way each frame: at a speed of 12 and a frame of 0.02 s,
        // that is 0.24 of it. It comes before the return below, so the easing goes on with no
        // weapon in hand.
        runningAlpha = Maths.Blend(runningAlpha, running ? 1f : 0f, Time.Delta * runningInterpolationSpeed);
        if (EquippedWeapon is not { } weapon) return;

        var aimingAlpha = characterAnimator.GetFloat(AHashes.AimingAlpha);
        var widening = Maths.Blend(1f, fieldOfViewRunningMultiplier, runningAlpha);
        // At a full run from the hip, 100 degrees becomes 105. Standing and fully aimed, a weapon
        // figure of 0.5 brings it down to 50.
        cameraWorld.FieldOfView = fieldOfView * widening * Maths.Blend(1f, weapon.GetFieldOfViewMultiplierAim(), aimingAlpha);
        // The running factor is left out, so a sprint widens the world but not the view of the
        // weapon.
        cameraDepth.FieldOfView = fieldOfViewWeapon * Maths.Blend(1f, weapon.GetFieldOfViewMultiplierAimWeapon(), aimingAlpha);
    }
}
