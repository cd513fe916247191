namespace Zanthor.Tarnhollow;

/// <summary>Puts a short list in order of distance, nearest first, keeping the order of equals and allocating nothing.</summary>
public static class NearestFirst
{
    /// <param name="distance">A static lambda, so that no delegate is made per call.</param>
    public static List<T> Sort<T>(List<T> items, Func<T, float> distance)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var (item, j) = (items[i], i - 1);
            var reach = distance(item);
            for (; j >= 0 && distance(items[j]) > reach; j--) items[j + 1] = items[j];
            items[j + 1] = item;
        }

        return items;
    }
}
