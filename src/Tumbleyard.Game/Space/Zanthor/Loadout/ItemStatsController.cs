namespace Zanthor.Tarnhollow;

/// <summary>
/// The panel of an item's figures. The override panels below it, found when it is created, are asked in turn to fill it;
/// when none does, it shows the item's name and description alone.
/// </summary>
public abstract class ItemStatsController<TItem, TOverride> : StatsController where TOverride : class, IStatsOverride<TItem>
{
    protected List<TOverride> overrideControllers = [];
    protected List<TItem> itemsList = [];

    public void ShowStats(TItem item)
    {
        ClearStatsInstances();
        foreach (var panel in overrideControllers)
        {
            if (panel.ShowStats(item)) return;
        }

        var (label, description) = HeadingOf(item);
        ShowHeading(label, description);
    }

    /// <summary>The items that the panel may be asked about, so that the override panels can weigh each against the rest.</summary>
    protected void SetList(List<TItem> items)
    {
        itemsList = items;
        foreach (var panel in overrideControllers) panel.OnListUpdated(items);
    }

    protected abstract (string Label, string Description) HeadingOf(TItem item);

    protected override void OnCreate()
    {
        overrideControllers = GetAllInChildren<TOverride>();
        foreach (var panel in overrideControllers) panel.Attach(this);
    }
}
