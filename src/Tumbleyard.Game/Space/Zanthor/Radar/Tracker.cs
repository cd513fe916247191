namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// A vehicle's radar. It looks over the trackables a few times a second and keeps those within range, nearest first,
/// leaving out the vehicle's own. One that goes out of sight is let go of at once, not at the next look.
/// </summary>
public class Tracker : ModuleManager
{
    public readonly Signal<Trackable> onStartedTracking = new();
    public readonly Signal<Trackable> onStoppedTracking = new();

    public float range = 4000f;          // m
    public float scanInterval = 0.25f;   // s of game time

    /// <summary>Nearest first, as of the last look.</summary>
    [Transient] public readonly List<Trackable> targets = [];

    [Transient] private readonly List<(float Distance, Trackable Target)> _seen = [];
    [Transient] private readonly List<Trackable> _known = [];
    private float _nextScanTime = float.NegativeInfinity;

    private static readonly IComparer<(float Distance, Trackable Target)> s_byDistance =
        Comparer<(float Distance, Trackable Target)>.Create(static (a, b) => a.Distance.CompareTo(b.Distance));

    /// <summary>What the vehicle itself shows other radars, and its side.</summary>
    public Trackable? OwnTrackable { get; private set; }

    public Team? Team => OwnTrackable?.team;

    public bool IsHostile(Trackable target) => Team?.IsHostileTo(target.team) ?? false;

    /// <summary>The foe that a hit came from, if a foe's ship fired it or its bolt's burst: not a friend's stray bolt, nor a wreck's blast.</summary>
    public Trackable? FoeOf(Transform? source) => source?.Get<Trackable>() is { } trackable && IsHostile(trackable) ? trackable : null;

    /// <summary>Looks over every trackable now, without waiting for the next look.</summary>
    public void Scan()
    {
        _nextScanTime = Time.Now + scanInterval;
        _seen.Clear();
        var here = Transform.Position;
        var all = Trackable.All;
        for (var i = 0; i < all.Count; i++)
        {
            var trackable = all[i];
            if (trackable.Transform.IsWithin(Transform)) continue;

            var distance = Vector3.Distance(here, trackable.Transform.Position);
            if (distance <= range) _seen.Add((distance, trackable));
        }

        NearestFirst.Sort(_seen, s_byDistance);

        // Those gone are let go of before newcomers are announced, so that each listener sees the list as it now stands.
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (!IsSeen(targets[i])) Drop(i);
        }

        _known.Clear();
        _known.AddRange(targets);
        targets.Clear();
        foreach (var (_, trackable) in _seen) targets.Add(trackable);
        foreach (var trackable in targets)
        {
            if (!_known.Contains(trackable)) onStartedTracking.Raise(trackable);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OwnTrackable = Get<Trackable>();
        Trackable.onAnyHidden.Add(OnTrackableHidden);
    }

    protected override void OnDestroy() => Trackable.onAnyHidden.Remove(OnTrackableHidden);

    protected override void OnDisable()
    {
        for (var i = targets.Count - 1; i >= 0; i--) Drop(i);
        _nextScanTime = float.NegativeInfinity;
    }

    protected override void OnFrame()
    {
        if (Time.Now >= _nextScanTime) Scan();
    }

    private void OnTrackableHidden(Trackable trackable)
    {
        var index = targets.IndexOf(trackable);
        if (index >= 0) Drop(index);
    }

    private bool IsSeen(Trackable trackable)
    {
        foreach (var (_, seen) in _seen)
        {
            if (seen == trackable) return true;
        }

        return false;
    }

    private void Drop(int index)
    {
        var target = targets[index];
        targets.RemoveAt(index);
        onStoppedTracking.Raise(target);
    }
}
