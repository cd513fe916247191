/*
 * Casts rays from points in the car's own space and keeps the readings until the next cast. Scan
 * is meant to be called often: the front and side rays each have a timer, and between casts the
 * properties hold the last results. A front scan clears the nearest obstacle, and its three rays
 * then compete to set it again.
 */
namespace Torrak;

/// <summary>A racer's rays: three ahead and one along each side. A ray that met nothing reads as infinitely long.</summary>
internal sealed class RaceSensors(CarController car, RaceAIConfig config)
{
    private const float NoseClearance = 1f;     // m

    /// <summary>
    /// Both timers start at negative infinity, so the first Scan casts all the rays and fills in
    /// the readings.
    /// </summary>
    private float LastMainHitsTime { get; set; } = float.NegativeInfinity;
    private float LastAdditionalHitsTime { get; set; } = float.NegativeInfinity;

    public float FrontLeft { get; private set; }
    public float FrontRight { get; private set; }
    public float FrontCentre { get; private set; }
    public bool IsLeftClear { get; private set; }
    public bool IsRightClear { get; private set; }

    /// <summary>The body of the nearest thing ahead, if that has one.</summary>
    public Body? AheadRB { get => field.Exists ? field : null; private set; }

    public float DistanceToAheadCollider { get; private set; }

    private Vector3 Extents => car.Bounds.Extents;

    public void Scan()
    {
        if (Time.Now - LastMainHitsTime >= config.MainHitDellayTime) ScanFront();
        if (Time.Now - LastAdditionalHitsTime >= config.AdditionalHitDellayTime) ScanSides();
    }

    private void ScanFront()
    {
        LastMainHitsTime = Time.Now;
        (AheadRB, DistanceToAheadCollider) = (null, float.PositiveInfinity);

        var corner = Extents.X + config.OffsetForMainHitPoints;
        FrontLeft = LookAhead(-corner, Extents.Z, config.ObstacleHitDistance);
        FrontRight = LookAhead(corner, Extents.Z, config.ObstacleHitDistance);
        // This ray starts a metre further forward and reaches half as far as the corner rays. Its
        // distance is measured from that forward start.
        FrontCentre = LookAhead(car.Bounds.Centre.X, Extents.Z + NoseClearance, config.ObstacleHitDistance / 2f);
    }

    private float LookAhead(float x, float z, float length)
    {
        // A positive factor leans the ray towards the middle: from x = -1 with a factor of 2 it
        // drifts 2 m to the right over ObstacleHitDistance metres forward. A negative factor leans
        // it outwards.
        var slant = new Vector3(-x * config.OffsetForMainHitDirections, 0f, config.ObstacleHitDistance);
        if (!Cast(x, z, slant, length, out var hit)) return float.PositiveInfinity;

        // Needs the reset in ScanFront, as a hit counts here just when it is nearer than those
        // before it. A nearer hit without a body also clears AheadRB, while the distance stays
        // set.
        if (hit.Distance < DistanceToAheadCollider) (AheadRB, DistanceToAheadCollider) = (hit.Body, hit.Distance);
        return hit.Distance;
    }

    private void ScanSides()
    {
        LastAdditionalHitsTime = Time.Now;

        var side = Extents.X + config.OffsetForAdditionalHitPoints;
        // The side rays start at the tail, so the car's length is added to make them reach
        // ObstacleHitDistance beyond the nose.
        var length = config.ObstacleHitDistance + car.Bounds.Size.Z;
        IsLeftClear = !Cast(-side, -Extents.Z, Vector3.Forward, length, out _);
        IsRightClear = !Cast(side, -Extents.Z, Vector3.Forward, length, out _);
    }

    private bool Cast(float x, float z, Vector3 direction, float length, out RayHit hit)
    {
        var origin = car.Transform.ToWorldPoint(new Vector3(x, config.HitPointHeight, z));
        var ray = new Ray(origin, car.Transform.ToWorldDirection(direction));
        return Probe.Ray(ray, out hit, length, config.ObstacleHitMask, triggers: false);
    }
}
