namespace Tumbleyard.Actors;

/// <summary>What a fighter can ask to be shown doing.</summary>
public enum ActorAnimationType { None = 0, Idle = 1, Run = 2, Attack = 3, Death = 4, Hit = 5, SuperPower = 6 }

/// <summary>Shows what a fighter is doing.</summary>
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
            case ActorAnimationType.Idle: PlayIdle(); break;
            case ActorAnimationType.Run: PlayMove(); break;
            case ActorAnimationType.Attack: PlayAttack(); break;
            case ActorAnimationType.Death: PlayDeath(); break;
            case ActorAnimationType.Hit: PlayHit(); break;
            case ActorAnimationType.SuperPower: PlaySuperPower(); break;
        }

        _currentAnimationType = type;
    }

    private void PlayIdle() => animator?.SetTrigger(ActorCues.Idle);

    private void PlayAttack() => animator?.SetTrigger(ActorCues.Fight);

    private void PlayDeath() => animator?.SetTrigger(ActorCues.Death);

    private void PlayHit() => animator?.SetTrigger(ActorCues.Hit);

    private void PlaySuperPower() => animator?.SetTrigger(ActorCues.SuperPower);

    private void PlayMove()
    {
        CheckIfCurrentAnimIdle();
        if (_currentAnimationType != ActorAnimationType.Run) animator?.SetTrigger(ActorCues.Run);
    }

    // One-off states go back to idling by themselves.
    private void CheckIfCurrentAnimIdle()
    {
        if (animator?.CurrentClip()?.Name == "Idle") _currentAnimationType = ActorAnimationType.Idle;
    }
}
