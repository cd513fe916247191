namespace Tumbleyard.Space;

/// <summary>
/// The area behind a phone's controls. A finger dragged over it writes two named axes, in the mouse's units, so that an
/// input bound to them looks about as the captured mouse would. A key has no place, and does not look.
/// </summary>
public sealed class LookPad : Component, IPointerHandler
{
    public const string Horizontal = "Look Pad X";
    public const string Vertical = "Look Pad Y";

    private const float UnitsPerPixel = 0.1f;   // as the mouse

    private Pointer? _finger;
    private Vector2 _last;

    public void OnPointerDown(Pointer pointer)
    {
        if (!pointer.IsKey) (_finger, _last) = (pointer, pointer.Position);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer == _finger) _finger = null;
    }

    protected override void OnFrame()
    {
        var drag = _finger is { } finger ? finger.Position - _last : Vector2.Zero;
        _last = _finger?.Position ?? _last;
        Write(drag * UnitsPerPixel);
    }

    protected override void OnDisable()
    {
        _finger = null;
        Write(Vector2.Zero);
    }

    private static void Write(Vector2 look)
    {
        Axes.Set(Horizontal, look.X);
        Axes.Set(Vertical, look.Y);
    }
}
