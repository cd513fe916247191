namespace Zanthor.Tarnhollow;

/// <summary>
/// A computer pilot's first care: it sweeps a sphere along the ship's path, remembers what it meets for a few seconds, and
/// takes control only while something threatens, turning away from the danger weighted by risk and easing off the throttle.
/// </summary>
public class ObstacleAvoidanceBehaviour : AISpaceshipBehaviour
{
    private const int NoSphereCast = -1;
    private const float Stillness = 1e-4f;          // m/s below which the ship's heading is its nose
    private const float LeastClosingSpeed = 1e-4f;  // m/s, so that time to impact never divides by zero
    private const float LeastTotalRisk = 1e-4f;
    private const float HeadOn = 0.01f;              // squared length of a way out that has cancelled the nose
    private const float AvoidanceReach = 100f;      // m out along a hit's normal that the ship makes for

    public List<ObstacleSphereCast> obstacleSphereCasts = [];
    public int nextSphereCastIndex = NoSphereCast;
    public LayerMask obstacleMask = LayerMask.All;
    public bool ignoreTriggerColliders = true;
    public float defaultObstacleScanDistance = 100f;   // m
    public float minObstacleScanDistance = 30f;        // m

    public float obstacleMergeDistance = 15f;          // m
    public int maxObstacleDataPoints = 3;
    public bool useMemory = true;
    public float obstacleMemoryTime = 3f;              // s
    public List<ObstacleData> obstacleDataList = [];

    public float riskFactorThreshold = 0.1f;
    public bool includeTimeToImpactFactor = true;
    public float zeroRiskTimeToImpact = 3f;            // s
    public float fullRiskTimeToImpact = 1f;            // s
    public bool includeProximityFactor = true;
    public float zeroRiskProximity = 100f;             // m
    public float fullRiskProximity = 30f;              // m

    public float obstacleAvoidanceStrength;
    public Vector3 obstacleAvoidanceDirection = Vector3.Forward;
    public float obstacleMovingAwaySpeed;              // m/s
    public bool reduceSpeedDuringAvoidance = true;

    [Transient] private readonly List<RayHit> _hits = [];
    [Transient] private readonly List<Collider> _inside = [];

    /// <summary>A record to fill from the next hit, so that a sweep allocates nothing once the memory is full.</summary>
    [Transient] private ObstacleData _spare = new();

    public List<ObstacleData> ObstacleDataList => obstacleDataList;
    public float ObstacleAvoidanceStrength => obstacleAvoidanceStrength;

    public override bool Initialize(Vehicle newVehicle) => base.Initialize(newVehicle) && FindEngines(newVehicle);

    public override bool BehaviourUpdate()
    {
        if (!initialized) return false;

        var (position, velocity) = (vehicle!.Transform.Position, Velocity);
        var heading = velocity.Length() < Stillness ? vehicle.Transform.Forward : velocity.Normalized;

        if (!useMemory) obstacleDataList.Clear();
        foreach (var record in obstacleDataList) UpdateRisk(record, position, velocity, heading);

        if (nextSphereCastIndex != NoSphereCast && nextSphereCastIndex < obstacleSphereCasts.Count)
        {
            var scanDistance = includeTimeToImpactFactor ? velocity.Length() * zeroRiskTimeToImpact : defaultObstacleScanDistance;
            Sweep(position, velocity, heading, obstacleSphereCasts[nextSphereCastIndex].radius, MathF.Max(scanDistance, minObstacleScanDistance));
            nextSphereCastIndex = (nextSphereCastIndex + 1) % obstacleSphereCasts.Count;
        }

        var ahead = SumRisks(position);
        if (obstacleAvoidanceStrength < riskFactorThreshold) return false;

        SteerToward(position + obstacleAvoidanceDirection);
        var throttle = reduceSpeedDuringAvoidance ? 1f - ahead : 1f;
        engines!.SetMovementInputs(new Vector3(0f, 0f, throttle));
        return true;
    }

    protected override void OnCreate()
    {
        if (obstacleSphereCasts.Count > 0) nextSphereCastIndex = 0;
        base.OnCreate();
    }

    private Vector3 Velocity => vehicle!.Rigidbody is { } body && body.Exists ? body.Velocity : Vector3.Zero;

    /// <summary>
    /// A cast passes over whatever it starts inside, so the sphere is first tested where it stands: a rock already that close
    /// is a record of its own, with the way out pointing away from it.
    /// </summary>
    private void Sweep(Vector3 position, Vector3 velocity, Vector3 heading, float radius, float distance)
    {
        var triggers = !ignoreTriggerColliders;
        foreach (var collider in Probe.Overlap(position, radius, _inside, obstacleMask, triggers))
        {
            if (IsOwn(collider.Body)) continue;

            var closest = collider.ClosestPoint(position);
            var away = (position - closest).Normalized;
            if (away == Vector3.Zero) away = (position - collider.Bounds.Centre).Normalized;
            if (away == Vector3.Zero) away = -heading;
            Remember(new RayHit(collider, closest, away, 0f), inside: true, position, velocity, heading);
        }

        foreach (var hit in Probe.SphereAll(new Ray(position, heading), radius, _hits, distance, obstacleMask, triggers))
        {
            if (!IsOwn(hit.Body) && !_inside.Contains(hit.Collider)) Remember(hit, inside: false, position, velocity, heading);
        }
    }

