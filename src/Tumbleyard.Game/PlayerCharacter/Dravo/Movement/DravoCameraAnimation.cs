namespace Dravo;

/// <summary>Bobs the view with the pace, and gives it a kick on a jump and a dip on landing after a long enough fall.</summary>
public sealed class DravoCameraAnimation : Component
{
    public float changeAnimationSpeed = 4f;     // a second
    public float timeToFallAnimation = 0.4f;    // s in the air before a landing shows
    public DravoMovement controller = null!;
    public string move = "Move";
    public string jump = "Jump";
    public string fell = "Fell";
    public float blendAnimation;
    public float currentBlendAnimation;
    public float fallTime;
    public Animator cameraAnimator = null!;

    protected override void OnCreate() => cameraAnimator = Require<Animator>();

    protected override void OnEnable() => controller.MoveCondition.Add(OnMoveCondition);

    protected override void OnDisable() => controller.MoveCondition.Remove(OnMoveCondition);

    protected override void OnFrame()
    {
        currentBlendAnimation = Maths.MoveTowards(currentBlendAnimation, blendAnimation,
            Maths.Clamp01(Time.Delta * changeAnimationSpeed));
        cameraAnimator.SetFloat(move, currentBlendAnimation);
        if (fallTime > 0f) fallTime += Time.Delta;
    }

    private void OnMoveCondition(MoveConditions condition)
    {
        switch (condition)
        {
            case MoveConditions.Walk: blendAnimation = 0.5f; break;
            case MoveConditions.Run: blendAnimation = 1f; break;
            case MoveConditions.Idle or MoveConditions.Climb: blendAnimation = 0f; break;
            case MoveConditions.Jump: cameraAnimator.Play(jump); break;
            case MoveConditions.Fall: fallTime += Time.Delta; break;
            case MoveConditions.Fell:
                if (fallTime >= timeToFallAnimation) cameraAnimator.Play(fell);
                fallTime = 0f;
                break;
        }
    }
}
