namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// The lock boxes round a target box, one for each launcher aimed at its target, drawn afresh every frame: each is told
/// of its lock during the frame and all are cleared at its end. A completed lock's box shrinks onto the target box, and
/// the count shows completed locks only.
/// </summary>
public class HUDTargetBox_LocksController : Component
{
    private static readonly string[] s_counts = [.. Enumerable.Range(0, 10).Select(count => count.ToString())];

    public Label? numLocksText;
    public int numLocks;
    public List<HUDTargetBox_LockController> lockBoxes = [];
    public float animationTime = 0.5f;   // s for a completed lock's box to shrink
    public int lastUsedIndex = -1;

    protected Routine? resetRoutine;

    /// <summary>Draws the next lock box for the locker; lockers beyond the boxes are not drawn.</summary>
    public void AddLock(TargetLocker targetLocker)
    {
        lastUsedIndex++;
        if (lastUsedIndex >= lockBoxes.Count) return;

        var box = lockBoxes[lastUsedIndex];
        box.SceneObject.Active = true;
        switch (targetLocker.LockState)
        {
            case LockState.Locked:
                box.Activate();
                SetMargins(box, Completed(targetLocker));
                numLocks++;
                break;
            case LockState.Locking:
                box.Activate();
                SetMargins(box, 0f);
                break;
            default:
                box.Deactivate();
                break;
        }

        ShowCount();
    }

    protected override void OnEnable() => resetRoutine = Run(ResetAtEachFrameEnd());

    protected override void OnDisable() => resetRoutine?.Stop();

    /// <summary>How far a lock's box has shrunk, 0 to 1; with no time to take it is there at once.</summary>
    private float Completed(TargetLocker locker) =>
        animationTime > 0f ? Maths.Clamp01((Time.Now - locker.LockStateChangeTime) / animationTime) : 1f;

    private static void SetMargins(HUDTargetBox_LockController box, float shrunk)
    {
        foreach (var animation in box.lockBoxAnimations)
        {
            var margin = animation.lockingMargin - shrunk * (animation.lockingMargin - animation.lockedMargin);
            animation.rectTransform.LowerLeftOffset = new Vector2(-margin);
            animation.rectTransform.UpperRightOffset = new Vector2(margin);
        }
    }

    private IEnumerator<Wait> ResetAtEachFrameEnd()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;

            foreach (var box in lockBoxes) box.Deactivate();
            (numLocks, lastUsedIndex) = (0, -1);
            ShowCount();
        }
    }

    private void ShowCount()
    {
        if (numLocksText is not null) numLocksText.Text = numLocks < s_counts.Length ? s_counts[numLocks] : numLocks.ToString();
    }
}
