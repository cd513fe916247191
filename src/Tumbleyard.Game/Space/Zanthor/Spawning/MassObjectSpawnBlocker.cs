namespace Zanthor.Tarnhollow;

/// <summary>Keeps a mass spawner's copies out of a sphere around it, such as the space about a carrier.</summary>
public class MassObjectSpawnBlocker : Component
{
    public float clearanceRadius = 300f;   // m

    public virtual bool IsBlocked(Vector3 position) => Vector3.Distance(position, Transform.Position) < clearanceRadius;
}
