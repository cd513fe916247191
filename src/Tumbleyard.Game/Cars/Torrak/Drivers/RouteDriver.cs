namespace Torrak;

/// <summary>What racers and drifters share: looking ahead on the route, stopping at its end, and getting unstuck.</summary>
public abstract class RouteDriver : PositioningAIControl
{
    private const float LeastDemand = 0.1f;
    private const float LeastSpeed = 0.01f;     // m/s

    private float ReverseTimer { get; set; }
    private float LastReverceTime { get; set; } = float.NegativeInfinity;

    /// <summary>The point that the driver steers for.</summary>
    public RoutePoint TargetPoint { get; private set; }

    /// <summary>The point, further on, by which it judges the coming bend.</summary>
    public RoutePoint TurnPredictionPoint { get; private set; }

    /// <summary>Whether it is backing away from something.</summary>
    public bool Reverse { get; private set; }

    /// <summary>How hard it backs up, from 0 to 1.</summary>
    protected abstract float ReverseThrottle { get; }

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

    /// <summary>Degrees from the nose to a point, positive to the right.</summary>
    protected float AngleTo(Vector3 point) =>
        Vector3.SignedAngle(Vector3.Forward, Transform.ToLocalPoint(point).Flat.Normalized, Vector3.Up);

    /// <summary>
    /// Falls from the top speed to the least as a bend sharpens. Beyond that it rises again: a car that faces so far off its
    /// route has spun, and needs power to come round.
    /// </summary>
    protected float SpeedForBend(float angle, float topSpeed)
    {
        var share = MathF.Abs(1f - MathF.Abs(angle) / BaseAIConfig.LookAngleSppedFactor);
        return Math.Clamp(Maths.Blend(BaseAIConfig.MinSpeed, topSpeed, share), BaseAIConfig.MinSpeed, BaseAIConfig.MaxSpeed);
    }

    /// <summary>From -1, the brake, to 1, the throttle.</summary>
    protected float DemandFor(float speed) =>
        Math.Clamp(MathF.Min(speed, SpeedLimit) / MathF.Max(Car.CurrentSpeed, LeastSpeed) - 1f, -1f, 1f);

    protected void SteerBy(float angle) =>
        Horizontal = Math.Clamp(angle / Car.Steer.MaxSteerAngle * BaseAIConfig.SetSteerAngleMultiplayer, -1f, 1f);

    private void LookAhead()
    {
        var (config, speed) = (BaseAIConfig, Car.CurrentSpeed);
        TargetPoint = PointAhead(config.OffsetToTargetPoint + config.SpeedFactorToTargetPoint * speed);
        TurnPredictionPoint = PointAhead(config.OffsetTurnPrediction + config.SpeedFactorToTurnPrediction * speed);
    }

    private RoutePoint PointAhead(float metres) => AIPath.GetRoutePoint(ProgressDistance + metres);

    private void WatchForBeingStuck()
    {
        var isStuck = Car.CurrentSpeed < VehicleController.CreepingSpeed && Vertical > LeastDemand && !Car.BlockControl;
        ReverseTimer = isStuck ? ReverseTimer + Time.Delta : 0f;
        if (ReverseTimer <= BaseAIConfig.ReverceWaitTime) return;

        ReverseTimer = 0f;
        if (Time.Now - LastReverceTime > BaseAIConfig.BetweenReverceTimeForReset)
        {
            (Horizontal, Vertical, Reverse) = (-Horizontal, -ReverseThrottle, true);
            return;
        }

        (Horizontal, Vertical) = (0f, 0f);
        Car.ResetVehicle();
    }

    private void BackUp()
    {
        ReverseTimer += Time.Delta;
        if (ReverseTimer > BaseAIConfig.ReverceTime) (ReverseTimer, LastReverceTime, Reverse) = (0f, Time.Now, false);
    }
}
