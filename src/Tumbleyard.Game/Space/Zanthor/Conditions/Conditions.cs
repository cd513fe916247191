namespace Zanthor.Tarnhollow;

/// <summary>Whether all of a list of conditions must be met, or any one.</summary>
public enum BooleanConditionsEvaluationType { And, Or }

/// <summary>A list of conditions that gates something. Each time that it is asked, it also announces the answer.</summary>
public sealed class Conditions
{
    public readonly Signal onConditionsMet = new();
    public readonly Signal onConditionsFailed = new();

    public BooleanConditionsEvaluationType evaluationType;
    public List<Condition> conditionsList = [];

    public bool ConditionsMet
    {
        get
        {
            var met = evaluationType switch
            {
                BooleanConditionsEvaluationType.And => conditionsList.TrueForAll(static condition => condition.ConditionMet),
                BooleanConditionsEvaluationType.Or => conditionsList.Exists(static condition => condition.ConditionMet),
                _ => false,
            };
            (met ? onConditionsMet : onConditionsFailed).Raise();
            return met;
        }
    }

    /// <summary>Binds the linked variables. Whatever owns the list calls it once, on being created.</summary>
    public void Initialize()
    {
        foreach (var test in conditionsList) test.condition.Initialize();
    }
}
