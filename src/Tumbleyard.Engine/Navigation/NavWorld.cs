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

    public List<NavField> Fields { get; } = [];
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

    public NavPlace Nearest(Vector3 point, float radius, NavAreas areas = NavAreas.All)
    {
        var best = default(NavPlace);
        if (!point.IsSane) return best;

        foreach (var field in Fields)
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

        foreach (var field in Fields)
        {
            if (field.Under(point, HighestStance) is { IsOpen: true } place) return place;
        }

        return Nearest(point, WidestStance) is { IsOpen: true } beside
            ? beside
            : Nearest(point + Vector3.Down * WidestStance, WidestStance);
    }

    private void CheckObstacles()
    {
        _nextObstacleCheck = Time.Now + ObstacleInterval;
        foreach (var obstacle in Obstacles) obstacle.CutIfSettled(Fields);
        foreach (var field in Fields) field.Refresh();
    }
}
