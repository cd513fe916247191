namespace Torrak;

/// <summary>A computer driver that knows how far along a route its car has come.</summary>
public class PositioningAIControl : BaseAIControl
{
    private const float SearchStep = 0.5f;  // m

    /// <summary>The scene's first route, unless set.</summary>
    public AIPath AIPath = null!;

    /// <summary>In metres. It never falls, and on a loop it counts on from lap to lap.</summary>
    public float ProgressDistance { get; private set; }

    public RoutePoint ProgressPoint { get; private set; }

    public float SpeedLimit => ProgressPoint.SpeedLimit;

    private bool IsPastProgressPoint => Vector3.Dot(ProgressPoint.Direction, ProgressPoint.Position - Transform.Position) < 0f;

    protected override void OnFirstFrame()
    {
        if ((AIPath.Exists ? AIPath : AIPath.FirstPath) is not { Length: > 0f } path)
        {
            GiveUp("AIPath not found");
            return;
        }

        AIPath = path;
        AIConfigAsset ??= path.AIConfigAsset;
        if (AIConfigAsset is null)
        {
            GiveUp(NoConfig);
            return;
        }

        base.OnFirstFrame();
        Car.SetActivePlayerModel(true);
        MoveProgressTo(NearestDistance());
    }

    protected override void OnFixedStep()
    {
        var step = MathF.Max(Car.CurrentSpeed * Time.Delta, SearchStep);

        // There are places from which all of a loop lies behind, so one lap is as far as the search goes.
        for (var searched = 0f; IsPastProgressPoint && searched < AIPath.Length; searched += step)
        {
            MoveProgressTo(ProgressDistance + step);
        }
    }

    private void GiveUp(string reason)
    {
        Log.Error(reason);
        Enabled = false;
    }

    private void MoveProgressTo(float distance) => (ProgressDistance, ProgressPoint) = (distance, AIPath.GetRoutePoint(distance));

    private float NearestDistance() => Enumerable.Range(0, (int)MathF.Ceiling(AIPath.Length / SearchStep) + 1)
        .Select(step => step * SearchStep)
        .MinBy(distance => Vector3.DistanceSquared(AIPath.GetRoutePosition(distance), Transform.Position));
}
