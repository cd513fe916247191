namespace Zanthor.Tarnhollow;

/// <summary>
/// A pilot on foot, driven like any vehicle: it walks along the ground at full speed whatever the stick's tilt, runs,
/// jumps, floats freely when told to, looks about on a gimbal, pushes loose things it walks into, and plays its footsteps.
/// </summary>
public class FirstPersonCharacterController : Component, ICharacterHitListener
{
    private const float PushShare = 0.1f;          // of the walker's velocity, as an impulse in each step
    private const float LandingStepDelay = 0.5f;   // m of step cycle between landing and the next footstep

    public GimbalController? gimbalController;
    public float rotationSensitivityX;      // degrees for each unit of look input
    public float rotationSensitivityY;
    public float rotationSensitivityZ;

    public float walkSpeed = 5f;            // m/s
    public float runSpeed = 10f;            // m/s
    public float runstepLengthen = 0.7f;    // footsteps come this much slower for the speed while running
    public float jumpSpeed = 10f;           // m/s
    public float stickToGroundForce = 10f;  // m/s downward while on the ground
    public float gravityMultiplier = 2f;
    public bool enableVerticalMovement;
    public float stepInterval = 5f;         // m of step cycle between footsteps
    public float speed = 5f;                // m/s
    public bool isRunning;

    public List<SoundClip> footstepSounds = [];
    public SoundClip? jumpSound;
    public SoundClip? landSound;

    protected bool jump;
    protected Vector3 input;
    protected Vector3 moveDir;
    protected CollisionFlags collisionFlags;
    protected bool previouslyGrounded;
    protected float stepCycle;
    protected float nextStep;
    protected bool jumping;
    protected CharacterController? characterController;
    protected SoundSource? audioSource;

    public Vector3 MovementInputs => input;
    public CollisionFlags CollisionFlags => collisionFlags;
    public bool IsGrounded => characterController?.IsGrounded ?? false;
    public bool IsJumping => jumping;
    public float StepCycle => stepCycle;
    public CharacterController? CharacterController => characterController;

    /// <summary>Horizontal, vertical and forward, shortened to a length of 1 when longer.</summary>
    public void SetMovementInputs(float horizontalMovement, float verticalMovement, float forwardMovement) =>
        input = new Vector3(horizontalMovement, verticalMovement, forwardMovement).ClampLength(1f);

    public void SetRotationInputs(float horizontalRotationInput, float verticalRotationInput) =>
        gimbalController?.Rotate(rotationSensitivityY * horizontalRotationInput, rotationSensitivityX * verticalRotationInput);

    public void SetRunning(bool isRunning)
    {
        this.isRunning = isRunning;
        speed = isRunning ? runSpeed : walkSpeed;
    }

    /// <summary>Kept until the walker next stands on the ground.</summary>
    public void Jump() => jump = true;

    void ICharacterHitListener.OnCharacterHit(in CharacterHit hit)
    {
        // Standing on a crate is not pushing it.
        if (collisionFlags == CollisionFlags.Below || hit.Collider.Body is not { IsKinematic: false } body) return;

        // The way the walker is going, not how far it got: against a crate it hardly gets anywhere, and would never push.
        // Keeping to the ground presses down, which is no push.
        var going = characterController!.IsGrounded ? moveDir with { Y = MathF.Max(moveDir.Y, 0f) } : moveDir;
        body.AddImpulseAt(going * PushShare, hit.Point);
    }

    protected override void OnCreate()
    {
        characterController = Get<CharacterController>();
        audioSource = Get<SoundSource>();
        if (gimbalController is null)
        {
            Log.Warning("Add a gimbal controller to the first person character to enable looking around and rotating.");
        }

        (jumping, stepCycle, nextStep, speed) = (false, 0f, 0f, walkSpeed);
    }

    protected override void OnFrame()
    {
        if (characterController is null) return;

        var grounded = characterController.IsGrounded;
        if (!previouslyGrounded && grounded)
        {
            PlayLandingSound();
            moveDir.Y = 0f;
            jumping = false;
        }

        if (!grounded && !jumping && previouslyGrounded) moveDir.Y = 0f;
        previouslyGrounded = grounded;
    }

    protected override void OnFixedStep()
    {
        if (characterController is null) return;

        var step = Time.Delta;
        var desired = Transform.Right * input.X + Transform.Up * input.Y + Transform.Forward * input.Z;
        if (enableVerticalMovement) moveDir = desired * speed;
        else Walk(desired, step);

        characterController.Move(moveDir * step);
        collisionFlags = characterController.Collisions;
        ProgressStepCycle(step);
    }

    /// <summary>Along the ground underfoot, with gravity in the air.</summary>
    private void Walk(Vector3 desired, float step)
    {
        var controller = characterController!;
        var centre = Transform.ToWorldPoint(controller.Centre);
        var others = Probe.UsualLayers & ~LayerMask.Of(SceneObject.Layer);
        if (Probe.Sphere(new Ray(centre, Vector3.Down), controller.Radius, out var ground, controller.Height / 2f, others, triggers: false))
        {
            desired = desired.ProjectOnPlane(ground.Normal);
        }

        desired = desired.Normalized;
        (moveDir.X, moveDir.Z) = (desired.X * speed, desired.Z * speed);

        if (controller.IsGrounded)
        {
            moveDir.Y = -stickToGroundForce;
            if (!jump) return;

            moveDir.Y = jumpSpeed;
            PlayJumpSound();
            (jump, jumping) = (false, true);
        }
        else moveDir += Simulation.Gravity * gravityMultiplier * step;
    }

    /// <summary>Steps come with walking and strafing, not with rising or sinking while floating.</summary>
    private void ProgressStepCycle(float step)
    {
        var velocity = characterController!.Velocity;
        if (velocity != Vector3.Zero && (input.X != 0f || input.Z != 0f))
        {
            stepCycle += (velocity.Length() + speed * (isRunning ? runstepLengthen : 1f)) * step;
        }

        if (stepCycle <= nextStep) return;

        nextStep = stepCycle + stepInterval;
        PlayFootStepAudio();
    }

    /// <summary>Never the same clip twice in a row: the one played goes to the front, where it is not drawn next time.</summary>
    private void PlayFootStepAudio()
    {
        if (!characterController!.IsGrounded || footstepSounds.Count == 0) return;

        // With one clip there is nothing to vary.
        var n = footstepSounds.Count == 1 ? 0 : Rand.Range(1, footstepSounds.Count);
        audioSource?.PlayOnce(footstepSounds[n]);
        (footstepSounds[n], footstepSounds[0]) = (footstepSounds[0], footstepSounds[n]);
    }

    private void PlayJumpSound() => audioSource?.PlayOnce(jumpSound);

    private void PlayLandingSound()
    {
        audioSource?.PlayOnce(landSound);
        nextStep = stepCycle + LandingStepDelay;
    }
}
