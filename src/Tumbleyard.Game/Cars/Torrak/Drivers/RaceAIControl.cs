namespace Torrak;

/// <summary>Races along the route, slows behind other cars, and moves out to pass them.</summary>
public sealed class RaceAIControl : RouteDriver
{
    /// <summary>The gap, in metres, at which the car ahead counts in full.</summary>
    private const float LeastGap = 2f;

    /// <summary>The share of its sideways speed that it uses with no car ahead.</summary>
    private const float LazySwerve = 0.2f;

    private RaceSensors _sensors = null!;

    public RaceAIConfig RaceAIConfig { get; private set; } = new();

    /// <summary>Metres to the right of the route's line.</summary>
    public float CurrentHorizontalOffset { get; private set; }

    protected override float ReverseThrottle => Vertical;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        RaceAIConfig = (AIConfigAsset as RaceAIConfigAsset)?.RaceAIConfig ?? RaceAIConfig;
        _sensors = new RaceSensors(Car, RaceAIConfig);
    }

    protected override void Drive()
    {
        _sensors.Scan();
        Vertical = DemandWithinLimit(SlowedByTraffic(SpeedForBend(AngleTo(TurnPredictionPoint.Position), SpeedLimit)));

        Swerve();
        var right = Vector3.Cross(Vector3.Up, TargetPoint.Direction);
        SteerBy(AngleTo(TargetPoint.Position + right * CurrentHorizontalOffset));
    }

    private float SlowedByTraffic(float wanted)
    {
        if (_sensors.AheadRB is not { } ahead) return wanted;

        var closeBehind = Maths.Blend(ahead.Velocity.Length(), wanted, RaceAIConfig.Aggressiveness);
        var room = (_sensors.DistanceToAheadCollider - LeastGap) / RaceAIConfig.ObstacleHitDistance;
        return MathF.Min(wanted, Maths.Blend(closeBehind, wanted, room));
    }

    private void Swerve()
    {
        var urgency = _sensors.AheadRB is null
            ? LazySwerve
            : 1f - _sensors.DistanceToAheadCollider / RaceAIConfig.ObstacleHitDistance;
        var step = urgency * RaceAIConfig.ChangeHorizontalOffsetSpeed * Time.Delta;

        var (left, right) = (-TargetPoint.OvertakeZoneLeft, TargetPoint.OvertakeZoneRight);
        var offset = Maths.MoveTowards(CurrentHorizontalOffset, WantedOffset(left, right), step);
        CurrentHorizontalOffset = Math.Clamp(offset, left, right);
    }

    private float WantedOffset(float left, float right)
    {
        var isOnTheRight = CurrentHorizontalOffset > 0f;

        if (_sensors.FrontLeft < _sensors.FrontRight) return right;
        if (float.IsFinite(_sensors.FrontRight)) return left;
        if (float.IsFinite(_sensors.FrontCentre)) return isOnTheRight ? right : left;

        // Back to the line, but not into a car alongside.
        return (isOnTheRight ? _sensors.IsLeftClear : _sensors.IsRightClear) ? 0f : CurrentHorizontalOffset;
    }
}
