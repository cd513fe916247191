/*
 * Each update runs as one pass: `BehaviourUpdate` declines without a target, otherwise `Decide`
 * refreshes the shared `decisionInfo`, `FiringQuality` turns the turrets and scores the shot,
 * `Fire` works the trigger, and the ship is then steered and throttled. `Decide` must come first,
 * since aiming, steering and throttle all read the position and distance it writes. Bursts and the
 * pauses between them share one clock, and `isFiringPrimary` tells which of the two is running.
 * `Initialize` has to succeed before any of this, because later steps use the engines and triggers
 * without checking them.
 */
using Zanthor.Tarnhollow.Radar;

namespace Zanthor.Tarnhollow;

/// <summary>
/// A capital ship's captain: it closes on the target bow first and, within broadside range, turns its side to it so that
/// every turret bears, firing in bursts while enough of them are on the target with a clear line.
/// </summary>
public class CapitalShipCombatBehaviour : AISpaceshipBehaviour
{
    private const int PrimaryTrigger = 0;
    /// <summary>
    /// Quality must exceed this, not just reach it: with four turrets, two on target score 0.5 and
    /// hold fire, three score 0.75 and shoot.
    /// </summary>
    private const float EnoughTurretsOn = 0.5f;
    private const float SlowestApproach = 0.25f;   // throttle at or within the nearest engage distance

    public Vector2 minMaxEngageDistance = new(100f, 500f);         // m
    public Vector2 minMaxPrimaryFiringPeriod = new(1f, 3f);        // s of game time
    public Vector2 minMaxPrimaryFiringInterval = new(0.5f, 2f);    // s of game time
    public float maxFiringAngle = 15f;                             // degrees
    public float broadsideDistanceToTarget = 500f;                 // m

    protected float primaryWeaponActionStartTime;
    protected float primaryWeaponActionPeriod;
    protected bool isFiringPrimary;
    protected CombatDecisionInfo decisionInfo = new();
    protected TriggerablesManager? triggerables;

    [Transient] private readonly List<Turret> _turrets = [];

    public CombatDecisionInfo DecisionInfo => decisionInfo;
    public bool IsFiringPrimary => isFiringPrimary;

    public override bool Initialize(Vehicle newVehicle)
    {
        if (!base.Initialize(newVehicle) || !FindWeapons(newVehicle) || !FindEngines(newVehicle)) return false;

        triggerables = newVehicle.Get<TriggerablesManager>();
        // Cleared first, so that binding to another ship does not keep the last one's turrets.
        _turrets.Clear();
        _turrets.AddRange(newVehicle.GetAllInChildren<Turret>());
        return triggerables is not null && newVehicle.Rigidbody is not null;
    }

    /// <summary>
    /// The burst clock is left running, so a captain started again soon after waits out what
    /// remains of the old period before firing.
    /// </summary>
    public override void StopBehaviour()
    {
        base.StopBehaviour();
        if (!initialized) return;

        triggerables!.StopTriggeringAll();
        isFiringPrimary = false;
        foreach (var turret in _turrets) turret.Rest();
    }

    public override bool BehaviourUpdate()
    {
        if (!initialized || weapons?.weaponsTargetSelector is null || Target is not { } target) return false;

        if (state == VehicleBehaviourState.Stopped) StartBehaviour();
        var info = Decide(target);
        Fire(info.primaryFiringSolutionQuality = FiringQuality(target, info));

        var position = vehicle!.Transform.Position;
        var side = Quaternion.About(Vector3.Up, 90f) * info.toTargetVector;
        // 0 at twice the broadside distance and 1 at or within it. At 750 m with the default 500
        // it is 2 - 1.5 = 0.5, which for a level target steers 45 degrees off it. A distance of 0
        // keeps the bow on the target and avoids dividing by zero.
        var broadside = broadsideDistanceToTarget > 0f ? Maths.Clamp01(2f - info.distanceToTarget / broadsideDistanceToTarget) : 0f;
        SteerToward(position + broadside * side + (1f - broadside) * info.toTargetVector);

        var (nearest, farthest) = (minMaxEngageDistance.X, minMaxEngageDistance.Y);
        // With the defaults, 300 m gives (300 - 100) / 400 = half throttle; from 200 m inward the
        // clamp holds it at a quarter.
        var approach = farthest > nearest ? (info.distanceToTarget - nearest) / (farthest - nearest) : 1f;
        engines!.SetMovementInputs(new Vector3(0f, 0f, Math.Clamp(approach, SlowestApproach, 1f)));
        return true;
    }

    protected override void OnCreate() => decisionInfo = new CombatDecisionInfo();

    private CombatDecisionInfo Decide(Trackable target)
    {
        // The same record is overwritten on each call, so a reference taken from `DecisionInfo`
        // changes with it.
        var info = decisionInfo;
        var (position, forward) = (vehicle!.Transform.Position, vehicle.Transform.Forward);
        info.targetPosition = target.TrackingBoundsCenter;
        info.toTargetVector = info.targetPosition - position;
        info.distanceToTarget = info.toTargetVector.Length();
        info.angleToTarget = Vector3.Angle(forward, info.toTargetVector);
        info.facingTargetAmount = Vector3.Dot(forward, info.toTargetVector.Normalized);
        info.targetFacingAmount = Vector3.Dot(target.Transform.Forward, -info.toTargetVector.Normalized);
        return info;
    }

    /// <summary>Turns every turret toward the target, and says how well the guns bear on it: 0 out of range or blocked.</summary>
    private float FiringQuality(Trackable target, CombatDecisionInfo info)
    {
        var quality = info.distanceToTarget < minMaxEngageDistance.Y ? 1f : 0f;
        // A ship without turrets is scored on range and clear line alone.
        if (_turrets.Count > 0)
        {
            var onTarget = 0;
            foreach (var turret in _turrets)
            {
                turret.Track(info.targetPosition, out var angle);
                if (angle < maxFiringAngle) onTarget++;
            }

            quality *= (float)onTarget / _turrets.Count;
        }

        // The line is tested last, and only for a shot that already scores.
        return quality > 0f && HasClearLine(target) ? quality : 0f;
    }

    private void Fire(float quality)
    {
        var over = Time.Now - primaryWeaponActionStartTime > primaryWeaponActionPeriod;
        if (quality <= EnoughTurretsOn)
        {
            // Only the trigger is released; the burst and its clock run on. A 2 s burst that loses
            // its aim for half a second resumes for what is left, but if the aim returns after the
            // burst has run out, a pause comes first.
            triggerables!.StopTriggeringAtIndex(PrimaryTrigger);
        }
        else if (isFiringPrimary && over)
        {
            Stamp(minMaxPrimaryFiringInterval);
            isFiringPrimary = false;
            triggerables!.StopTriggeringAtIndex(PrimaryTrigger);
        }
        else if (isFiringPrimary)
        {
            triggerables!.StartTriggeringAtIndex(PrimaryTrigger);
        }
        else if (over)
        {
            Stamp(minMaxPrimaryFiringPeriod);
            isFiringPrimary = true;
            triggerables!.StartTriggeringAtIndex(PrimaryTrigger);
        }
        else
        {
            triggerables!.StopTriggeringAtIndex(PrimaryTrigger);
        }
    }

    private void Stamp(Vector2 range)
    {
        primaryWeaponActionPeriod = Rand.Range(range.X, range.Y);
        primaryWeaponActionStartTime = Time.Now;
    }
}
