namespace Torrak;

// Keeping the view on the vehicle's side of every wall.
public sealed partial class CameraController
{
    private const float BackOutRate = 4f;   // 1/s

    public LayerMask ObstacleMask;
    public float DistanceToObstacle = 0.1f;     // m

    private readonly List<RayHit> _hits = [];

    /// <summary>The share of its way out from the vehicle that the view is allowed.</summary>
    private float _reach = 1f;

    // The view ducks in at once but backs out gently, or a row of trees would make it stutter.
    private void KeepClearOfObstacles()
    {
        // From the vehicle itself, since the rig cuts corners and may be in a wall already.
        var (from, to) = (Middle, CameraViewTransform.Position);
        var (ray, length) = (new Ray(from, to - from), Vector3.Distance(from, to));

        // The ball misses a wall that it touches from the start; the ray does not.
        var byBall = Nearest(Probe.SphereAll(ray, DistanceToObstacle, _hits, length, ObstacleMask, triggers: false));
        var byRay = Nearest(Probe.RayAll(ray, _hits, length + DistanceToObstacle, ObstacleMask, triggers: false));
        var free = Maths.Fraction(0f, length, MathF.Min(byBall, byRay - DistanceToObstacle));

        _reach = MathF.Min(free, Maths.Blend(_reach, 1f, BackOutRate * Time.Delta));
        CameraViewTransform.Position = Vector3.Blend(from, to, _reach);
    }

    /// <summary>Loose things are no obstacles, and the vehicle with its load is one of those.</summary>
    private static float Nearest(List<RayHit> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.Body is not { IsKinematic: false }) return hit.Distance;
        }

        return float.MaxValue;
    }
}
