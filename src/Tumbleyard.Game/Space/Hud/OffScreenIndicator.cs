namespace Tumbleyard.Space;

/// <summary>
/// Marks the mission's next goal with its distance: a frame round it while it is in view, or else an arrow towards it.
/// </summary>
[RunsLate]
public sealed class OffScreenIndicator : Component
{
    private const int DistanceStep = 5;   // m

    /// <summary>The oval on which the arrow travels, as shares of the screen. It keeps clear of the controls.</summary>
    private static readonly Vector2 s_orbit = new(0.3f, 0.3f);

    /// <summary>How far from the middle a goal counts as in view, as shares of the screen.</summary>
    private static readonly Vector2 s_view = new(0.46f, 0.42f);

    internal Widget _marker = null!;
    internal SceneObject _frame = null!;

    /// <summary>Points right when it is not turned.</summary>
    internal SceneObject _arrow = null!;
    internal Label _distanceLabel = null!;

    private int _shownDistance = -1;

    protected override void OnLateFrame()
    {
        var camera = Camera.Main;
        var goal = camera is null ? null : Find.First<MissionsController>()?.GoalFrom(camera.Transform.Position);
        _marker.SetActive(goal is not null);
        if (camera is null || goal is null) return;

        var seen = camera.WorldToViewport(goal.Position);
        var offCentre = new Vector2(seen.X, seen.Y) - Anchor.Centre;
        var isInView = seen.Z > 0f && Vector2.LessThanAll(Vector2.Abs(offCentre), s_view);
        (_frame.Active, _arrow.Active) = (isInView, !isInView);

        var way = camera.Transform.ToLocalDirection(goal.Position - camera.Transform.Position);
        _marker.AnchorMin = _marker.AnchorMax = Anchor.Centre + (isInView ? offCentre : PointArrow(way));
        ShowDistance(way.Length());
    }

    /// <returns>The arrow's place on its oval.</returns>
    private Vector2 PointArrow(Vector3 way)
    {
        var angle = MathF.Atan2(way.Y, way.X);
        _arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle * Maths.RadiansToDegrees);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * s_orbit;
    }

    private void ShowDistance(float metres)
    {
        var rounded = (int)MathF.Round(metres / DistanceStep) * DistanceStep;
        if (rounded != _shownDistance) _distanceLabel.Text = $"{rounded} m";
        _shownDistance = rounded;
    }
}
