namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// Boxes each target that the flown vehicle's radar holds, where the camera sees it, sized to it, and draws on each box
/// the locks of the vehicle's launchers aimed at that target. A mark shows where to aim the guns to meet the selected one.
/// A box or mark that lies on one of the HUD's panels is drawn faint, so that the panel stays readable, and reads no distance.
/// </summary>
public class HUDTargetBoxesController : Component
{
    public Camera? hudCamera;
    public Tracker? tracker;
    public TargetSelector? targetSelector;
    public Weapons? weapons;

    /// <summary>A widget with a <see cref="HUDTargetBox"/>, cloned for as many targets as are in view.</summary>
    public Template? boxPrefab;

    /// <summary>Put where the guns must aim to meet the selected target.</summary>
    public Widget? leadMarker;

    public float minBoxSize = 34f;    // canvas units
    public float maxBoxSize = 180f;   // canvas units
    public Colour neutralColor = Colour.White;

    /// <summary>Beyond it only the selected target shows its distance, so that a crowd far off stays readable.</summary>
    public float distanceLabelRange = 1200f;   // m

    public HUDPanels? keepClearOf;

    /// <summary>How much of a box or mark shows where it lies on a panel.</summary>
    public float underPanelAlpha = 0.25f;

    [Transient] protected readonly List<HUDTargetBox> boxes = [];
    [Transient] private readonly List<Area> _distances = [];
    [Transient] private readonly List<Area> _panels = [];

    public IReadOnlyList<HUDTargetBox> Boxes => boxes;

    /// <summary>Follows the radar, selection and launchers of the vehicle, or none.</summary>
    public void SetVehicle(Vehicle? vehicle)
    {
        tracker = vehicle?.Get<Tracker>();
        targetSelector = vehicle?.GetInChildren<TargetSelector>();
        weapons = vehicle?.Get<Weapons>();
    }

    protected override void OnLateFrame()
    {
        var used = 0;
        if (keepClearOf is null) _panels.Clear();
        else keepClearOf.Gather(Require<Widget>(), _panels);

        if (tracker.Exists && hudCamera.Exists)
        {
            var canvas = Require<Widget>().Size;
            foreach (var target in tracker.targets)
            {
                if (Place(target, hudCamera, canvas) is not { } spot) continue;

                var (place, size) = spot;
                var box = BoxAt(used++);
                var distance = Vector3.Distance(tracker.Transform.Position, target.TrackingBoundsCenter);
                var colour = target.team?.defaultColor ?? neutralColor;
                var selected = target == targetSelector?.SelectedTarget;
                var underPanel = HUDPanels.Crosses(Area.Around(place, new Vector2(size)), _panels);
                box.Require<Widget>().Alpha = underPanel ? underPanelAlpha : 1f;
                box.Show(target, place, size, distance, colour, selected, labelled: !underPanel && (selected || distance <= distanceLabelRange));
                AddLocks(box, target);
            }
        }

        for (var i = used; i < boxes.Count; i++) boxes[i].SceneObject.Active = false;
        KeepDistancesApart(used);
        PlaceLeadMarker();
    }

    /// <summary>Hides the distance of every box shown that would read across the area, which a marker of more weight takes.</summary>
    public void HideDistancesCrossing(Area area)
    {
        foreach (var box in boxes)
        {
            if (box.SceneObject.Active && box.ShowsDistance && !box.DistanceArea.Intersect(area).IsEmpty) box.HideDistance();
        }
    }

    /// <summary>
    /// Of boxes whose distances would lie across each other, as when two targets fly side by side, only one reads: the
    /// selected target's, and otherwise the nearest's. None reads across a panel.
    /// </summary>
    private void KeepDistancesApart(int used)
    {
        _distances.Clear();
        for (var i = 0; i < used; i++)
        {
            var box = boxes[i];
            if (box.Target != targetSelector?.SelectedTarget || !box.ShowsDistance) continue;

            if (HUDPanels.Crosses(box.DistanceArea, _panels)) box.HideDistance();
            else _distances.Add(box.DistanceArea);
        }

        // The tracker lists its targets nearest first, and the boxes follow it.
        for (var i = 0; i < used; i++)
        {
            var box = boxes[i];
            if (!box.ShowsDistance || box.Target == targetSelector?.SelectedTarget) continue;

            var area = box.DistanceArea;
            if (HUDPanels.Crosses(area, _distances) || HUDPanels.Crosses(area, _panels)) box.HideDistance();
            else _distances.Add(area);
        }
    }

    private void PlaceLeadMarker()
    {
        if (leadMarker is null) return;

        var target = targetSelector.Exists ? targetSelector.SelectedTarget : null;
        var shown = target.Exists && weapons.Exists && hudCamera.Exists && weapons.gunWeapons.Count > 0;
        if (shown)
        {
            var lead = weapons!.GetAverageLeadTargetPosition(target!.TrackingBoundsCenter, target.Velocity);
            var viewport = hudCamera!.WorldToViewport(lead);
            var canvas = Require<Widget>().Size;
            shown = viewport.Z > hudCamera.Near && viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;

            // A point on the eye's own plane has no place on the screen; only one in view is placed.
            if (shown)
            {
                leadMarker.AnchoredPosition = new Vector2((viewport.X - 0.5f) * canvas.X, (viewport.Y - 0.5f) * canvas.Y);
                var underPanel = HUDPanels.Crosses(Area.Around(leadMarker.AnchoredPosition, leadMarker.OwnSize), _panels);
                leadMarker.Alpha = underPanel ? underPanelAlpha : 1f;
            }
        }

        leadMarker.SceneObject.Active = shown;
    }

    /// <returns>Where on the canvas the target's middle is and how wide a box fits it; nothing when it is out of view.</returns>
    private (Vector2 Place, float Size)? Place(Trackable target, Camera camera, Vector2 canvas)
    {
        var centre = target.TrackingBoundsCenter;
        var viewport = camera.WorldToViewport(centre);
        if (viewport.Z <= camera.Near || viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f) return null;

        // The bounds' reach as a share of the view's height at that depth.
        var halfHeight = viewport.Z * MathF.Tan(camera.FieldOfView / 2f * Maths.DegreesToRadians);
        var reach = target.WorldTrackingBounds.Extents.Length();
        var size = Math.Clamp(canvas.Y * reach / halfHeight, minBoxSize, maxBoxSize);
        return (new Vector2((viewport.X - 0.5f) * canvas.X, (viewport.Y - 0.5f) * canvas.Y), size);
    }

    private void AddLocks(HUDTargetBox box, Trackable target)
    {
        if (box.locks is null) return;

        if (weapons.Exists)
        {
            foreach (var launcher in weapons.missileWeapons)
            {
                if (launcher.TargetLocker is { } locker && locker.Target == target) box.locks.AddLock(locker);
            }
        }

        box.ShowLockedTag();
    }

    private HUDTargetBox BoxAt(int index)
    {
        while (boxes.Count <= index) boxes.Add(boxPrefab!.Clone(Transform).Require<HUDTargetBox>());

        var box = boxes[index];
        box.SceneObject.Active = true;
        return box;
    }
}
