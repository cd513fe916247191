/*
 * Turns the movements of one finger, mouse or key into handler calls. Begin finds the widget to
 * press and the one to drag, MoveTo may hand the press over to a drag, and End or Cancel finishes
 * it. A press is released through Release, which lowers the widget's count of presses and sends
 * OnPointerUp.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>One pointer's dealings with the widgets, from going down to being lifted.</summary>
internal sealed class Press(bool isKey = false, int id = Finger.MouseId)
{
    private const float DragThreshold = 8f;   // canvas units

    /// <summary>
    /// The same object goes to the handlers in each call, so one that keeps it sees it move.
    /// </summary>
    private readonly Pointer _pointer = new() { IsKey = isKey, Id = id };
    private Widget? _pressed;
    /// <summary>
    /// Either the pressed widget or one above it, since a drag handler is a pointer handler too. It
    /// outlives _pressed when a drag takes over.
    /// </summary>
    private Widget? _draggable;
    private bool _dragging;

    /// <summary>The widget that is being held down, if any.</summary>
    public Widget? Pressed => _pressed;

    /// <summary>The nearest widget, from this one up, with an enabled handler of a kind.</summary>
    public static Widget? Handling<T>(Widget? widget) where T : class
    {
        for (var level = widget?.Transform; level is not null; level = level.Parent)
        {
            foreach (var component in level.SceneObject.Components)
            {
                if (component is T && component.IsLive) return level.Get<Widget>();
            }
        }

        return null;
    }

    public void Begin(Widget? target, Vector2 point)
    {
        (_pointer.Position, _pointer.PressPosition, _pointer.Delta) = (point, point, Vector2.Zero);
        _pressed = Handling<IPointerHandler>(target);
        _draggable = Handling<IDragHandler>(target);
        _dragging = false;
        // A count, as several pointers can hold one widget at once.
        _pressed?.Presses += 1;
        Send<IPointerHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void MoveTo(Vector2 point)
    {
        (_pointer.Delta, _pointer.Position) = (point - _pointer.Position, point);
        // Cancel also forgets the draggable, so a press whose widget was hidden cannot turn into a
        // drag.
        if (_pressed is { IsLive: false }) Cancel();
        if (_draggable is not { IsLive: true } || _pointer.Delta == Vector2.Zero) return;

        if (!_dragging && _draggable != _pressed)
        {
            // Only a drag that would take the press from a child has to pass the threshold: at a
            // scale of 2, 16 pixels. A widget that handles its own drags follows from the first
            // movement.
            if (Vector2.Distance(point, _pointer.PressPosition) < DragThreshold * Canvas.ScaleFactor) return;
            // Clears _pressed, so lifting the pointer later gives no click.
            Release();
        }

        _dragging = true;
        Send<IDragHandler>(_draggable, static (handler, pointer) => handler.OnDrag(pointer));
    }

    /// <summary>Lifts the pointer, which clicks if it is still over what it pressed.</summary>
    public void End()
    {
        var pressed = _pressed;
        // Decided before Cancel, which clears _pressed and runs handlers that may change what lies
        // under the pointer.
        var clicks = pressed is not null && pressed == Handling<IPointerHandler>(Canvases.Raycast(_pointer.Position));
        Cancel();
        if (clicks) Click(pressed);
    }

    public void Click(Widget? widget)
    {
        // A handler of OnPointerUp may have hidden the widget since.
        if (widget is { IsLive: true })
        {
            Send<IPointerHandler>(widget, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
    }

    /// <summary>Lifts the pointer without a click.</summary>
    public void Cancel()
    {
        _draggable = null;
        Release();
    }

    private void Release()
    {
        var pressed = _pressed;
        // Cleared before the handlers run, so that one press sends only one OnPointerUp.
        _pressed = null;
        pressed?.Presses -= 1;
        Send<IPointerHandler>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
    }

    private void Send<T>(Widget? widget, Action<T, Pointer> send) where T : class
    {
        if (!widget.Exists) return;

        foreach (var component in widget.SceneObject.Components)
        {
            // Inside the loop, so that a handler that throws is logged and the others still get
            // the event.
            try
            {
                // Asks for Enabled rather than IsLive, so that OnPointerUp still reaches a hidden
                // widget.
                if (component is T handler && component.Enabled) send(handler, _pointer);
            }
            catch (Exception exception)
            {
                Log.Fault(exception, component);
            }
        }
    }
}
