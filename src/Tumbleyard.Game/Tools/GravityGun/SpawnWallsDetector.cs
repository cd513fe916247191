namespace Tumbleyard.Tools;

/// <summary>
/// Tells whether a ship was placed clear of walls and roofs. Its children are points on a ring around the ship.
/// </summary>
public sealed class SpawnWallsDetector : Component
{
    private const float Headroom = 10f; // m

    public bool IsNotTouchWalls()
    {
        var walls = LayerMask.Of(Layers.Walls);
        var points = Transform.Children;
        for (var i = 0; i < points.Length; i++)
        {
            var (here, next) = (points[i].Position, points[(i + 1) % points.Length].Position);
            if (Probe.Line(here, here + Vector3.Up * Headroom, out _, walls)) return false;
            if (Probe.Line(here, next, out _, walls)) return false;
        }

        return true;
    }
}
