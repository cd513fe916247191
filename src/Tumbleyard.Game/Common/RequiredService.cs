namespace Tumbleyard.Common;

/// <summary>
/// The one rule for a scene service that a rule cannot do without: where no loaded scene has one, that is logged once a
/// run, and the rule is skipped.
/// </summary>
public static class RequiredService<T> where T : Component
{
    private static readonly PerRun<bool> s_missed = new();

    public static T? Check(T? found)
    {
        if (found is not null) return found;

        ref var missed = ref s_missed.Value;
        if (!missed) Log.Warning($"No loaded scene has a {typeof(T).Name}, so what relies on it is skipped.");
        missed = true;
        return null;
    }
}
