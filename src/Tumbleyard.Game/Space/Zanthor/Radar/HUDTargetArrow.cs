namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// An arrow at the edge of the view that points the way to turn toward a tracked target out of sight: in its side's
/// colour, and larger, ringed and with its distance when the target is the selected one.
/// </summary>
public class HUDTargetArrow : Component
{
    /// <summary>Points right when it is not turned.</summary>
    public Widget pointer = null!;

    /// <summary>Take the side's colour.</summary>
    public List<WidgetImage> strokes = [];

    public Label? distanceText;

    /// <summary>Shown on the selected target only.</summary>
    public SceneObject? selectedMark;

    /// <summary>How much larger the selected target's arrow is.</summary>
    public float selectedScale = 1.3f;

    /// <summary>Canvas units in from the arrow's edge, toward the middle of the view, to the nearest edge of its distance; past the ring.</summary>
    public float distanceGap = 10f;

    public Trackable? Target { get; private set; }

    /// <summary>The arrow's reach from its middle, as laid out, and that of the distance label if it shows.</summary>
    public Vector2 HalfSize(bool selected) => Require<Widget>().OwnSize * (selected ? selectedScale : 1f) / 2f;

    /// <summary>As last laid out: as wide as its words.</summary>
    public Vector2 LabelHalfSize => distanceText is null ? Vector2.Zero : distanceText.Widget.Size / 2f;

    /// <summary>From the arrow's middle to its distance's, in from the edge along the way, clear of the selected arrow.</summary>
    public Vector2 LabelOffset(Vector2 way)
    {
        var (arrow, label) = (HalfSize(selected: true), LabelHalfSize);
        var reach = MathF.Max(arrow.X, arrow.Y) + distanceGap + MathF.Abs(way.X) * label.X + MathF.Abs(way.Y) * label.Y;
        return -way * reach;
    }

    /// <param name="place">From the middle of the canvas, in canvas units.</param>
    /// <param name="way">Unit length, on the canvas: the way to turn.</param>
    public void Show(Trackable target, Vector2 place, Vector2 way, float distance, Colour colour, bool selected)
    {
        Target = target;
        Require<Widget>().AnchoredPosition = place;
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(way.Y, way.X) * Maths.RadiansToDegrees);
        pointer.Transform.LocalScale = new Vector3(selected ? selectedScale : 1f);
        foreach (var stroke in strokes) stroke.Colour = colour with { A = stroke.Colour.A };
        if (selectedMark is not null) selectedMark.Active = selected;

        if (distanceText is null) return;

        distanceText.SceneObject.Active = selected;
        if (!selected) return;

        // The lookup's labels are made once, so the same distance gives the same text and nothing is built.
        var label = HUDDistanceLookup.Lookup(distance);
        if (!ReferenceEquals(distanceText.Text, label)) distanceText.Text = label;
        distanceText.Colour = colour with { A = distanceText.Colour.A };
        distanceText.Widget.AnchoredPosition = LabelOffset(way);
    }
}
