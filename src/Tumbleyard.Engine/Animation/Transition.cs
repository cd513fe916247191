namespace Tumbleyard.Engine.Animation;

/// <summary>A way into a state, taken when all its conditions hold.</summary>
internal sealed record Transition(string Target, float FadeSeconds, When[] Conditions)
{
    /// <summary>Uses up the triggers if it can be taken.</summary>
    public bool TryTake(Animator animator, float progress)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(animator, progress)) return false;
        }

        foreach (var condition in Conditions) condition.Consume(animator);
        return true;
    }
}
