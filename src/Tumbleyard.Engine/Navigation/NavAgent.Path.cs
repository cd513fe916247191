namespace Tumbleyard.Engine.Navigation;

// An agent keeps its path while the destination only drifts, so a chase can set one every frame.
public sealed partial class NavAgent
{
    private const int Unplanned = -1;
    private const float LeastDrift = 0.5f;       // m that the destination moves before a new search
    private const float DriftPerMetre = 0.15f;   // a far destination may move further
    private const float CornerReach = 0.15f;     // m
    private const float LookAheadInterval = 0.15f;   // s

    [Transient] private readonly NavPath _path = new();
    [Transient] private int _corner;
    [Transient] private Vector3 _plannedFor;
    [Transient] private int _plannedVersion = Unplanned;
    [Transient] private bool _awaitsPath;
    [Transient] private float _untilLookAhead;

    [field: Transient]
    public Vector3? Destination { get; private set; }

    public PathStatus PathStatus => _path.Status;

    public void SetDestination(Vector3 point)
    {
        if (IsLive && SceneObject.Accepts(point.IsSane, "destination")) Destination = point;
    }

    public void ClearDestination()
    {
        Destination = null;
        _path.Clear();
        _plannedVersion = Unplanned;
    }

    internal void FindPath()
    {
        _awaitsPath = false;
        if (Destination is not { } destination || !IsOnSurface) return;

        NavWorld.Current.Search.Find(_place, destination, _path);
        (_corner, _plannedFor, _plannedVersion) = (0, destination, _place.Field!.Version);
    }

    /// <summary>The velocity at which the agent would follow its path if it were alone.</summary>
    internal Vector3 WantedVelocity(float delta)
    {
        if (IsStopped || Destination is not { } destination) return Vector3.Zero;

        RenewPathIfStale(destination);
        if (_path.CornerCount == 0) return Vector3.Zero;

        AdvanceCorner(delta);
        var way = (_path[_corner] - Position).Flat;
        if (_corner < _path.CornerCount - 1) return way.Normalized * MathF.Min(Speed, way.Length() / delta);

        // It aims a little inside the stopping distance, so that it really gets there.
        var remaining = way.Length() - StoppingDistance;
        if (remaining <= 0f) return Vector3.Zero;

        var brakingSpeed = MathF.Sqrt(2f * Acceleration * (remaining + CornerReach / 2f));
        return way.Normalized * MathF.Min(MathF.Min(Speed, brakingSpeed), way.Length() / delta);
    }

    private void RenewPathIfStale(Vector3 destination)
    {
        if (_awaitsPath) return;

        var allowedDrift = MathF.Max(LeastDrift, DriftPerMetre * Vector3.Distance(Position, destination));
        if (_plannedVersion == _place.Field!.Version && Vector3.Distance(destination, _plannedFor) <= allowedDrift) return;

        _awaitsPath = true;
        NavWorld.Current.RequestPath(this);
    }

    private void AdvanceCorner(float delta)
    {
        const float Approaching = 2f;   // m

        var isLast = _corner == _path.CornerCount - 1;
        var distance = Vector3.Distance(_path[_corner], Position);
        _untilLookAhead -= delta;
        if (_untilLookAhead > 0f && (isLast || distance > Approaching)) return;

        _untilLookAhead = LookAheadInterval;
        var field = _place.Field!;
        if (!isLast && (distance < CornerReach || field.IsStraightWalk(_place, _path.Corners[_corner + 1]))) _corner++;
        else if (!field.IsStraightWalk(_place, _path.Corners[_corner])) _plannedVersion = Unplanned;
    }
}
