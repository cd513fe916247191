namespace Zanthor.Tarnhollow;

/// <summary>How a condition compares its variable.</summary>
public enum BoolEvaluationType { IsEqualTo }

/// <summary>A test of one variable.</summary>
public sealed class Condition
{
    public LinkableVariable condition = new() { variableType = LinkableVariableType.Bool };
    public BoolEvaluationType boolEvaluationType;
    public bool boolReferenceValue;

    public bool ConditionMet => boolEvaluationType != BoolEvaluationType.IsEqualTo || condition.BoolValue == boolReferenceValue;

    /// <summary>Met while a component's property is true.</summary>
    public static Condition That(Component owner, string property) =>
        new() { condition = LinkableVariable.Link(LinkableVariableType.Bool, owner, property), boolReferenceValue = true };
}
