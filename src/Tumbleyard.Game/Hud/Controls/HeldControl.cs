namespace Tumbleyard.Hud;

/// <summary>A button that acts for as long as it is held. The finger on it can turn the view meanwhile.</summary>
public abstract class HeldControl : Component, IPointerHandler
{
    private Pointer? _eventData;
    private Vector2 _defaultPosition;

    public bool IsPressed => _eventData is not null;

    private LookJoystick? LookArea => GetInParents<LookJoystick>();

    public abstract void OnPointerDown(Pointer pointer);

    public void OnPointerUp(Pointer pointer) => CancellPress();

    /// <summary>Lets go of the button, whether or not its finger has been lifted.</summary>
    public void CancellPress()
    {
        if (_eventData is { IsKey: false }) LookArea?.EndDrag();
        if (IsPressed) this.Widget.AnchoredPosition = _defaultPosition;

        _eventData = null;
        OnReleased();
    }

    protected virtual void OnReleased() { }

    protected override void OnDisable()
    {
        if (IsPressed) CancellPress();
    }

    protected void Hold(Pointer pointer, bool turnsView = true)
    {
        if (!IsPressed) _defaultPosition = this.Widget.AnchoredPosition;
        _eventData = pointer;
        if (turnsView) LookArea?.StartDrag(pointer);
    }

    protected void FollowFinger()
    {
        if (_eventData is not { IsKey: false } finger) return;

        this.Widget.AnchoredPosition = _defaultPosition + (finger.Position - finger.PressPosition) / Canvas.ScaleFactor;
    }
}
