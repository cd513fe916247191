/*
 * Shuffles a list in place, and moves a dictionary entry to another key.
 */
namespace Quenmark.Tools.Arrays;

/// <summary>Work on lists and dictionaries.</summary>
public static class ArrayTools
{
    public static void Shuffle<T>(this IList<T> ts)
    {
        for (var i = 0; i < ts.Count - 1; i++)
        {
            var other = Rand.Range(i, ts.Count);
            (ts[i], ts[other]) = (ts[other], ts[i]);
        }
    }

    public static void RenameKey<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey fromKey, TKey toKey)
    {
        // Read before the removal, so that the value is still there to store. An entry already
        // under toKey is overwritten.
        var value = dic[fromKey];
        dic.Remove(fromKey);
        dic[toKey] = value;
    }
}
