using Tumbleyard.Space;
using Zanthor.FloatingOriginSystem;
using Zanthor.Pooling;

namespace Zanthor.Tarnhollow;

/// <summary>What makes a scanner scan.</summary>
public enum HitScanIntervalType { FrameInterval, TimeInterval, Manual }

/// <summary>Finds what a projectile has flown into since the last scan, and deals a direct hit to a fighter or ship.</summary>
[RunsLate]
public class CollisionScanner : Component, IRootTransformUser
{
    private const float LookAhead = 1f;   // m
    private const float EnemyDamage = 80f;
    private const float LimbDamage = 30f;
    private const float ShipDamage = 5f;

    public readonly Signal<RayHit> onHitDetected = new();

    public LayerMask hitMask = Probe.UsualLayers;
    public HitScanIntervalType hitScanIntervalType;
    public int hitScanFrameInterval = 1;
    public float hitScanTimeInterval;   // s
    public bool ignoreTriggerColliders;
    public bool ignoreHierarchyCollision = true;

    protected Transform? rootTransform;
    [Transient] private readonly List<RayHit> _hits = [];
    private List<Transform> _transforms = [];
    private StartShip_Vehicle? _myShip;
    protected int frameCountSinceLastScan = 1;
    protected float lastHitScanTime;
    protected Vector3 lastPosition;
    protected bool disabled;
    private Vector3 _originAtLastPosition;

    /// <summary>The sender's.</summary>
    public virtual Transform? RootTransform { get => rootTransform; set => rootTransform = value; }

    public void SetHitScanDisabled() => disabled = true;

    public void SetHitScanEnabled() => disabled = false;

    /// <summary>Replaces the list of bodies to pass through.</summary>
    public void AddIgnore(List<Transform> bodies) => _transforms = bodies;

    /// <summary>Names the ship that fired it.</summary>
    public void Set(StartShip_Vehicle? ship) => _myShip = ship;

    public void UpdateLastPos() => (lastPosition, _originAtLastPosition) = (Transform.Position, Origin);

    public void DoHitScan()
    {
        if (disabled) return;

        // A shift of the scene since the last scan carries its point along, or the scan would sweep the whole way back.
        lastPosition += Origin - _originAtLastPosition;

        var length = Vector3.Distance(lastPosition, Transform.Position) + LookAhead;
        var ray = new Ray(lastPosition, Transform.Forward);
        foreach (var hit in Probe.RayAll(ray, _hits, length, hitMask, triggers: !ignoreTriggerColliders))
        {
            if (PassesThrough(hit)) continue;

            Strike(hit);
            break;
        }

        UpdateLastPos();
    }

    protected override void OnEnable()
    {
        SetHitScanEnabled();
        UpdateLastPos();
    }

    protected override void OnFrame()
    {
        var isDue = hitScanIntervalType switch
        {
            HitScanIntervalType.FrameInterval => frameCountSinceLastScan >= hitScanFrameInterval,
            HitScanIntervalType.TimeInterval => Time.Now - lastHitScanTime > hitScanTimeInterval,
            _ => false,
        };

        if (isDue)
        {
            (frameCountSinceLastScan, lastHitScanTime) = (0, Time.Now);
            DoHitScan();
        }

        frameCountSinceLastScan++;
    }

    private static Vector3 Origin => FloatingOriginManager.Instance?.FloatingOriginPosition ?? Vector3.Zero;

    // A drone is a sender of its own, but must be able to fire across the ship that it escorts.
    private bool PassesThrough(RayHit hit) =>
        ignoreHierarchyCollision
        && (hit.Collider.BelongsTo(RootTransform)
            || hit.Collider.BelongsTo(_myShip?.Transform)
            || (hit.Body is { } body && _transforms.Contains(body.Transform)));

    private void Strike(RayHit hit)
    {
        Transform.Position = hit.Point;
        SetHitScanDisabled();
        onHitDetected.Raise(hit);

        var isSpent = HitRules.HarmEnemy(hit.Collider, EnemyDamage) | HarmShip(hit.Collider);
        HitRules.HarmLimb(hit.Collider, LimbDamage);
        if (isSpent) PoolManager.Discard(SceneObject);
    }

    private bool HarmShip(Collider collider)
    {
        var ship = collider.SceneObject.Tag == Tags.Ship ? collider.GetInParents<StartShip_Vehicle>() : null;
        if (ship is null || ship == _myShip) return false;

        ship.Damage(ShipDamage);
        return true;
    }
}
