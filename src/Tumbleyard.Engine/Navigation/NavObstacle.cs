/*
 * Closes the navigation nodes that a box blocks while it rests, and opens them again once it moves
 * or is disabled. NavWorld holds the enabled obstacles and calls CutIfSettled on them at
 * intervals. A check that finds the box moved only notes its corners and mends; a later one that
 * finds it still does the cutting. _cuts records what Mend has to undo.
 */
namespace Tumbleyard.Engine.Navigation;

/// <summary>A box that cuts a hole in the walkable surface for as long as it lies still.</summary>
public sealed class NavObstacle : Component
{
    private const float Clearance = 0.35f;   // m kept free around the box
    private const float StepOver = 0.35f;    // m; lower things are walked over
    private const float Stillness = 0.1f;    // m that a corner may drift

    public Vector3 Centre;
    public Vector3 Size = Vector3.One;

    [Transient] private readonly List<(NavField Field, int Node)> _cuts = [];
    [Transient] private (Vector3 Low, Vector3 High, Vector3 Side) _restingCorners;
    [Transient] private bool _isCut;

    protected override void OnEnable() => NavWorld.Current.Obstacles.Add(this);

    protected override void OnDisable()
    {
        NavWorld.Current.Obstacles.Remove(this);
        Mend();
    }

    internal void CutIfSettled(NavWorld world)
    {
        var half = Size / 2f;
        var low = Transform.ToWorldPoint(Centre - half);
        var high = Transform.ToWorldPoint(Centre + half);
        // Low and high alone would miss a turn about the diagonal between them, so a third corner
        // is watched.
        var side = Transform.ToWorldPoint(Centre + half with { X = -half.X });

        if (Drifted(low, _restingCorners.Low) || Drifted(high, _restingCorners.High) || Drifted(side, _restingCorners.Side))
        {
            // Drift is measured from the corners noted here, not from the last check, so a slow
            // creep still adds up to a move.
            _restingCorners = (low, high, side);
            Mend();
        }
        else if (!_isCut)
        {
            _isCut = true;
            foreach (var field in world.Fields) Cut(field);
        }
    }

    private static bool Drifted(Vector3 corner, Vector3 from) => Vector3.DistanceSquared(corner, from) > Stillness * Stillness;

    /// <summary>Whether a line from a point passes through a box around the origin.</summary>
    private static bool Pierces(Vector3 from, Vector3 way, Vector3 half)
    {
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            // Keeps a line parallel to a face from dividing by zero. With a half of 1, a start at
            // 0 gives -1e6 and 1e6, which limits nothing; a start at 2 gives two negatives, so
            // leave drops below enter.
            var pace = MathF.Abs(way[axis]) < 1e-6f ? 1e-6f : way[axis];
            var (first, second) = ((-half[axis] - from[axis]) / pace, (half[axis] - from[axis]) / pace);
            enter = MathF.Max(enter, MathF.Min(first, second));
            leave = MathF.Min(leave, MathF.Max(first, second));
        }

        return enter <= leave;
    }

    private void Cut(NavField field)
    {
        var centre = Transform.ToWorldPoint(Centre);
        var half = Size * Transform.Scale / 2f + new Vector3(Clearance);
        var toBox = Transform.Rotation.Inverted;
        // The box is grown by Clearance, so the line starts 0.7 m above the node and ends 0.35 m
        // short of Headroom. An upright box with its top 0.3 m up grows to 0.65 m and is missed.
        var walker = toBox * Vector3.Up * (NavGrid.Headroom - StepOver - 2f * Clearance);
        var reach = Bounds.Around(Centre, Size).Transformed(Transform.Matrix).Grown(2f * Clearance);
        var (minX, minZ, maxX, maxZ) = field.Grid.Frame.Covering(reach);

        for (var z = minZ; z <= maxZ && minX <= maxX; z++)
        {
            var end = field.Grid.NodesAt(maxX, z).End;
            for (var node = field.Grid.NodesAt(minX, z).First; node < end; node++)
            {
                var knee = field.Grid.Centre(node) + Vector3.Up * (StepOver + Clearance);
                if (!Pierces(toBox * (knee - centre), walker, half)) continue;

                field.Cut(node);
                _cuts.Add((field, node));
            }
        }
    }

    private void Mend()
    {
        foreach (var (field, node) in _cuts) field.Mend(node);
        _cuts.Clear();
        _isCut = false;
    }
}
