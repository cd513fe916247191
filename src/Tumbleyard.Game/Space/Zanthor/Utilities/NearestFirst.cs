namespace Zanthor.Tarnhollow;

/// <summary>Puts a short list in order, nearest first, keeping the order of equals and allocating nothing.</summary>
public static class NearestFirst
{
    public static List<T> Sort<T>(List<T> items, IComparer<T> nearer)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var (item, j) = (items[i], i - 1);
            for (; j >= 0 && nearer.Compare(items[j], item) > 0; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }

        return items;
    }
}
