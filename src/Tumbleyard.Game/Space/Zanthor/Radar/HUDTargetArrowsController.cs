namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// Points to each foe that the flown vehicle's radar holds out of sight, behind included: an arrow at the edge of the view
/// on the way to turn toward it. An arrow that would lie on one of the HUD's panels moves in along its way until clear, and
/// a target box's distance that it would lie across is not shown.
/// </summary>
/// <remarks>Late, so that the boxes are placed first and the camera has moved.</remarks>
[RunsLate]
public class HUDTargetArrowsController : Component
{
    public Camera? hudCamera;
    public Tracker? tracker;
    public TargetSelector? targetSelector;

    /// <summary>A widget with a <see cref="HUDTargetArrow"/>, cloned for as many foes as are out of sight.</summary>
    public Template? arrowPrefab;

    public HUDPanels? keepClearOf;

    /// <summary>Whose distances give way to the arrows.</summary>
    public HUDTargetBoxesController? boxes;

    public float edgeMargin = 12f;   // canvas units between the screen's edge and an arrow
    public float clearance = 6f;     // canvas units between an arrow and a panel
    public float step = 6f;          // canvas units that an arrow moves in at a time while it lies on a panel

    [Transient] protected readonly List<HUDTargetArrow> arrows = [];
    [Transient] private readonly List<Area> _panels = [];
    [Transient] private readonly List<Area> _shown = [];

    public IReadOnlyList<HUDTargetArrow> Arrows => arrows;

    /// <summary>Follows the radar and selection of the vehicle, or none.</summary>
    public void SetVehicle(Vehicle? vehicle)
    {
        tracker = vehicle?.Get<Tracker>();
        targetSelector = vehicle?.GetInChildren<TargetSelector>();
    }

    protected override void OnLateFrame()
    {
        var used = 0;
        _shown.Clear();
        if (tracker.Exists && hudCamera.Exists)
        {
            keepClearOf?.Gather(Require<Widget>(), _panels);
            var selected = targetSelector?.SelectedTarget;
            if (selected is not null && tracker.targets.Contains(selected)) TryShow(selected, isSelected: true, ref used);
            foreach (var target in tracker.targets)
            {
                if (target != selected) TryShow(target, isSelected: false, ref used);
            }
        }

        for (var i = used; i < arrows.Count; i++) arrows[i].SceneObject.Active = false;
        if (boxes is null) return;

        foreach (var footprint in _shown) boxes.HideDistancesCrossing(footprint);
    }

    /// <summary>
    /// An arrow for a foe out of sight, unless it would lie across one already shown: of several foes the same way, the
    /// selected one's shows, or else the nearest's.
    /// </summary>
    private void TryShow(Trackable target, bool isSelected, ref int used)
    {
        if (!tracker!.IsHostile(target) || Way(target, hudCamera!) is not { } way) return;

        var arrow = ArrowAt(used);
        var place = Place(arrow, way, isSelected);
        var footprint = Footprint(arrow, place, way, arrow.HalfSize(isSelected), isSelected);
        if (HUDPanels.Crosses(footprint, _shown)) return;

        _shown.Add(footprint);
        used++;
        var distance = Vector3.Distance(tracker.Transform.Position, target.TrackingBoundsCenter);
        arrow.Show(target, place, way, distance, target.team?.defaultColor ?? Colour.White, isSelected);
    }

    /// <returns>The way on the screen to turn toward a target out of sight; nothing while it is in view.</returns>
    private static Vector2? Way(Trackable target, Camera camera)
    {
        var centre = target.TrackingBoundsCenter;
        var viewport = camera.WorldToViewport(centre);
        if (viewport.Z > camera.Near && viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f) return null;

        // Straight behind, any way round will do; down is as good as another.
        var local = camera.Transform.ToLocalDirection(centre - camera.Transform.Position);
        var way = new Vector2(local.X, local.Y);
        return way.LengthSquared() > 1e-8f ? Vector2.Normalize(way) : -Vector2.UnitY;
    }

    /// <summary>Where the arrow goes: on the screen's edge along its way, or in from it as far as the panels need.</summary>
    private Vector2 Place(HUDTargetArrow arrow, Vector2 way, bool selected)
    {
        var half = arrow.HalfSize(selected);
        var edge = Require<Widget>().Size / 2f - half - new Vector2(edgeMargin);
        var reach = MathF.Min(
            MathF.Abs(way.X) > 1e-6f ? edge.X / MathF.Abs(way.X) : float.PositiveInfinity,
            MathF.Abs(way.Y) > 1e-6f ? edge.Y / MathF.Abs(way.Y) : float.PositiveInfinity);
        reach = MathF.Max(reach, 0f);

        // Not into the middle of the view, where the reticle is: at worst the arrow lies on a panel's edge.
        var nearest = 0.35f * reach;
        while (reach > nearest && LiesOnPanel(Footprint(arrow, way * reach, way, half, selected))) reach -= step;
        return way * MathF.Max(reach, nearest);
    }

    private static Area Footprint(HUDTargetArrow arrow, Vector2 place, Vector2 way, Vector2 half, bool selected)
    {
        var area = Area.Around(place, 2f * half);
        if (!selected || arrow.distanceText is null) return area;

        var label = Area.Around(place + arrow.LabelOffset(way), 2f * arrow.LabelHalfSize);
        return new Area(Vector2.Min(area.Min, label.Min), Vector2.Max(area.Max, label.Max));
    }

    private bool LiesOnPanel(Area footprint) => HUDPanels.Crosses(footprint, _panels, clearance);

    private HUDTargetArrow ArrowAt(int index)
    {
        while (arrows.Count <= index) arrows.Add(arrowPrefab!.Clone(Transform).Require<HUDTargetArrow>());

        var arrow = arrows[index];
        arrow.SceneObject.Active = true;
        return arrow;
    }
}
