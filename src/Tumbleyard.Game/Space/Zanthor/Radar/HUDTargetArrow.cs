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

    /// <summary>Canvas units in from the arrow's middle, toward the middle of the view, to the middle of its distance.</summary>
    public float distanceInset = 34f;

    public Trackable? Target { get; private set; }

    /// <summary>The arrow's reach from its middle, as laid out, and that of the distance label if it shows.</summary>
    public Vector2 HalfSize(bool selected) => Require<Widget>().OwnSize * (selected ? selectedScale : 1f) / 2f;

    public Vector2 LabelHalfSize => distanceText is null ? Vector2.Zero : distanceText.Widget.OwnSize / 2f;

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
        distanceText.Widget.AnchoredPosition = -way * distanceInset;
    }
}
