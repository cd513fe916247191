namespace Pelarvo.Ruskwind;

/// <summary>Feels for a wall just before the camera.</summary>
public sealed class WallAvoidance : Component
{
    public Transform playerCamera = null!;
    public float distance = 1f;     // m
    public float radius = 0.5f;     // m
    public LayerMask layerMask;

    public bool HasWall { get; private set; }

    protected override void OnFrame() =>
        HasWall = Probe.Sphere(new Ray(playerCamera.Position, playerCamera.Forward), radius, out _, distance, layerMask, triggers: false);
}
