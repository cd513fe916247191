namespace Zanthor.Tarnhollow.Radar;

/// <summary>A rectangle of a lock box, and how far out from its target box it stands while locking and once locked.</summary>
public sealed class LockBoxAnimation
{
    public Widget rectTransform = null!;
    public float lockingMargin;   // canvas units
    public float lockedMargin;    // canvas units
}

/// <summary>One lock box round a target box: the rectangles that show one missile's lock.</summary>
public class HUDTargetBox_LockController : Component
{
    public List<LockBoxAnimation> lockBoxAnimations = [];

    public void Activate()
    {
        foreach (var animation in lockBoxAnimations) animation.rectTransform.SceneObject.Active = true;
    }

    public void Deactivate()
    {
        foreach (var animation in lockBoxAnimations) animation.rectTransform.SceneObject.Active = false;
    }
}
