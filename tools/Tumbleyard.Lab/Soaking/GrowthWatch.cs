namespace Tumbleyard.Lab.Soaking;

/// <summary>
/// Takes stock each time the player is back in the menu. What is built on first use raises a figure a few times and then
/// rests; a leak raises it again and again.
/// </summary>
internal sealed class GrowthWatch(bool weighsMemory)
{
    private const int MostRises = 4;

    /// <summary>A cache may hold on to the map in which it was last used.</summary>
    private const int MostMapsKept = 4;

    /// <summary>
    /// In megabytes. The models and sounds of the whole catalogue are kept once they are made, and fit into it.
    /// </summary>
    private const int MemoryAllowance = 400;

    private readonly Dictionary<string, List<long>> _highs = [];
    private readonly List<WeakReference> _maps = [];

    /// <summary>Remembers a part of the map being played, which must leave memory some time after the map is left.</summary>
    public void Track(Component resident) => _maps.Add(new WeakReference(resident));

    public void TakeStock()
    {
        // Lists follow the player's files, which do grow.
        var listed = Find.All<ScrollView>(includeHidden: true)
            .SelectMany(list => list.GetAllInChildren<Widget>(includeHidden: true))
            .Distinct()
            .ToList();

        var census = World.Current.Census;
        Compare("objects", census.Objects - listed.Count);
        Compare("components", census.Components - listed.Sum(widget => widget.SceneObject.GetAll<Component>().Count));
        Compare("routines", census.Routines);
        Compare("listeners", census.Listeners);
        Compare("bodies", Simulation.BodyCount);
        if (weighsMemory) WeighMemory();
    }

    private void Compare(string figure, long value)
    {
        if (!_highs.TryGetValue(figure, out var highs)) _highs[figure] = highs = [value];
        if (value > highs[^1]) highs.Add(value);
        if (highs.Count - 1 > MostRises) throw new SoakFault($"The {figure} grow from map to map: {string.Join(", ", highs)}.");
    }

    private void WeighMemory()
    {
        var megabytes = GC.GetTotalMemory(forceFullCollection: true) >> 20;
        if (megabytes > MemoryAllowance) throw new SoakFault($"The menu needs {megabytes} MB of memory.");

        _maps.RemoveAll(map => !map.IsAlive);
        if (_maps.Count > MostMapsKept) throw new SoakFault($"{_maps.Count} maps that were left are still in memory.");
    }
}
