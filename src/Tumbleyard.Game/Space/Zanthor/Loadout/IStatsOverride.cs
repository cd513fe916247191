namespace Zanthor.Tarnhollow;

/// <summary>A panel that may be filled in its own way for one kind of item, vehicle or module.</summary>
public interface IStatsOverride<TItem>
{
    void Attach(StatsController panel);

    void OnListUpdated(IReadOnlyList<TItem> items);

    /// <returns>Whether it showed the item, having filled the panel itself.</returns>
    bool ShowStats(TItem item);
}
