using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Turns a computer pilot's guns on the nearest foe its radar sees: at once when it has none, and every so often
/// besides, so that it fights whoever comes closest rather than one it picked far off, before a warp or a chase. Whoever
/// fires on the pilot's ship, or on a ship it guards, comes first for a while.
/// </summary>
public class NearestTargetPicker : Component
{
    public GameAgent? agent;
    public float interval = 2f;   // s of game time

    /// <summary>A ship whose attackers the pilot turns on as if they had fired on its own.</summary>
    public Vehicle? guarded;

    /// <summary>How long after its last hit an attacker stays first.</summary>
    public float attackerTime = 6f;   // s of game time

    private float _nextPick = float.NegativeInfinity;
    private Trackable? _attacker;
    private float _attackedAt = float.NegativeInfinity;
    private DamageReceiver? _ownHull;
    private DamageReceiver? _guardedHull;

    /// <summary>The foe that fired last on the ship or its charge, while it is still to be answered.</summary>
    protected Trackable? Attacker => Time.Now - _attackedAt < attackerTime && _attacker.Exists ? _attacker : null;

    protected override void OnCreate()
    {
        agent ??= Get<GameAgent>();
        _guardedHull = guarded?.Get<DamageReceiver>();
        _guardedHull?.onDamaged.Add(OnHit);
    }

    protected override void OnDestroy()
    {
        _guardedHull?.onDamaged.Remove(OnHit);
        _ownHull?.onDamaged.Remove(OnHit);
    }

    protected override void OnFrame()
    {
        if (agent is not { isDead: false, Vehicle: { } vehicle } || vehicle.Get<Weapons>()?.weaponsTargetSelector is not { } selector) return;

        WatchHull(vehicle);
        Pick(selector);
    }

    /// <summary>The attacker if it is in sight, or else the nearest foe from time to time.</summary>
    protected virtual void Pick(TargetSelector selector)
    {
        if (Attacker is { } attacker && selector.CanSelect(attacker))
        {
            selector.Select(attacker);
            return;
        }

        if (Time.Now < _nextPick && selector.SelectedTarget is not null) return;

        _nextPick = Time.Now + interval;
        selector.SelectNearest();
    }

    /// <summary>A foe has fired on the ship or its charge.</summary>
    protected virtual void OnAttacked(Trackable foe) => (_attacker, _attackedAt) = (foe, Time.Now);

    /// <returns>The foe that a hit came from; none for a friend's stray bolt or a blast.</returns>
    protected Trackable? FoeOf(Transform? source) => agent?.Vehicle?.Get<Tracker>()?.FoeOf(source);

    /// <summary>The ship that the pilot flies may change, when it is spawned again.</summary>
    private void WatchHull(Vehicle vehicle)
    {
        if (_ownHull.Exists && _ownHull.SceneObject == vehicle.SceneObject) return;

        _ownHull?.onDamaged.Remove(OnHit);
        _ownHull = vehicle.Get<DamageReceiver>();
        _ownHull?.onDamaged.Add(OnHit);
    }

    private void OnHit(HealthChange change)
    {
        if (FoeOf(change.Source) is { } foe) OnAttacked(foe);
    }
}
