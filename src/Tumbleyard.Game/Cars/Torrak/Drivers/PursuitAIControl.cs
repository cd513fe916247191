/*
 * Each fixed step picks a target body, tests whether it can be seen and stamps the time of the
 * sighting; the pursuit lasts while that stamp is recent enough. Out of pursuit the car stands on
 * its handbrake with pedals and steering at zero. In pursuit it backs up while Reverse is set, and
 * otherwise steers for a predicted meeting point. The settings are read once, on the first frame,
 * and the defaults stay if the asset is of another kind.
 */
namespace Torrak;

/// <summary>Chases and rams a body for as long as it can see it, and for a little while after. Otherwise it waits.</summary>
public sealed class PursuitAIControl : BaseAIControl
{
    private const float LongestLead = 1f;   // s

    /// <summary>The player's car, unless set.</summary>
    public Body? TargetRB;

    [Transient] private readonly List<RayHit> _hits = [];
    /// <summary>
    /// Makes the time since the last sighting infinite, so no pursuit runs before the first one.
    /// </summary>
    private float _lastSeen = float.NegativeInfinity;

    public PursuitAIConfig PursuitAIConfig { get; private set; } = new();

    public bool InPursuit => Time.Now - _lastSeen <= PursuitAIConfig.HitDellayTime;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PursuitAIConfig = (AIConfigAsset as PursuitAIConfigAsset)?.PursuitAIConfig ?? PursuitAIConfig;
    }

    protected override void OnFixedStep()
    {
        var target = TargetRB.Exists ? TargetRB : GameController.Instance?.PlayerCar1?.RB;
        if (target is not null && target != Car.RB && Sees(target)) _lastSeen = Time.Now;

        HandBrake = target is null || !InPursuit;
        if (HandBrake) (Horizontal, Vertical) = (0f, 0f);
        else if (Reverse) BackUp();
        else Chase(target!);
    }

    private bool Sees(Body target)
    {
        var way = target.Position - Car.RB.Position;
        if (way.Length() > PursuitAIConfig.VisibilityArea) return false;
        if (way.Length() <= PursuitAIConfig.IgnoreObstacleVisibilityArea) return true;

        var sight = new Ray(Car.RB.Position + Vector3.Up * PursuitAIConfig.HitPointHeight, way);
        foreach (var hit in Probe.RayAll(sight, _hits, way.Length(), PursuitAIConfig.ObstacleHitMask, triggers: false))
        {
            // The ray may meet the car itself and ends at the target, so hits on those two don't
            // count. A collider without a body matches neither and blocks the view.
            if (hit.Body != Car.RB && hit.Body != target) return false;
        }

        return true;
    }

    // It aims for where the target will be by the time it gets there.
    private void Chase(Body target)
    {
        var distance = Vector3.Distance(target.Position, Car.RB.Position);
        // The time to close the gap, with MinSpeed as the least divisor for a slow car. At 30 m
        // and 20 m/s the 1.5 s is cut to 1 s, so a target doing 10 m/s is aimed for 10 m ahead of
        // itself.
        var lead = MathF.Min(distance / MathF.Max(Car.CurrentSpeed, BaseAIConfig.MinSpeed), LongestLead);
        var angle = AngleTo(target.Position + target.Velocity * lead);

        // Dead ahead asks for MaxSpeed, an angle of LookAngleSppedFactor for MinSpeed, and half
        // that angle for the speed midway.
        var bend = Maths.Fraction(0f, BaseAIConfig.LookAngleSppedFactor, MathF.Abs(angle));
        Vertical = DemandFor(Maths.Blend(BaseAIConfig.MaxSpeed, BaseAIConfig.MinSpeed, bend));
        SteerBy(angle);
        WatchForBeingStuck();
    }
}
