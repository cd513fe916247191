namespace Torrak;

// Working the pedals and the steering, and getting unstuck.
public partial class BaseAIControl
{
    private const float LeastDemand = 0.1f;
    private const float LeastSpeed = 0.01f;     // m/s

    private float ReverseTimer { get; set; }
    private float LastReverceTime { get; set; } = float.NegativeInfinity;

    /// <summary>Whether it is backing away from something.</summary>
    public bool Reverse { get; private set; }

    /// <summary>How hard it backs up, from 0 to 1.</summary>
    protected virtual float ReverseThrottle => 1f;

    /// <summary>Degrees from the nose to a point, positive to the right.</summary>
    protected float AngleTo(Vector3 point) =>
        Vector3.SignedAngle(Vector3.Forward, Transform.ToLocalPoint(point).Flat.Normalized, Vector3.Up);

    /// <summary>From -1, the brake, to 1, the throttle.</summary>
    protected float DemandFor(float speed) => Math.Clamp(speed / MathF.Max(Car.CurrentSpeed, LeastSpeed) - 1f, -1f, 1f);

    protected void SteerBy(float angle) =>
        Horizontal = Math.Clamp(angle / Car.Steer.MaxSteerAngle * BaseAIConfig.SetSteerAngleMultiplayer, -1f, 1f);

    protected void WatchForBeingStuck()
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

    protected void BackUp()
    {
        ReverseTimer += Time.Delta;
        if (ReverseTimer > BaseAIConfig.ReverceTime) (ReverseTimer, LastReverceTime, Reverse) = (0f, Time.Now, false);
    }
}
