/*
 * Drive steers for a point half-way between the near target and the bend prediction, and derives a
 * speed from the angle to it, the traffic ahead and the route's limit. Scan refreshes the car
 * ahead only once per HitDellayTime; in between, its distance is kept while its velocity is read
 * live. Base setup must run first, since it supplies the car and the common settings.
 */
namespace Torrak;

/// <summary>Cuts into bends and takes the sharp ones on the hand brake.</summary>
public sealed class DriftAIControl : RouteDriver
{
    /// <summary>It pulls the hand brake when it wants to be this much slower.</summary>
    private const float HandBrakeDemand = -0.2f;

    private const float NoseClearance = 0.5f;   // m

    private Body? AheadRB { get; set; }
    private float DistanceToAheadRB { get; set; }
    private float LastMainHitTime { get; set; } = float.NegativeInfinity;

    public DriftAIConfig DriftAIConfig { get; private set; } = new();

    public Vector3 TargetPointResult => (TargetPoint.Position + TurnPredictionPoint.Position) / 2f;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        DriftAIConfig = (AIConfigAsset as DriftAIConfigAsset)?.DriftAIConfig ?? DriftAIConfig;
    }

    protected override void Drive()
    {
        if (Time.Now - LastMainHitTime >= DriftAIConfig.HitDellayTime) Scan();

        var angle = AngleTo(TargetPointResult);
        var demand = DemandWithinLimit(SlowedByTraffic(SpeedForBend(angle, BaseAIConfig.MaxSpeed)));
        var isSharp = MathF.Abs(angle) > BaseAIConfig.LookAngleSppedFactor / 2f;

        // In a sharp bend the foot brake stays off: mild demands to slow down just coast, and
        // stronger ones pull the hand brake.
        HandBrake = isSharp && demand < HandBrakeDemand;
        Vertical = isSharp ? MathF.Max(demand, 0f) : demand;
        SteerBy(angle);
    }

    private float SlowedByTraffic(float wanted)
    {
        if (!AheadRB.Exists) return wanted;

        var room = DistanceToAheadRB / DriftAIConfig.ObstacleHitDistance;
        // With 7.5 m of a 15 m range left, a wish for 30 m/s behind a car doing 10 becomes 20. The
        // minimum stops a faster car from raising the wish.
        return MathF.Min(wanted, Maths.Blend(AheadRB.Velocity.Length(), wanted, room));
    }

    // In a slide, it looks half-way between where the car points and where it goes.
    private void Scan()
    {
        LastMainHitTime = Time.Now;

        var direction = (Transform.Forward + Car.RB.Velocity.Normalized) / 2f;
        var middle = Transform.ToWorldPoint(Vector3.Up * DriftAIConfig.HitPointHeight);
        var ray = new Ray(middle + direction * (Car.Size / 2f + NoseClearance), direction);

        var sees = Probe.Ray(ray, out var hit, DriftAIConfig.ObstacleHitDistance, DriftAIConfig.ObstacleHitMask, triggers: false);
        (AheadRB, DistanceToAheadRB) = (sees && hit.Body != Car.RB ? hit.Body : null, hit.Distance);
    }
}