    private bool IsOwn(Body? body) => body is not null && body == vehicle!.Rigidbody;

    /// <summary>
    /// A hit near a remembered obstacle takes its place. A full memory makes room for a hit riskier than its least risky
    /// record, which is most often one that has faded, so that a new rock ahead is never ignored for an old one behind.
    /// </summary>
    private void Remember(in RayHit hit, bool inside, Vector3 position, Vector3 velocity, Vector3 heading)
    {
        var fresh = _spare.Set(hit, Time.Now, inside);
        UpdateRisk(fresh, position, velocity, heading);

        var merged = obstacleDataList.FindIndex(record => Vector3.Distance(record.currentPos, fresh.currentPos) < obstacleMergeDistance);
        if (merged >= 0)
        {
            Replace(merged, fresh);
        }
        else if (obstacleDataList.Count < maxObstacleDataPoints)
        {
            obstacleDataList.Add(fresh);
            _spare = new ObstacleData();
        }
        else if (LeastRisky() is var least and >= 0 && fresh.riskFactor >= obstacleDataList[least].riskFactor)
        {
            Replace(least, fresh);
        }
    }

    /// <summary>The record put out becomes the spare.</summary>
    private void Replace(int slot, ObstacleData fresh) => (_spare, obstacleDataList[slot]) = (obstacleDataList[slot], fresh);

    private int LeastRisky()
    {
        var least = -1;
        for (var i = 0; i < obstacleDataList.Count; i++)
        {
            if (least < 0 || obstacleDataList[i].riskFactor < obstacleDataList[least].riskFactor) least = i;
        }

        return least;
    }

    private void UpdateRisk(ObstacleData record, Vector3 position, Vector3 velocity, Vector3 heading)
    {
        var now = Time.Now;
        record.currentPos = record.raycastHit.Point + record.obstacleVelocity * (now - record.raycastHitTime);
        var offset = record.currentPos - position;
        var (toObstacle, distance) = (offset.Normalized, offset.Length());

        var relative = record.obstacleVelocity - velocity;
        var along = relative.Normalized;
        var closingSpeed = MathF.Max(relative.Length() * -Vector3.Dot(along, toObstacle), LeastClosingSpeed);
        record.movingAwaySpeed = Vector3.Dot(record.obstacleVelocity, toObstacle);

        record.currentAvoidancePosition = record.raycastHit.Point + record.raycastHit.Normal * AvoidanceReach;
        record.currentAvoidanceDirection = (record.currentAvoidancePosition - position).Normalized;

        var closestApproach = record.currentPos + along * (-distance * Vector3.Dot(toObstacle, along));
        record.directionalityFactor = Maths.Clamp01(Vector3.Dot(heading, toObstacle));
        record.proximityFactor = Falloff(Vector3.Distance(closestApproach, position), fullRiskProximity, zeroRiskProximity);
        record.timeToImpactFactor = Falloff(distance / closingSpeed, fullRiskTimeToImpact, zeroRiskTimeToImpact);
        if (record.startedInside) record.directionalityFactor = record.proximityFactor = record.timeToImpactFactor = 1f;

        var risk = record.directionalityFactor;
        if (includeProximityFactor) risk *= record.proximityFactor;
        if (includeTimeToImpactFactor) risk *= record.timeToImpactFactor;
        if (useMemory)
        {
            record.memoryFadeFactor = obstacleMemoryTime > 0f ? Maths.Clamp01(1f - (now - record.raycastHitTime) / obstacleMemoryTime) : 0f;
            risk *= record.memoryFadeFactor;
        }

        record.riskFactor = risk;
    }

    /// <summary>1 at or inside the full-risk mark, falling straight to 0 at the zero-risk mark.</summary>
    private static float Falloff(float value, float full, float zero)
    {
        if (value < full) return 1f;

        return zero > full ? 1f - Maths.Clamp01((value - full) / (zero - full)) : 0f;
    }

    /// <returns>
    /// The risk that the throttle eases off for. A rock that the ship is inside counts only while the nose points at it, or
    /// a ship that had stopped beside one could never fly clear.
    /// </returns>
    private float SumRisks(Vector3 position)
    {
        var (total, largest, ahead) = (0f, 0f, 0f);
        var forward = vehicle!.Transform.Forward;
        foreach (var record in obstacleDataList)
        {
            (total, largest) = (total + record.riskFactor, MathF.Max(largest, record.riskFactor));
            var facing = record.startedInside ? Maths.Clamp01(Vector3.Dot(forward, (record.currentPos - position).Normalized)) : 1f;
            ahead = MathF.Max(ahead, record.riskFactor * facing);
        }

        obstacleAvoidanceStrength = largest;
        if (total <= LeastTotalRisk)
        {
            (obstacleAvoidanceDirection, obstacleMovingAwaySpeed) = (forward, 0f);
            return ahead;
        }

        var (direction, speed) = (forward, 0f);
        foreach (var record in obstacleDataList)
        {
            var share = record.riskFactor / total;
            direction += record.currentAvoidanceDirection * share;
            speed += record.movingAwaySpeed * share;
        }

        // Straight back along the nose, the way out has no side to turn to; climbing away is as good as any.
        if (direction.LengthSquared() < HeadOn) direction = forward + vehicle.Transform.Up;
        (obstacleAvoidanceDirection, obstacleMovingAwaySpeed) = (direction, speed);
        return ahead;
    }
}
