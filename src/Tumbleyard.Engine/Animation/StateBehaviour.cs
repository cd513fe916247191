namespace Tumbleyard.Engine.Animation;

/// <summary>Rules attached to a state. One instance serves every animator, so it keeps nothing per animator.</summary>
public abstract class StateBehaviour : IShared
{
    public virtual void OnEnter(Animator animator) { }

    public virtual void OnUpdate(Animator animator, float progress) { }

    public virtual void OnExit(Animator animator) { }
}
