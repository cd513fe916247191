/*
 * Steers for one waypoint at a time and moves on to the next once the ship is within the arrival
 * distance, wrapping from the last to the first. The throttle is set after the steering, because
 * it is worked out from how hard the ship is being told to turn.
 */
namespace Zanthor.Tarnhollow;

/// <summary>Flies round a route's waypoints, easing off the throttle while it turns hard.</summary>
public class SpaceshipPatrolBehaviour : AISpaceshipBehaviour
{
    private const int NoWaypoint = -1;

    public PatrolRoute? patrolRoute;
    public int patrolTargetIndex;
    public float maxPatrolTargetArrivalDistance = 50f;   // m
    public float throttle = 0.5f;
    public float minThrottleWhileTurning = 0.5f;

    public PatrolRoute? PatrolRoute
    {
        get => patrolRoute;
        set
        {
            patrolRoute = value;
            // Run through the setter again so that the index fits the new route; a -1 left from
            // having no route becomes 0.
            PatrolTargetIndex = patrolTargetIndex;
        }
    }

    /// <summary>Always names a waypoint of the route, or none without one.</summary>
    public int PatrolTargetIndex
    {
        get => patrolTargetIndex;
        // An empty route gives 0: the inner Max keeps the upper bound from falling below the
        // lower, which would make Math.Clamp throw.
        set => patrolTargetIndex = patrolRoute is null ? NoWaypoint : Math.Clamp(value, 0, Math.Max(patrolRoute.waypoints.Count - 1, 0));
    }

    public float Throttle { get => throttle; set => throttle = value; }
    public float MinThrottleWhileTurning { get => minThrottleWhileTurning; set => minThrottleWhileTurning = value; }

    public override bool Initialize(Vehicle newVehicle) => base.Initialize(newVehicle) && FindEngines(newVehicle);

    public override bool BehaviourUpdate()
    {
        if (patrolRoute is not { waypoints.Count: > 0 } route || !base.BehaviourUpdate()) return false;

        // Clamped again because the index is a public field and the route may have changed length
        // since it was set.
        var index = Math.Clamp(patrolTargetIndex, 0, route.waypoints.Count - 1);
        if (Vector3.Distance(vehicle!.Transform.Position, route.waypoints[index].Position) < maxPatrolTargetArrivalDistance)
        {
            index = (index + 1) % route.waypoints.Count;
        }

        patrolTargetIndex = index;
        SteerToward(route.waypoints[index].Position);

        var turning = MathF.Min(shipPIDController.GetSteeringControlValues().Length(), 1f);
        // Blends from throttle when flying straight to the minimum at full turn: with throttle 1,
        // minimum 0.5 and turning 0.4 it gives 0.5 + 0.6 * 0.5 = 0.8.
        var speed = minThrottleWhileTurning + (1f - turning) * (throttle - minThrottleWhileTurning);
        engines!.SetMovementInputs(new Vector3(0f, 0f, MathF.Max(speed, 0f)));
        return true;
    }
}
