/*
 * Takes over from DravoMovement while the player is on a ladder: ClimbUp enables this component
 * and disables the controller, and ClimbDown swaps them back. In between, each frame moves the
 * climber by the stick, draws him sideways onto the ladder, checks whether he has reached an end,
 * and turns him within a limited range. The capsule and the look settings still come from the
 * controller.
 */
namespace Dravo;

/// <summary>Climbs a ladder by the stick's up and down, facing it, and steps off at its top or its foot.</summary>
public sealed class DravoLadderMovement : Component
{
    private const float StepOffTop = 3f;    // m/s forwards

    public float climbSpeed = 2.5f;         // m/s
    public float normalizationSpeed = 3f;   // a second, to draw the climber onto the ladder
    public Vector2 rangeCameraRotation = new(-60f, 60f);   // degrees either side of facing the ladder
    public SoundClip? climbSFX;
    public float clingPlayerRotation;       // degrees
    public DravoMovement controller = null!;
    public SoundSource audioSource = null!;
    public LadderArea? ladderArea;
    public Vector3 moveDiraction;
    public Vector3 playerStartClimbUpPosition;
    public Vector2 rotateAngle;
    public float t;

    public void ClimbUp(LadderArea ladder)
    {
        ladderArea = ladder;
        Enabled = true;
        controller.Enabled = false;
        t = 0f;
        controller.Direction = Vector3.Zero;
        // Blocking also drops a locked run, and ClimbDown does not bring the lock back.
        RunField.Block(RunBlock.Climbing, true);
        playerStartClimbUpPosition = Transform.Position;
        var away = -ladder.LadderTransform.Right;
        // The yaw that faces along away: a ladder whose Right is (-1, 0, 0) gives away (1, 0, 0)
        // and 90 degrees.
        clingPlayerRotation = MathF.Atan2(away.X, away.Z) * Maths.RadiansToDegrees;
        rotateAngle = Vector2.Zero;
    }

    public void ClimbDown(Vector3 direction)
    {
        Enabled = false;
        controller.Enabled = true;
        RunField.Block(RunBlock.Climbing, false);
        // The direction is relative to the climber, so the step off the top goes the way he is
        // facing at that moment.
        controller.Direction = Transform.ToWorldDirection(direction);
        audioSource.Stop();
    }

    protected override void OnCreate()
    {
        (controller, audioSource) = (Require<DravoMovement>(), audioSource ?? Require<SoundSource>());
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (ladderArea is not { } ladder) return;

        Climb(ladder);
        Turn();
    }

    private void Climb(LadderArea ladder)
    {
        var v = Joystick.Vertical();
        if (v == 0f) audioSource.Stop();
        else if (!audioSource.IsPlaying && climbSFX is not null) audioSource.PlayOnce(climbSFX);

        moveDiraction = Transform.Up * v * climbSpeed;
        controller.GetCharacterController.Move(moveDiraction * Time.Delta);

        // At 3 a second, t reaches 1 after a third of a second, and the climber is then held on
        // the ladder's line.
        t += Time.Delta * normalizationSpeed;
        var onto = Vector3.Lerp(playerStartClimbUpPosition, ladder.BottomLadderPosition, Maths.Clamp01(t));
        var position = Transform.Position;
        // Only X and Z are drawn in; Y keeps the height that Move has just reached.
        Transform.Position = onto with { Y = position.Y };

        // The foot counts only while climbing down, or a climber who starts there would step off
        // at once.
        if (ladder.IsEndLadderPosition(position)) ClimbDown(Vector3.Forward * StepOffTop);
        else if (v < 0f && (ladder.IsBottomPosition(position) || ladder.IsStartLadderPosition(position))) ClimbDown(Vector3.Zero);

        controller.ChangeMoveCondition(MoveConditions.Climb);
    }

    private void Turn()
    {
        // Clamped before the ladder's yaw is added: with a yaw of 90 and a range of 60 either
        // side, the view stays between 30 and 150 degrees.
        rotateAngle.Y = Math.Clamp(rotateAngle.Y + TouchField.touchDist.X * controller.Sensivity * Time.Delta,
            rangeCameraRotation.X, rangeCameraRotation.Y);
        var target = Quaternion.Euler(0f, rotateAngle.Y + clingPlayerRotation, 0f);
        Transform.Rotation = controller.RotateSpeedSmooth > 0f
            ? Quaternion.Slerp(Transform.Rotation, target, Maths.Clamp01(Time.Delta * controller.RotateSpeedSmooth))
            : target;
    }
}
