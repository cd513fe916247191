namespace Pelarvo.Ruskwind;

/// <summary>Feels for a wall just ahead of its object, which looks where the camera does.</summary>
public sealed class WallAvoidance : Component
{
    public float distance = 1f;     // m
    public float radius = 0.5f;     // m
    public LayerMask layerMask;

    public bool HasWall { get; private set; }

    protected override void OnFrame()
    {
        var ahead = new Ray(Transform.Position, Transform.Forward);
        HasWall = Probe.Sphere(ahead, radius, out _, distance, layerMask, triggers: false);
    }
}
