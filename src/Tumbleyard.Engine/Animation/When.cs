namespace Tumbleyard.Engine.Animation;

/// <summary>One condition of a transition.</summary>
public readonly struct When
{
    private readonly Test _test;
    private readonly AnimationId _parameter;
    private readonly float _value;

    private When(Test test, AnimationId parameter, float value = 0f) => (_test, _parameter, _value) = (test, parameter, value);

    private enum Test { Trigger, Equal, Played }

    /// <summary>The trigger is set. Taking the transition clears it.</summary>
    public static When Trigger(AnimationId trigger) => new(Test.Trigger, trigger);

    public static When Is(AnimationId flag, bool value = true) => new(Test.Equal, flag, value ? 1f : 0f);

    /// <summary>The state being left has played this fraction of its length.</summary>
    public static When Played(float fraction = 1f) => new(Test.Played, default, fraction);

    internal bool Holds(Animator animator, float progress) => _test switch
    {
        Test.Trigger => animator.GetBool(_parameter),
        Test.Equal => animator.GetFloat(_parameter) == _value,
        _ => progress >= _value,
    };

    internal void Consume(Animator animator)
    {
        if (_test == Test.Trigger) animator.ResetTrigger(_parameter);
    }
}
