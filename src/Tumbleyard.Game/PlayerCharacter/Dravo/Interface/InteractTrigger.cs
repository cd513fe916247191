namespace Dravo;

/// <summary>Does what it is given when something with the right tag walks into it.</summary>
public sealed class InteractTrigger : Component
{
    public string tagInteractor = "Player";
    public List<Action> Events = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != tagInteractor) return;

        foreach (var action in Events) action();
    }
}
