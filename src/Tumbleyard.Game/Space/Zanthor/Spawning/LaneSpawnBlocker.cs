namespace Zanthor.Tarnhollow;

/// <summary>
/// Keeps a mass spawner's copies out of a lane that runs from it along the way it faces, such as the flight path off a
/// carrier's catapult: a round tube of the clearance's radius, with rounded ends.
/// </summary>
public class LaneSpawnBlocker : MassObjectSpawnBlocker
{
    public float length = 600f;   // m ahead

    public override bool IsBlocked(Vector3 position)
    {
        var offset = position - Transform.Position;
        var along = Math.Clamp(Vector3.Dot(offset, Transform.Forward), 0f, MathF.Max(length, 0f));
        return Vector3.Distance(offset, Transform.Forward * along) < clearanceRadius;
    }
}
