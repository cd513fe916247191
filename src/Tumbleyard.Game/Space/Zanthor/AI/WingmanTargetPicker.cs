using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Keeps a wingman's guns off every foe until the wing is in the fight: while its leader fires or is hit, the wingman
/// takes the leader's target, and when the wingman is hit it turns on whoever hit it. A while after the last shot fired or
/// taken its guns let go, so that its pilot falls back into formation. A wingman whose leader is lost fights on alone.
/// </summary>
public class WingmanTargetPicker : Component
{
    public GameAgent? agent;
    public Vehicle? leader;

    /// <summary>How long the wing stays in the fight after the last shot that its leader fired or that either took.</summary>
    public float engagedTime = 8f;   // s of game time

    private float _engagedAt = float.NegativeInfinity;
    private Trackable? _attacker;
    private DamageReceiver? _ownHull;
    private DamageReceiver? _leaderHull;

    /// <summary>Whether the wing is fighting now, rather than flying in formation.</summary>
    public bool Engaged => LeaderLost || Time.Now - _engagedAt < engagedTime;

    private bool LeaderLost => !leader.Exists || leader.Destroyed;

    protected override void OnCreate()
    {
        agent ??= Get<GameAgent>();
        _leaderHull = leader?.Get<DamageReceiver>();
        _leaderHull?.onDamaged.Add(OnLeaderHit);
    }

    protected override void OnDestroy()
    {
        _leaderHull?.onDamaged.Remove(OnLeaderHit);
        _ownHull?.onDamaged.Remove(OnHit);
    }

    protected override void OnFrame()
    {
        if (agent is not { isDead: false, Vehicle: { } vehicle } || vehicle.Get<Weapons>()?.weaponsTargetSelector is not { } selector) return;

        WatchHull(vehicle);
        if (!LeaderLost && leader!.Get<TriggerablesManager>() is { triggeredIndexes.Count: > 0 }) _engagedAt = Time.Now;
        if (!Engaged)
        {
            _attacker = null;
            selector.ClearSelection();
            return;
        }

        var wanted = _attacker.Exists && selector.CanSelect(_attacker) ? _attacker : LeaderTarget(selector);
        if (wanted is not null) selector.Select(wanted);
        else if (selector.SelectedTarget is null) selector.SelectNearest();
    }

    /// <summary>The ship that the wingman flies may change when it is spawned again.</summary>
    private void WatchHull(Vehicle vehicle)
    {
        if (_ownHull.Exists && _ownHull.SceneObject == vehicle.SceneObject) return;

        _ownHull?.onDamaged.Remove(OnHit);
        _ownHull = vehicle.Get<DamageReceiver>();
        _ownHull?.onDamaged.Add(OnHit);
    }

    private Trackable? LeaderTarget(TargetSelector selector) =>
        !LeaderLost && leader!.Get<Weapons>()?.weaponsTargetSelector?.SelectedTarget is { } target && selector.CanSelect(target)
            ? target
            : null;

    private void OnLeaderHit(HealthChange change)
    {
        if (FoeOf(change.Source) is not null) _engagedAt = Time.Now;
    }

    private void OnHit(HealthChange change)
    {
        if (FoeOf(change.Source) is not { } foe) return;

        (_engagedAt, _attacker) = (Time.Now, foe);
    }

    /// <returns>The foe that a hit came from; none for a friend's stray bolt or a blast.</returns>
    private Trackable? FoeOf(Transform? source)
    {
        var tracker = agent?.Vehicle?.Get<Tracker>();
        return source?.Get<Trackable>() is { } trackable && tracker is not null && tracker.IsHostile(trackable) ? trackable : null;
    }
}
