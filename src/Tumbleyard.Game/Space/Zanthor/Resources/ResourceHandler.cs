namespace Zanthor.Tarnhollow;

/// <summary>What one use of something takes from a container, or adds to it.</summary>
public class ResourceHandler
{
    private const float UsualFrameRate = 60f;

    public ResourceContainerBase resourceContainer = null!;

    /// <summary>Negative to spend.</summary>
    public float unitResourceChange;
    public bool perSecond;

    /// <summary>Throws away a remainder that is too small to use, so that a reload begins.</summary>
    public bool setEmptyWhenInsufficient = true;

    public bool Ready(int uses = 1)
    {
        var change = ChangeFor(uses);
        if (setEmptyWhenInsufficient && change < 0f && !resourceContainer.HasAmount(-change)) resourceContainer.Empty();
        return resourceContainer.CanAddRemove(change);
    }

    public virtual void Implement(int uses = 1) => resourceContainer.AddRemove(ChangeFor(uses));

    /// <summary>Whether it can be drawn on for a span of time, as a boost is, and not only once.</summary>
    public bool ReadyOver(float seconds)
    {
        var change = ChangeOver(seconds);
        if (setEmptyWhenInsufficient && change < 0f && !resourceContainer.HasAmount(-change)) resourceContainer.Empty();
        return resourceContainer.CanAddRemove(change);
    }

    public void ImplementOver(float seconds) => resourceContainer.AddRemove(ChangeOver(seconds));

    /// <summary>A cost that is not by the second is one for each frame at the usual 60 a second.</summary>
    private float ChangeOver(float seconds) => unitResourceChange * seconds * (perSecond ? 1f : UsualFrameRate);

    private float ChangeFor(int uses) => unitResourceChange * uses * (perSecond ? Time.Delta : 1f);
}
