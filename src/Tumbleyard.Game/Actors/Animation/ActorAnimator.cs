namespace Tumbleyard.Actors;

public enum ActorAnimationType { None = 0, Idle = 1, Run = 2, Attack = 3, Death = 4, Hit = 5, SuperPower = 6 }

public interface IActorAnimator
{
    void PlayAnimation(ActorAnimationType type);
}

/// <summary>Turns a fighter's requests into triggers. Running is asked for every frame, and triggered once.</summary>
public sealed class ActorAnimator(Animator? animator) : IActorAnimator
{
    private ActorAnimationType _currentAnimationType;

    public void PlayAnimation(ActorAnimationType type)
    {
        switch (type)
        {
            case ActorAnimationType.Idle: animator?.SetTrigger(ActorCues.Idle); break;
            case ActorAnimationType.Run: PlayMove(); break;
            case ActorAnimationType.Attack: animator?.SetTrigger(ActorCues.Fight); break;
            case ActorAnimationType.Death: animator?.SetTrigger(ActorCues.Death); break;
            case ActorAnimationType.Hit: animator?.SetTrigger(ActorCues.Hit); break;
            case ActorAnimationType.SuperPower: animator?.SetTrigger(ActorCues.SuperPower); break;
        }

        _currentAnimationType = type;
    }

    private void PlayMove()
    {
        var hasGoneBackToIdle = animator?.CurrentClip()?.Name == "Idle";
        if (hasGoneBackToIdle || _currentAnimationType != ActorAnimationType.Run) animator?.SetTrigger(ActorCues.Run);
    }
}
