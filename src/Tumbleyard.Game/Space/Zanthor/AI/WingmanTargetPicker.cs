using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Keeps a wingman's guns off every foe until the wing is in the fight: while its leader fires or is hit, the wingman
/// takes the leader's target, and when the wingman is hit it turns on whoever hit it. A while after the last shot fired or
/// taken its guns let go, so that its pilot falls back into formation. A wingman whose leader is lost fights on alone.
/// </summary>
public class WingmanTargetPicker : NearestTargetPicker
{
    public Vehicle? leader;

    /// <summary>How long the wing stays in the fight after the last shot that its leader fired or that either took.</summary>
    public float engagedTime = 8f;   // s of game time

    private float _engagedAt = float.NegativeInfinity;
    private DamageReceiver? _leaderHull;

    /// <summary>Whether the wing is fighting now, rather than flying in formation.</summary>
    public bool Engaged => LeaderLost || Time.Now - _engagedAt < engagedTime;

    private bool LeaderLost => !leader.Exists || leader.Destroyed;

    protected override void OnCreate()
    {
        base.OnCreate();
        _leaderHull = leader?.Get<DamageReceiver>();
        _leaderHull?.onDamaged.Add(OnLeaderHit);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _leaderHull?.onDamaged.Remove(OnLeaderHit);
    }

    /// <summary>Its own attacker first, then the leader's target; nothing at all while the wing is out of the fight.</summary>
    protected override void Pick(TargetSelector selector)
    {
        if (!LeaderLost && leader!.Get<TriggerablesManager>() is { triggeredIndexes.Count: > 0 }) _engagedAt = Time.Now;
        if (!Engaged)
        {
            selector.ClearSelection();
            return;
        }

        if (LeaderLost || Attacker is { } attacker && selector.CanSelect(attacker))
        {
            base.Pick(selector);
            return;
        }

        if (LeaderTarget(selector) is { } target) selector.Select(target);
        else if (selector.SelectedTarget is null) selector.SelectNearest();
    }

    protected override void OnAttacked(Trackable foe)
    {
        base.OnAttacked(foe);
        _engagedAt = Time.Now;
    }

    private Trackable? LeaderTarget(TargetSelector selector) =>
        leader!.Get<Weapons>()?.weaponsTargetSelector?.SelectedTarget is { } target && selector.CanSelect(target) ? target : null;

    private void OnLeaderHit(HealthChange change)
    {
        if (FoeOf(change.Source) is not null) _engagedAt = Time.Now;
    }
}
