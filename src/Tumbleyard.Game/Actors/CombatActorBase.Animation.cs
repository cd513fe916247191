namespace Tumbleyard.Actors;

public partial class CombatActorBase
{
    /// <summary>Undoes any turn that a clip gives to the animator's own object.</summary>
    internal bool _animRootToZero;

    /// <summary>The parts of a player's own toilet, whose arms join in each attack.</summary>
    internal CompositeToilet? _compositeToilet;

    /// <summary>How many numbered attack animations a state may choose from.</summary>
    public int attacksCount = 4;

    public Animator? Anim { get; private set; }
    public IActorAnimator ActorAnimator { get; set; } = null!;

    private bool IsGettingUp => IsInState(ActorCues.GetUpFromBack) || IsInState(ActorCues.GetUpFromBelly);

    public void SetIdle()
    {
        if (dead || isFighting || burned || Anim is null || IsInState(ActorCues.Idle) || IsGettingUp) return;

        ResetAllTriggers();
        ActorAnimator.PlayAnimation(ActorAnimationType.Idle);
    }

    /// <summary>Withdraws the requests that the animator has not yet taken up.</summary>
    public void ResetAllTriggers()
    {
        Anim?.ResetTrigger(ActorCues.Idle);
        if (rangeAttack) return;

        Anim?.ResetTrigger(ActorCues.Fight);
        Anim?.ResetTrigger(ActorCues.Death);
        Anim?.ResetTrigger(ActorCues.Run);
        ActorAnimator.PlayAnimation(ActorAnimationType.None);
    }

    public void AnimationFight()
    {
        ResetAllTriggers();
        if (rangeAttack) Anim?.SetTrigger(Rand.Pick(ActorCues.Attacks));
        else ActorAnimator.PlayAnimation(ActorAnimationType.Attack);

        _compositeToilet?.PlayFightAnimation();
    }

    public void SetCustomData(CompositeToilet.DataPreset data) => _compositeToilet?.SetParts(data.RendererData);

    protected internal bool IsInState(AnimationId state) => Anim?.IsInState(state) ?? false;

    protected internal void PlayRun()
    {
        if (!IsInState(ActorCues.Run)) ActorAnimator.PlayAnimation(ActorAnimationType.Run);
    }

    private void PrepareAnimation()
    {
        Anim = GetInChildren<Animator>();
        ActorAnimator = new ActorAnimator(Anim);
    }
}
