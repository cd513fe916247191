namespace Tumbleyard.Engine.Navigation;

/// <summary>Walks its object over the walkable surface to a destination. Off the surface it does nothing, and waits.</summary>
public sealed partial class NavAgent : Component
{
    private const float SnapRadius = 2f;         // m
    private const float StrandedInterval = 0.25f;   // s between looks for ground, when there is none

    public float Speed = 3.5f;             // m/s
    public float Acceleration = 20f;       // m/s²
    public float TurnSpeed = 540f;         // degrees a second
    public float StoppingDistance = 0.5f;  // m
    public float Radius = 0.5f;            // m, before the object's scale
    public float Height = 2f;              // m, before the object's scale

    /// <summary>Off for an object that moves by other means. The agent then only keeps track of where it is.</summary>
    public bool MovesObject = true;

    [Transient] private NavPlace _place;
    [Transient] private Vector3? _lastSeenAt;
    [Transient] private float _nextLookForGround;

    /// <summary>A stopped agent keeps its destination, and brakes.</summary>
    public bool IsStopped { get; set; }

    [field: Transient]
    public Vector3 Velocity { get; set; }

    public bool IsOnSurface => IsLive && Settle();

    internal Vector3 Position => _place.Point;

    /// <summary>Puts the object on the surface at or near a point, and forgets the path.</summary>
    public bool Warp(Vector3 point)
    {
        Transform.Position = point;
        Velocity = Vector3.Zero;
        ClearDestination();
        return IsOnSurface;
    }

    /// <summary>Stops on the spot.</summary>
    public void Halt()
    {
        IsStopped = true;
        Velocity = Vector3.Zero;
    }

    /// <summary>Whether a complete path leads to a point. It compares two island labels.</summary>
    public bool CanReach(Vector3 point) =>
        IsOnSurface ? _place.Reaches(NavWorld.Current.Locate(point)) : NavMesh.CanReach(Transform.Position, point);

    protected override void OnEnable()
    {
        NavWorld.Current.Agents.Add(this);
        _lastSeenAt = null;
    }

    protected override void OnDisable()
    {
        NavWorld.Current.Agents.Remove(this);
        _place = default;
        Velocity = Vector3.Zero;
        ClearDestination();
    }

    internal void Leave(NavField field)
    {
        if (_place.Field != field) return;

        _place = default;
        ClearDestination();
    }

    /// <summary>Moves by the agent's velocity, and by a shove from the crowd.</summary>
    internal void Walk(Vector3 shove, float delta)
    {
        const float SlowestTurningSpeed = 0.3f;   // m/s

        var move = Velocity * delta + shove;
        if (move == Vector3.Zero) return;

        var rotation = Transform.Rotation;
        if (Velocity.Length() > SlowestTurningSpeed)
        {
            rotation = Quaternion.RotateTowards(rotation, Quaternion.Facing(Velocity), TurnSpeed * delta);
        }

        _place = _place.Field!.Slide(_place, move);
        Transform.SetPose(_place.Point, rotation);
        _lastSeenAt = Transform.Position;
    }

    /// <summary>Finds the agent's footing again after something else has moved it, or has cut the ground from under it.</summary>
    private bool Settle()
    {
        var position = Transform.Position;
        if (position == _lastSeenAt && (_place.IsOpen || Time.Now < _nextLookForGround)) return _place.IsOpen;

        _place = NavWorld.Current.Locate(position);
        if (!_place.IsOpen) _place = NavWorld.Current.Nearest(position, SnapRadius);
        if (_place.IsOpen && MovesObject) Transform.Position = _place.Point;

        _lastSeenAt = Transform.Position;
        _nextLookForGround = _place.IsOpen ? 0f : Time.Now + StrandedInterval;
        _plannedVersion = Unplanned;
        return _place.IsOpen;
    }
}
