/*
 * Ducks at once when allowed, but standing up is only a wish that OnFrame retries until there is
 * head room.
 */
namespace Pelarvo.Ruskwind;

// Ducking, and standing up again once there is room.
public sealed partial class Movement
{
    public bool canCrouch = true;
    public bool canCrouchWhileFalling;
    public bool canJumpWhileCrouching = true;
    public float crouchHeight = 1f;     // m

    /// <summary>What keeps the player from standing up.</summary>
    public LayerMask crouchOverlapsMask;

    private float standingHeight;
    private bool crouching;
    /// <summary>
    /// Set by a request to stand while crouched, and cleared by any call to Crouch.
    /// </summary>
    private bool _wantsToStand;

    public override bool IsCrouching() => crouching;

    /// <summary>
    /// Standing up needs the same permissions as ducking, and head room besides.
    /// </summary>
    public override bool CanCrouch(bool newCrouching) =>
        canCrouch && (isGrounded || canCrouchWhileFalling) && (newCrouching || HasHeadRoom());

    public override void Crouch(bool crouching)
    {
        this.crouching = crouching;
        _wantsToStand = false;
        MyController.Height = crouching ? crouchHeight : standingHeight;
        // Half the height keeps the capsule's foot at the object's origin: a height of 1 m puts
        // the centre at 0.5 m.
        MyController.Centre = Vector3.Up * MyController.Height / 2f;
    }

    public override void TryCrouch(bool value)
    {
        if (!value) _wantsToStand = crouching;
        else if (CanCrouch(true)) Crouch(true);
    }

    public override void TryToggleCrouch() => TryCrouch(!crouching);

    private bool HasHeadRoom()
    {
        // Measured from the standing height, since the capsule is short while crouched.
        var crown = Transform.Position + Vector3.Up * standingHeight;
        return !Probe.Any(crown, MyController.Radius, crouchOverlapsMask, triggers: false);
    }
}
