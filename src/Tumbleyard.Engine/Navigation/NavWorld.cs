namespace Tumbleyard.Engine.Navigation;

/// <summary>The run's walkable surfaces, with the obstacles and agents on them.</summary>
internal sealed class NavWorld
{
    private const float HighestStance = 2.5f;      // m above a floor at which a point still counts as on it
    private const float WidestStance = 1.2f;       // m beside it
    private const float ObstacleInterval = 0.25f;  // s
    private const int SearchesPerFrame = 12;

    private static readonly PerRun<NavWorld> s_current = new(() => new NavWorld());

    private readonly Queue<NavAgent> _awaitingPaths = [];
    private readonly Crowd _crowd = new();
    private float _nextObstacleCheck;

    public static NavWorld Current => s_current.Value;

    private readonly List<NavField> _fields = [];
    private readonly List<(NavSurface Surface, Task<NavField> Baking)> _baking = [];
    private readonly Dictionary<NavSurface, NavField> _fieldOf = [];

    /// <summary>Every surface, in the order in which they came. Asking waits for those still being baked.</summary>
    public IReadOnlyList<NavField> Fields => Ready;

    public Roster<NavAgent> Agents { get; } = new();
    public Roster<NavObstacle> Obstacles { get; } = new();
    public PathSearch Search { get; } = new();

    public void RunFrame()
    {
        if (Time.Now >= _nextObstacleCheck) CheckObstacles();
        if (Agents.Count == 0 && _awaitingPaths.Count == 0) return;

        for (var i = 0; i < SearchesPerFrame && _awaitingPaths.TryDequeue(out var agent); i++) agent.FindPath();
        if (Time.Delta > 0f) _crowd.Move(Agents, Time.Delta);
    }

    public void RequestPath(NavAgent agent) => _awaitingPaths.Enqueue(agent);

    /// <summary>Takes in a surface whose grid is baked on another thread, so that a map's first frame need not wait for it.</summary>
    public void Add(NavSurface surface, Task<NavField> baking) => _baking.Add((surface, baking));

    public void Remove(NavSurface surface)
    {
        _baking.RemoveAll(pending => pending.Surface == surface);
        if (!_fieldOf.Remove(surface, out var field)) return;

        _fields.Remove(field);
        foreach (var agent in Agents) agent.Leave(field);
    }

    public NavPlace Nearest(Vector3 point, float radius, NavAreas areas = NavAreas.All)
    {
        var best = default(NavPlace);
        if (!point.IsSane) return best;

        foreach (var field in Ready)
        {
            var place = field.Nearest(point, radius, areas);
            if (place.IsOpen) (best, radius) = (place, Vector3.Distance(place.Point, point));
        }

        return best;
    }

    /// <summary>The place where something at this point stands, allowing for its height and for the margin along walls.</summary>
    public NavPlace Locate(Vector3 point)
    {
        if (!point.IsSane) return default;

        foreach (var field in Ready)
        {
            if (field.Under(point, HighestStance) is { IsOpen: true } place) return place;
        }

        return Nearest(point, WidestStance) is { IsOpen: true } beside
            ? beside
            : Nearest(point + Vector3.Down * WidestStance, WidestStance);
    }

    /// <summary>The surfaces as a list, whose walk allocates nothing: every actor asks of them several times a frame.</summary>
    private List<NavField> Ready
    {
        get
        {
            if (_baking.Count > 0) FinishBaking();
            return _fields;
        }
    }

    private void CheckObstacles()
    {
        _nextObstacleCheck = Time.Now + ObstacleInterval;
        foreach (var obstacle in Obstacles) obstacle.CutIfSettled(this);

        // A field still being baked has had no cuts to catch up on.
        foreach (var field in _fields) field.Refresh();
    }

    private void FinishBaking()
    {
        foreach (var (surface, baking) in _baking)
        {
            try
            {
                var field = baking.GetAwaiter().GetResult();
                _fields.Add(field);
                _fieldOf[surface] = field;
            }
            catch (Exception exception)
            {
                Log.Fault(exception, surface);
            }
        }

        _baking.Clear();
    }
}
