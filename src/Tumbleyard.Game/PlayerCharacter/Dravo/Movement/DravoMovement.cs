/*
 * Turns touch input into motion once a frame: MovePlayer settles the velocity and the move
 * condition, Gravity adds the fall and moves the capsule, then RotatePlayer turns the body, so a
 * step follows the facing of the frame before. Everything shares moveDirection, whose X and Z are
 * replaced on the ground and left alone in the air, while Y builds up from frame to frame. Other
 * components read the condition, listen to its signal, or write the speeds and the direction
 * through the properties.
 */
namespace Dravo;

/// <summary>Walks, runs and falls by the stick and the run lock, and turns by the look field. There is no steering in the air.</summary>
public sealed class DravoMovement : Component
{
    private const float Still = 1e-10f;     // m²/s², below which the velocity counts as none

    public readonly Signal<MoveConditions> MoveCondition = new();

    public float sensivity = 10f;
    public float rotateSpeedSmooth = 12f;
    public float gravity = 20f;             // m/s²
    public float walkSpeed = 3.5f;          // m/s
    public float runSpeed = 7f;             // m/s

    public CharacterController controller = null!;
    public Joystick? joystickInput;
    public TouchField? touchField;
    public RunField? runField;

    public MoveConditions moveCondition = MoveConditions.Walk;
    public Vector3 moveDirection;
    public Vector2 rotateAngle;
    public float oldPlayerPositionY;

    public float SetRotation { set => rotateAngle.Y = value; }
    public float WalkSpeed { get => walkSpeed; set => walkSpeed = value; }
    public float Sensivity { get => sensivity; set => sensivity = value; }
    public float RotateSpeedSmooth { get => rotateSpeedSmooth; set => rotateSpeedSmooth = value; }
    public Vector3 Direction { get => moveDirection; set => moveDirection = value; }
    /// <summary>
    /// Looks only at the horizontal part, so a walker that falls straight down counts as stopped.
    /// </summary>
    public bool IsStopMove => moveDirection.X == 0f && moveDirection.Z == 0f;
    public Joystick? GetJoystickInput => joystickInput;
    public TouchField? GetTouchField => touchField;
    public RunField? GetRunField => runField;
    public CharacterController GetCharacterController => controller;
    public MoveConditions GetMoveCondition => moveCondition;

    /// <summary>
    /// Stores the condition before raising the signal, so a listener that reads it back sees the
    /// new one. Repeats are dropped, which lets MovePlayer report every frame.
    /// </summary>
    public void ChangeMoveCondition(MoveConditions condition)
    {
        if (condition == moveCondition) return;

        moveCondition = condition;
        MoveCondition.Raise(condition);
    }

    /// <summary>
    /// Time enters twice, once for velocity and once for distance: from rest, a frame of 0.02 s
    /// gives -0.4 m/s and a drop of 0.008 m.
    /// </summary>
    public void Gravity()
    {
        moveDirection.Y -= gravity * Time.Delta;
        controller.Move(moveDirection * Time.Delta);
    }

    protected override void OnCreate()
    {
        controller = Require<CharacterController>();
        joystickInput = Find.First<Joystick>(includeHidden: true);
        touchField = Find.First<TouchField>(includeHidden: true);
        runField = Find.First<RunField>(includeHidden: true);
        if (joystickInput is null) Log.Error("Didn't find \"Joystick\" component. Add a joystick to the scene.");
        if (touchField is null) Log.Error("Didn't find \"TouchField\" component. Add a touch field to the scene.");
        if (runField is null) Log.Error("Didn't find \"RunField\" component. Add a run field to the scene.");
    }

    /// <summary>
    /// Starts from the facing in the scene; otherwise the first frames would swing the body towards
    /// a stale angle.
    /// </summary>
    protected override void OnEnable() => rotateAngle.Y = Transform.EulerAngles.Y;

    protected override void OnFrame()
    {
        MovePlayer();
        RotatePlayer();
    }

    private void MovePlayer()
    {
        // Bumping a ceiling leaves the height as it was, and the rise ends there.
        if (Transform.Position.Y == oldPlayerPositionY) moveDirection.Y = 0f;

        if (controller.IsGrounded)
        {
            // Fell lasts only until the end of this branch, which sets Idle, Walk or Run, so it is
            // caught through the signal and not by polling.
            if (moveCondition == MoveConditions.Fall) ChangeMoveCondition(MoveConditions.Fell);

            var running = RunField.inRunField;
            var speed = running ? runSpeed : walkSpeed;
            var forward = running ? 1f : Joystick.Vertical();
            var velocity = Transform.ToWorldDirection(new Vector3(Joystick.Horizontal(), 0f, forward)) * speed;
            // Drops any falling speed on the ground but keeps a rise, so that upward motion is not
            // cancelled while the capsule still touches.
            moveDirection = velocity with { Y = MathF.Max(moveDirection.Y, 0f) };

            if (velocity.LengthSquared() < Still) ChangeMoveCondition(MoveConditions.Idle);
            else ChangeMoveCondition(running ? MoveConditions.Run : MoveConditions.Walk);
        }
        else
        {
            ChangeMoveCondition(MoveConditions.Fall);
        }

        // Taken before the move, so the next frame's comparison shows whether this move changed
        // the height.
        oldPlayerPositionY = Transform.Position.Y;
        Gravity();
    }

    private void RotatePlayer()
    {
        rotateAngle.Y += TouchField.touchDist.X * sensivity * Time.Delta;
        var target = Quaternion.Euler(0f, rotateAngle.Y, 0f);
        // Covers a share of the remaining angle: 0.02 s at 12 gives 0.24 of it. The clamp stops a
        // long frame from overshooting, and a smoothing of 0 or less turns at once.
        Transform.Rotation = rotateSpeedSmooth > 0f
            ? Quaternion.Slerp(Transform.Rotation, target, Maths.Clamp01(Time.Delta * rotateSpeedSmooth))
            : target;
    }
}
