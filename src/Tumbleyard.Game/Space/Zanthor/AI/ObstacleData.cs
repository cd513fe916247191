namespace Zanthor.Tarnhollow;

/// <summary>One sphere that an avoiding pilot sweeps ahead of it.</summary>
public sealed class ObstacleSphereCast
{
    public float radius = 20f;   // m
}

/// <summary>
/// An obstacle that a sweep met, where it is thought to be now, and how much it threatens the ship: the product of how
/// nearly ahead it lies, how close it will pass, how soon, and how long ago it was seen.
/// </summary>
public sealed class ObstacleData
{
    public bool hasRigidbody;
    public Body? rigidBody;
    public RayHit raycastHit;
    public float raycastHitTime;      // s of game time
    public Vector3 obstacleVelocity;  // m/s when it was seen
    public Vector3 currentPos;
    public Vector3 currentAvoidancePosition;
    public Vector3 currentAvoidanceDirection;
    public float directionalityFactor;
    public float timeToImpactFactor;
    public float proximityFactor;
    public float memoryFadeFactor;
    public float riskFactor;
    public float movingAwaySpeed;     // m/s

    /// <summary>The ship was already inside it when it swept, so it is as dangerous as can be, whatever the factors say.</summary>
    public bool startedInside;

    /// <summary>Fills the record from a hit, as a fresh one.</summary>
    public ObstacleData Set(in RayHit hit, float time, bool inside)
    {
        (raycastHit, raycastHitTime, startedInside) = (hit, time, inside);
        rigidBody = hit.Body;
        hasRigidbody = rigidBody.Exists;
        obstacleVelocity = hasRigidbody ? rigidBody!.Velocity : Vector3.Zero;
        currentPos = hit.Point;
        riskFactor = 0f;
        return this;
    }
}
