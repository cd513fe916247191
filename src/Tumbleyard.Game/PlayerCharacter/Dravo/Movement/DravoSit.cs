namespace Dravo;

/// <summary>Crouches down and stands up again, but only where there is room overhead; a button calls it.</summary>
public sealed class DravoSit : Component
{
    public float sitHeight = 1f;        // m
    public float standHeight;           // m, the controller's height at start
    public float changeSitSpeed = 5f;   // a second
    public float rayDistance = 0.9f;    // m of headroom needed to stand up
    public float sitSpeed = 1.6f;       // m/s
    public float walkSpeed;             // m/s, the movement's at start
    public SoundClip? sitSFX;
    public DravoMovement controller = null!;
    public SoundSource audioSource = null!;
    public bool isSit;
    public bool isChangedSitCondition;
    public float t;

    private CharacterController Capsule => controller.GetCharacterController;

    /// <summary>Whether standing up would put the head into something.</summary>
    public bool IsHeadBlocked
    {
        get
        {
            var top = Capsule.Transform.ToWorldPoint(Capsule.Centre) + Vector3.Up * Capsule.Height / 2f;
            return Probe.Ray(new Ray(top, Vector3.Up), out _, rayDistance, ~LayerMask.Of(SceneObject.Layer), triggers: false);
        }
    }

    public void Sit()
    {
        if (isSit && IsHeadBlocked) return;

        isSit = !isSit;
        isChangedSitCondition = true;
        controller.ChangeMoveCondition(isSit ? MoveConditions.Sit : MoveConditions.Idle);
        if (sitSFX is not null) audioSource.PlayOnce(sitSFX);
    }

    protected override void OnCreate()
    {
        (controller, audioSource) = (Require<DravoMovement>(), audioSource ?? Require<SoundSource>());
        (standHeight, walkSpeed) = (Require<CharacterController>().Height, controller.WalkSpeed);
    }

    protected override void OnFrame()
    {
        if (controller.GetMoveCondition == MoveConditions.Climb && isSit)
        {
            isSit = false;
            isChangedSitCondition = true;
        }

        if (isChangedSitCondition) RunField.Block(RunBlock.Seated, isSit);
        isChangedSitCondition = false;

        controller.WalkSpeed = isSit ? sitSpeed : walkSpeed;
        t = Maths.Clamp01(t + (isSit ? 1f : -1f) * Time.Delta * changeSitSpeed);

        // The feet stay where they are; the head comes down.
        var height = standHeight + (sitHeight - standHeight) * t;
        if (height != Capsule.Height) (Capsule.Height, Capsule.Centre) = (height, Vector3.Up * height / 2f);
    }

    protected override void OnDestroy() => RunField.Block(RunBlock.Seated, false);
}
