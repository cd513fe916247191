namespace Torrak;

/// <summary>A point of a route, with the metres that a driver may stray to either side and a speed limit in m/s.</summary>
public readonly record struct WaypointData(Transform? Point, float OvertakeZoneLeft, float OvertakeZoneRight, float SpeedLimit);

/// <summary>What a route is like at some distance along it. Past the end of an open one, the direction is zero.</summary>
public readonly record struct RoutePoint(
    Vector3 Position, Vector3 Direction, float OvertakeZoneLeft, float OvertakeZoneRight, float SpeedLimit);

/// <summary>A smooth route through waypoints, for computer drivers. It needs at least two.</summary>
public sealed class AIPath : Component
{
    private const float DirectionSpan = 0.1f;   // m

    public bool LoopedPath = true;
    public float MaxSpeedLimit = 150f;  // m/s

    /// <summary>For drivers that have none of their own.</summary>
    public BaseAIConfigAsset? AIConfigAsset;

    public List<WaypointData> Waypoints = [];

    private Vector3[] Points = [];

    // One for each waypoint, and on a loop one more for the return to the first.
    private float[] Distances = [];

    /// <summary>The oldest route in the scene.</summary>
    public static AIPath? FirstPath => Find.First<AIPath>();

    public float Length => Distances is [.., var last] ? last : 0f;

    public RoutePoint GetRoutePoint(float distance)
    {
        var (index, share) = Locate(distance);
        var (from, to) = (Waypoints[index], Waypoints[IndexOf(index + 1)]);
        var position = PositionAt(index, share);

        return new RoutePoint(
            position,
            (GetRoutePosition(distance + DirectionSpan) - position).Normalized,
            Maths.Blend(from.OvertakeZoneLeft, to.OvertakeZoneLeft, share),
            Maths.Blend(from.OvertakeZoneRight, to.OvertakeZoneRight, share),
            Maths.Blend(LimitOf(from), LimitOf(to), share));
    }

    public Vector3 GetRoutePosition(float distance)
    {
        var (index, share) = Locate(distance);
        return PositionAt(index, share);
    }

    protected override void OnCreate()
    {
        if (Waypoints.Count < 2) return;

        Points = [.. Waypoints.Select(waypoint => waypoint.Point?.Position ?? Vector3.Zero)];
        Distances = new float[Points.Length + (LoopedPath ? 1 : 0)];
        for (var i = 1; i < Distances.Length; i++)
        {
            Distances[i] = Distances[i - 1] + Vector3.Distance(Points[i - 1], Points[IndexOf(i)]);
        }
    }

    private float LimitOf(WaypointData waypoint) => Math.Clamp(waypoint.SpeedLimit, 0f, MaxSpeedLimit);

    private int IndexOf(int index) =>
        LoopedPath ? MathExtentions.Repeat(index, 0, Points.Length - 1) : Math.Clamp(index, 0, Points.Length - 1);

    /// <returns>The last waypoint passed, and the share of the way from it to the next.</returns>
    private (int Index, float Share) Locate(float distance)
    {
        distance = LoopedPath ? Maths.Repeat(distance, Length) : distance;

        var found = Array.BinarySearch(Distances, distance);
        var index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, Distances.Length - 2);
        return (index, Maths.Fraction(Distances[index], Distances[index + 1], distance));
    }

    private Vector3 PositionAt(int index, float share) => Vector3.Spline(
        Points[IndexOf(index - 1)], Points[index], Points[IndexOf(index + 1)], Points[IndexOf(index + 2)], share);
}
