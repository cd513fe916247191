namespace Pelarvo.Ruskwind;

/// <summary>A walk over a list that the action may lengthen or shorten.</summary>
public static class Loops
{
    public static void ForEach<T>(IReadOnlyList<T>? sequence, Action<T> action)
    {
        for (var i = 0; i < sequence?.Count; i++) action(sequence[i]);
    }
}
