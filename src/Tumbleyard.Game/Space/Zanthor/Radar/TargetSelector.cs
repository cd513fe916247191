namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// Picks one of a tracker's targets: the one that the guns lead and the missiles lock onto. A target that the tracker
/// loses is let go of at once.
/// </summary>
public class TargetSelector : Component
{
    public readonly Signal<Trackable?> onSelectedTargetChanged = new();

    public Tracker? tracker;

    /// <summary>Only targets of a side that the tracker's side fights may be picked.</summary>
    public bool hostileOnly;

    /// <summary>With nothing picked, the nearest target that may be is picked, as a computer pilot would.</summary>
    public bool selectNearestWhenNone;

    protected Trackable? selectedTarget;

    public Trackable? SelectedTarget => selectedTarget;

    public bool CanSelect(Trackable target) =>
        tracker.Exists && target.Exists && tracker.targets.Contains(target) && (!hostileOnly || tracker.IsHostile(target));

    /// <summary>Picks the target, or none. One that cannot be picked changes nothing.</summary>
    public virtual void Select(Trackable? target)
    {
        if (target == selectedTarget || (target is not null && !CanSelect(target))) return;

        selectedTarget = target;
        onSelectedTargetChanged.Raise(target);
    }

    public void ClearSelection() => Select(null);

    /// <summary>Picks the nearest target that may be picked, or none.</summary>
    public void SelectNearest() => Select(FirstSelectable(from: 0, step: 1));

    /// <summary>Picks the next target out from the one picked, or the previous one in, round the end of the list.</summary>
    public void Cycle(bool forward)
    {
        if (!tracker.Exists) return;

        var step = forward ? 1 : -1;
        var from = selectedTarget is null ? (forward ? 0 : -1) : tracker.targets.IndexOf(selectedTarget) + step;
        Select(FirstSelectable(from, step));
    }

    protected override void OnCreate()
    {
        tracker ??= GetInParents<Tracker>();
        tracker?.onStoppedTracking.Add(OnStoppedTracking);
    }

    protected override void OnDisable() => ClearSelection();

    protected override void OnFrame()
    {
        if (selectedTarget is not null && !CanSelect(selectedTarget)) ClearSelection();
        if (selectedTarget is null && selectNearestWhenNone) SelectNearest();
    }

    protected override void OnDestroy() => tracker?.onStoppedTracking.Remove(OnStoppedTracking);

    private void OnStoppedTracking(Trackable target)
    {
        if (target == selectedTarget) ClearSelection();
    }

    private Trackable? FirstSelectable(int from, int step)
    {
        if (!tracker.Exists) return null;

        var count = tracker.targets.Count;
        for (var i = 0; i < count; i++)
        {
            var target = tracker.targets[(((from + step * i) % count) + count) % count];
            if (CanSelect(target)) return target;
        }

        return null;
    }
}
