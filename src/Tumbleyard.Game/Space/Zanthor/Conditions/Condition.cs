namespace Zanthor.Tarnhollow;

/// <summary>How a condition compares its variable.</summary>
public enum BoolEvaluationType { IsEqualTo }

/// <summary>A test of one variable.</summary>
public sealed class Condition
{
    public LinkableVariable condition = new();
    public BoolEvaluationType boolEvaluationType;
    public bool boolReferenceValue;

    public bool ConditionMet => boolEvaluationType != BoolEvaluationType.IsEqualTo || condition.BoolValue == boolReferenceValue;

    /// <summary>Met while <paramref name="holds"/> is true.</summary>
    public static Condition That(Func<bool> holds) => new() { condition = { boolReader = holds }, boolReferenceValue = true };
}
