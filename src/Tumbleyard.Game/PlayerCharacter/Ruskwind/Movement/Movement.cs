namespace Pelarvo.Ruskwind;

/// <summary>Walks, runs, jumps and flies the player's capsule. It runs on unscaled time, so slow motion passes it by.</summary>
public sealed partial class Movement : MovementBehaviour, ICharacterHitListener
{
    private const float PushLift = 0.35f;
    private const float TuningFrameRate = 60f;  // the push is a force held for one physics step a frame at this rate

    public float acceleration = 9f;             // 1/s
    public float accelerationInAir = 3f;        // 1/s
    public float deceleration = 11f;            // 1/s
    public float airControl = 0.8f;

    public float speedWalking = 4f;             // m/s
    public float speedAiming = 3.2f;
    public float speedCrouching = 3.5f;
    public float speedRunning = 6.8f;
    public float walkingMultiplierForward = 1f;
    public float walkingMultiplierSideways = 1f;
    public float walkingMultiplierBackwards = 1f;

    public float gravity = 1.1f;                // m/s², while falling
    public float jumpGravity = 1f;              // m/s², while rising
    public float jumpForce = 100f;              // m that a jump clears
    public float stickToGroundForce = 0.03f;    // m a frame
    public float rigidbodyPushForce = 1f;       // N for each m/s

    public Vector3 Velocity;

    // What has been pushed in the frame under way: a long frame is walked in several strides, each of which may meet the
    // same crate, and that must not push it harder than the short frames that add up to the same time.
    [Transient] private readonly List<Body> _pushed = [];
    private int _pushFrame = -1;

    private Character playerCharacter = null!;
    private bool isGrounded;
    private bool wasGrounded;
    private bool jumping;
    private float lastJumpTime;

    public CharacterController MyController { get; private set; } = null!;

    private Vector2 Input => playerCharacter.GetInputMovement().ClampLength(1f);

    public override float GetLastJumpTime() => lastJumpTime;

    public override float GetMultiplierForward() => walkingMultiplierForward;

    public override float GetMultiplierSideways() => walkingMultiplierSideways;

    public override float GetMultiplierBackwards() => walkingMultiplierBackwards;

    public override Vector3 GetVelocity() => MyController.Velocity;

    public override bool IsGrounded() => MyController.IsGrounded;

    public override bool WasGrounded() => wasGrounded;

    public override bool IsJumping() => jumping;

    public override void Jump()
    {
        if (!isGrounded || (crouching && !canJumpWhileCrouching)) return;

        jumping = true;
        lastJumpTime = Time.Now;
        Velocity.Y = MathF.Sqrt(2f * jumpForce * jumpGravity);
    }

    public override void JeckPackBoost(float boostForce) => Launch(ToWorld(WalkingVelocity()) with { Y = boostForce });

    /// <summary>Takes the player off the ground.</summary>
    public void Launch(Vector3 velocity) => (Velocity, jumping) = (velocity, true);

    void ICharacterHitListener.OnCharacterHit(in CharacterHit hit)
    {
        // Only a ceiling stops a rise: a wall that is brushed on the way up is slid along.
        if (hit.MoveDirection.Y > 0f && Velocity.Y > 0f && hit.Normal.Y < -0.5f) Velocity.Y = 0f;

        if (hit.Collider.Body is not { } body) return;

        if (_pushFrame != Time.Frame)
        {
            _pushFrame = Time.Frame;
            _pushed.Clear();
        }

        if (_pushed.Contains(body)) return;
        _pushed.Add(body);

        // The fall speed is kept while standing, and must not count as a shove. Held for a step in every frame, the force
        // would push harder the more frames there are in a second, so each frame gives its share of the push at 60.
        var speed = (isGrounded && !jumping ? Velocity.Flat : Velocity).Length();
        var force = (hit.MoveDirection + Vector3.Up * PushLift) * speed * rigidbodyPushForce;
        body.AddImpulseAt(force * Time.FixedStep * Time.UnscaledDelta * TuningFrameRate, hit.Point);
    }

    protected override void OnCreate()
    {
        playerCharacter = Require<Character>();
        MyController = Require<CharacterController>();
        standingHeight = MyController.Height;
    }

    protected override void OnEnable()
    {
        (Velocity, jumping) = (Vector3.Zero, false);
        MyController.Enabled = true;
    }

    // A driver's capsule would otherwise stand in the road, unseen.
    protected override void OnDisable() => MyController.Enabled = false;

    protected override void OnFrame()
    {
        isGrounded = IsGrounded();
        if (isGrounded && !wasGrounded) (jumping, lastJumpTime) = (false, 0f);
        else if (!isGrounded && wasGrounded) lastJumpTime = Time.Now;

        if (_wantsToStand && CanCrouch(false)) Crouch(false);

        // Held in mid-air by a pause, the player must not gather speed.
        if (MyController.Enabled && !(playerCharacter.InAlly && playerCharacter.InAttack)) Move(Time.UnscaledDelta);

        wasGrounded = isGrounded;
    }

    private void Move(float delta)
    {
        var desired = DesiredVelocity();
        var walking = isGrounded && !jumping;
        if (walking) Walk(desired, delta);
        else if (!isGrounded) Fly(desired, delta);

        var displacement = Velocity * delta;
        if (walking) displacement.Y = -stickToGroundForce;
        MyController.Move(displacement);
    }

    private void Walk(Vector3 desired, float delta)
    {
        var rate = desired == Vector3.Zero ? deceleration : acceleration;
        Velocity = Vector3.Blend(Velocity, desired with { Y = Velocity.Y }, rate * delta);
    }

    private void Fly(Vector3 desired, float delta)
    {
        var walkedOffAnEdge = wasGrounded && !jumping;
        if (walkedOffAnEdge) Velocity.Y = 0f;

        Velocity += desired * accelerationInAir * airControl * delta;
        Velocity.Y -= (Velocity.Y < 0f ? gravity : jumpGravity) * delta;
    }

    private Vector3 DesiredVelocity()
    {
        var velocity = playerCharacter.IsRunning() ? Input * speedRunning
            : crouching ? Input * speedCrouching
            : playerCharacter.IsAiming() ? Input * speedAiming
            : WalkingVelocity();
        return ToWorld(velocity) * (playerCharacter.EquippedWeapon?.GetMultiplierMovementSpeed() ?? 1f);
    }

    private Vector2 WalkingVelocity()
    {
        var lengthways = Input.Y > 0f ? walkingMultiplierForward : walkingMultiplierBackwards;
        return Input * speedWalking * new Vector2(walkingMultiplierSideways, lengthways);
    }

    private Vector3 ToWorld(Vector2 velocity) => Transform.ToWorldDirection(new Vector3(velocity.X, 0f, velocity.Y));
}
