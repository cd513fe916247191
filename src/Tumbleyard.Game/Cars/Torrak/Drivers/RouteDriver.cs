namespace Torrak;

/// <summary>What racers and drifters share: looking ahead on the route, keeping to its limits, and stopping at its end.</summary>
public abstract class RouteDriver : PositioningAIControl
{
    /// <summary>The point that the driver steers for.</summary>
    public RoutePoint TargetPoint { get; private set; }

    /// <summary>The point, further on, by which it judges the coming bend.</summary>
    public RoutePoint TurnPredictionPoint { get; private set; }

    protected sealed override void OnFixedStep()
    {
        HandBrake = !AIPath.LoopedPath && ProgressDistance >= AIPath.Length;
        if (HandBrake)
        {
            (Horizontal, Vertical) = (0f, 0f);
            return;
        }

        base.OnFixedStep();
        if (Reverse)
        {
            BackUp();
            return;
        }

        LookAhead();
        Drive();
        WatchForBeingStuck();
    }

    /// <summary>Sets the pedals and the steering for one step forwards.</summary>
    protected abstract void Drive();

    /// <summary>
    /// Falls from the top speed to the least as a bend sharpens. Beyond that it rises again: a car that faces so far off its
    /// route has spun, and needs power to come round.
    /// </summary>
    protected float SpeedForBend(float angle, float topSpeed)
    {
        var share = MathF.Abs(1f - MathF.Abs(angle) / BaseAIConfig.LookAngleSppedFactor);
        return Math.Clamp(Maths.Blend(BaseAIConfig.MinSpeed, topSpeed, share), BaseAIConfig.MinSpeed, BaseAIConfig.MaxSpeed);
    }

    protected float DemandWithinLimit(float speed) => DemandFor(MathF.Min(speed, SpeedLimit));

    private void LookAhead()
    {
        var (config, speed) = (BaseAIConfig, Car.CurrentSpeed);
        TargetPoint = PointAhead(config.OffsetToTargetPoint + config.SpeedFactorToTargetPoint * speed);
        TurnPredictionPoint = PointAhead(config.OffsetTurnPrediction + config.SpeedFactorToTurnPrediction * speed);
    }

    private RoutePoint PointAhead(float metres) => AIPath.GetRoutePoint(ProgressDistance + metres);
}
