namespace Zanthor.Tarnhollow.Radar;

/// <summary>The box over one tracked target: in its side's colour, with its distance, its locks, and a mark when selected.</summary>
public class HUDTargetBox : Component
{
    public WidgetImage frame = null!;
    public Label? distanceText;
    public HUDTargetBox_LocksController? locks;

    /// <summary>Shown while at least one lock on the target is complete.</summary>
    public SceneObject? lockedTag;

    /// <summary>Shown on the selected target only.</summary>
    public SceneObject? selectedMark;

    public Trackable? Target { get; private set; }

    /// <param name="place">From the middle of the canvas, in canvas units.</param>
    /// <param name="size">Across, in canvas units.</param>
    /// <param name="labelled">Whether the distance shows.</param>
    public void Show(Trackable target, Vector2 place, float size, float distance, Colour colour, bool selected, bool labelled = true)
    {
        Target = target;
        var widget = Require<Widget>();
        widget.AnchoredPosition = place;
        widget.OwnSize = new Vector2(size);
        frame.BorderColour = colour with { A = frame.BorderColour.A };

        // The lookup's labels are made once, so the same distance gives the same text and nothing is built.
        var label = HUDDistanceLookup.Lookup(distance);
        if (distanceText is not null && !ReferenceEquals(distanceText.Text, label)) distanceText.Text = label;
        if (distanceText is not null)
        {
            distanceText.Colour = colour with { A = distanceText.Colour.A };
            distanceText.SceneObject.Active = labelled;
        }

        if (selectedMark is not null) selectedMark.Active = selected;
    }

    /// <summary>Where the distance reads, as the box was last shown, in the units of the layer that holds the boxes.</summary>
    public Area DistanceArea
    {
        get
        {
            if (distanceText is null) return default;

            var (box, label) = (Require<Widget>(), distanceText.Widget);
            var pivot = box.AnchoredPosition + (label.AnchorMin - Anchor.Centre) * box.OwnSize + label.AnchoredPosition;
            var min = pivot - label.Size * label.Pivot;
            return new Area(min, min + label.Size);
        }
    }

    /// <summary>Hides the distance, where another's would lie across it.</summary>
    public void HideDistance() => distanceText?.SceneObject.Active = false;

    public bool ShowsDistance => distanceText is not null && distanceText.SceneObject.Active;

    /// <summary>After the frame's locks are in, so that the tag shows only on a target with a completed lock.</summary>
    public void ShowLockedTag()
    {
        if (lockedTag is not null && locks is not null) lockedTag.Active = locks.numLocks > 0;
    }
}
