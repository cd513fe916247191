namespace Tumbleyard.Engine.Widgets;

/// <summary>An on-screen joystick, pushed by a finger or by four keys.</summary>
public sealed class ScreenStick : Component, IDragHandler
{
    private const float HandleTravel = 0.55f;   // of the stick's radius

    public Widget? Handle;
    public Key UpKey;
    public Key DownKey;
    public Key LeftKey;
    public Key RightKey;

    /// <summary>The named axes that it writes, if any.</summary>
    public string? HorizontalAxis;
    public string? VerticalAxis;

    private Vector2? _finger;

    /// <summary>No longer than 1, and zero while the stick is hidden.</summary>
    public Vector2 Direction => IsLive ? _finger ?? KeyDirection : Vector2.Zero;

    private Vector2 KeyDirection =>
        Dialog.Admits(Transform) ? new Vector2(Keys.Axis(LeftKey, RightKey), Keys.Axis(DownKey, UpKey)).ClampLength(1f) : default;

    private float Radius => MathF.Max(this.Widget.Size.X / 2f, 1f);

    public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

    public void OnDrag(Pointer pointer)
    {
        var fromCentre = this.Widget.ToLocalPoint(pointer.Position) - this.Widget.Area.Centre;
        _finger = (fromCentre / (Radius * HandleTravel)).ClampLength(1f);
    }

    public void OnPointerUp(Pointer pointer) => _finger = null;

    protected override void OnFrame() => Publish();

    protected override void OnDisable() => Publish();

    private void Publish()
    {
        Handle?.AnchoredPosition = Direction * Radius * HandleTravel;
        if (HorizontalAxis is not null) Axes.Set(HorizontalAxis, Direction.X);
        if (VerticalAxis is not null) Axes.Set(VerticalAxis, Direction.Y);
    }
}
