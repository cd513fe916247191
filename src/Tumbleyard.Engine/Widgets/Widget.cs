namespace Tumbleyard.Engine.Widgets;

/// <summary>
/// An object's rectangle on a canvas, in canvas units with y up. The pivot sits at the transform's position, so moving,
/// scaling or rolling the transform does the same to the widget. On a screen canvas, world positions are screen points.
/// </summary>
public sealed partial class Widget : Component
{
    /// <summary>Fractions of the parent's area. Where the two differ, the widget stretches with its parent.</summary>
    public Vector2 AnchorMin = Anchor.Centre;
    public Vector2 AnchorMax = Anchor.Centre;
    public Vector2 Pivot = Anchor.Centre;

    /// <summary>Added to the span between the anchors. A side left at 0, with no span, fits the content.</summary>
    public Vector2 OwnSize;

    /// <summary>The widget's share of the room left over in a row or column.</summary>
    public float Grow;

    /// <summary>Keeps to its anchors even inside a layout.</summary>
    public bool Floats;

    /// <summary>Fades the widget and all below it.</summary>
    public float Alpha = 1f;

    /// <summary>Cuts everything below it off at its edges.</summary>
    public bool Clips;

    /// <summary>Stops the pointer even though nothing on it handles pointer events.</summary>
    public bool BlocksPointer;

    /// <summary>Lets the pointer pass through the widget and all below it.</summary>
    public bool IgnoresPointer;

    private Vector2 _origin;

    /// <summary>From the anchors, or from the place that a layout gives, to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.AsVector2() - _origin;
        set => Transform.LocalPosition = new Vector3(_origin + value, Transform.LocalPosition.Z);
    }

    /// <summary>From the lower-left anchor to the lower-left corner. Setting it leaves the opposite corner in place.</summary>
    public Vector2 LowerLeftOffset { get => AnchoredPosition - OwnSize * Pivot; set => SetOffsets(value, UpperRightOffset); }

    public Vector2 UpperRightOffset { get => LowerLeftOffset + OwnSize; set => SetOffsets(LowerLeftOffset, value); }

    /// <summary>The size as last laid out.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle about the pivot, as last laid out.</summary>
    public Area Area => new(-Size * Pivot, Size * (Vector2.One - Pivot));

    public Area ScreenArea => Area.Transformed(ToScreen);

    [field: Transient]
    public bool IsHovered { get; internal set; }

    /// <summary>Whether a pointer or a key is down on it.</summary>
    public bool IsPressed => Presses > 0;

    [field: Transient]
    internal int Presses { get; set; }

    internal Matrix3x2 ToScreen { get; private set; } = Matrix3x2.Identity;

    /// <summary>The part of the screen that the ancestors leave it.</summary>
    internal Area Clip { get; private set; }

    internal float Opacity { get; private set; }

    /// <summary>Makes a child object with a widget of its own.</summary>
    public Widget AddChild(string name) => SceneObject.AddChild(name).Add<Widget>();

    public T Add<T>(T component) where T : Component => SceneObject.Add(component);

    public Vector2 ToLocalPoint(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : new Vector2(Maths.SaneLimit);

    /// <summary>Whether a screen point lies on the part of the widget that is not clipped away.</summary>
    public bool Contains(Vector2 screenPoint) => Clip.Contains(screenPoint) && Area.Contains(ToLocalPoint(screenPoint));

    internal void SetOffsets(Vector2 lowerLeft, Vector2 upperRight)
    {
        OwnSize = upperRight - lowerLeft;
        AnchoredPosition = lowerLeft + OwnSize * Pivot;
    }
}
