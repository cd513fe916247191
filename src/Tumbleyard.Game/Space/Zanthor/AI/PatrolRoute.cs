namespace Zanthor.Tarnhollow;

/// <summary>Points to fly round in turn.</summary>
public class PatrolRoute : Component
{
    public List<Transform> waypoints = [];
}
