namespace Tumbleyard.Hud;

/// <summary>The area behind the controls. Dragging it turns the view, and so does the captured mouse while it is shown.</summary>
public sealed class LookJoystick : Component, IPointerHandler
{
    /// <summary>Raised in every frame of a drag, and once with zero at its end.</summary>
    public static readonly Signal<Vector2> OnMove = Signal<Vector2>.PerRun();

    /// <summary>This frame's drag in canvas units. A pixel of the mouse counts as one, whatever the window's size.</summary>
    public Vector2 deltaPos;

    private Pointer? _eventData;
    private Vector2 _lastPos;
    private bool _turning;

    /// <summary>Follows a finger that went down here or on a button. A key has no place, so it is not followed.</summary>
    public void StartDrag(Pointer pointer)
    {
        if (!pointer.IsKey) (_eventData, _lastPos) = (pointer, pointer.Position);
    }

    /// <summary>The captured mouse goes on turning the view.</summary>
    public void EndDrag()
    {
        _eventData = null;
        if (!Mouse.IsCaptured) Rest();
    }

    public void OnPointerDown(Pointer pointer)
    {
        PointerCapture.Resume();
        if (Application.IsTouch) StartDrag(pointer);
    }

    public void OnPointerUp(Pointer pointer) => EndDrag();

    protected override void OnFrame()
    {
        if (Mouse.IsCaptured)
        {
            Turn(Mouse.Delta);
        }
        else if (_eventData is not null)
        {
            Turn((_eventData.Position - _lastPos) / Canvas.ScaleFactor);
            _lastPos = _eventData.Position;
        }
        else
        {
            Rest();
        }
    }

    protected override void OnDisable()
    {
        _eventData = null;
        Rest();
    }

    private void Turn(Vector2 delta)
    {
        _turning = true;
        OnMove.Raise(deltaPos = delta);
    }

    private void Rest()
    {
        if (_turning) Turn(Vector2.Zero);
        _turning = false;
    }
}
