namespace Zanthor.Tarnhollow;

/// <summary>What one use of something takes from a container, or adds to it.</summary>
public class ResourceHandler
{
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

    private float ChangeFor(int uses) => unitResourceChange * uses * (perSecond ? Time.Delta : 1f);
}
