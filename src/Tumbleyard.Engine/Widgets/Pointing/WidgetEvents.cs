/*
 * Runs through one frame's input in a fixed order: the focused text field, Esc, keys, mouse, then
 * fingers. Each source has its own Press, which carries its state from frame to frame. Mouse and
 * fingers find their target by raycast, keys through Hotkey.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>Hands each frame's input to the widgets.</summary>
internal sealed class WidgetEvents
{
    private static readonly PerRun<WidgetEvents> s_current = new(() => new WidgetEvents());

    private readonly Press _mouse = new();
    private readonly Dictionary<int, Press> _fingers = [];
    /// <summary>
    /// Presses stay here after release and are used again for the same key.
    /// </summary>
    private readonly Dictionary<Key, Press> _keys = [];
    private Widget? _hovered;

    public static WidgetEvents Current => s_current.Value;

    public void Dispatch()
    {
        var input = InputState.Current;
        input.KeyboardTaken = TextField.Focused is not null;
        TextField.Focused?.TakeKeys(input);

        // Before the keys, so that the Esc that closes the last dialog does not also free the pointer.
        PointerCapture.HeedEscape();
        // Releasing comes first, so a key pressed in this frame stays down until at least the next
        // Dispatch.
        ReleaseKeys();
        PressKeys();
        FollowMouse();
        FollowFingers();
    }

    private static Press PressOf<T>(Dictionary<T, Press> presses, T id, bool isKey, int finger = Finger.MouseId)
        where T : notnull =>
        presses.TryGetValue(id, out var press) ? press : presses[id] = new Press(isKey, finger);

    private static void BeginAt(Press press, Vector2 point)
    {
        var target = Canvases.Raycast(point);
        // Pressing anything but a text field ends editing, even where there is no widget.
        if (target?.Get<TextField>() is null) TextField.Focused?.EndEditing();
        if (target is null) PointerCapture.Resume();
        press.Begin(target, point);
    }

    private static void Lift(Press press)
    {
        // Without focus the press still ends, but does not click.
        if (Application.HasFocus) press.End();
        else press.Cancel();
    }

    private void ReleaseKeys()
    {
        foreach (var (key, press) in _keys)
        {
            // A key also lets go when its control is hidden or a dialog comes to cover it. Cancel
            // is enough, as the click was sent when the key went down.
            if (press.Pressed is { } pressed && !(Keys.IsHeld(key) && Hotkey.Reaches(pressed, key))) press.Cancel();
        }
    }

    private void PressKeys()
    {
        // Only keys up to KeypadEnter in the enum's order can act as hotkeys.
        for (var key = Key.None + 1; key <= Key.KeypadEnter; key++)
        {
            if (!Keys.WasPressed(key) || Hotkey.ControlFor(key) is not { } control) continue;

            var press = PressOf(_keys, key, isKey: true);
            press.Begin(control, control.ScreenArea.Centre);
            // Clicks directly instead of through End, which would raycast and might find another
            // widget on top.
            press.Click(control);
        }
    }

    private void FollowMouse()
    {
        if (Mouse.IsCaptured)
        {
            // A captured pointer points at nothing, so hover and any press are dropped.
            Hover(null);
            _mouse.Cancel();
            return;
        }

        var target = Canvases.Raycast(Mouse.Position);
        Hover(Press.Handling<IPointerHandler>(target));
        if (Mouse.Wheel != 0f) Press.Handling<ScrollView>(target)?.Require<ScrollView>().Turn(Mouse.Wheel);

        if (Keys.WasPressed(Key.LeftMouse)) BeginAt(_mouse, Mouse.Position);
        else _mouse.MoveTo(Mouse.Position);

        // Not part of the choice above: a button that goes down and up within one frame still
        // clicks.
        if (Keys.WasReleased(Key.LeftMouse)) Lift(_mouse);
    }

    private void FollowFingers()
    {
        foreach (var touch in Touches.All)
        {
            // FollowMouse already deals with this one.
            if (touch.Id == Finger.MouseId) continue;

            var press = PressOf(_fingers, touch.Id, isKey: false, touch.Id);
            if (touch.Phase == TouchPhase.Began) BeginAt(press, touch.Position);
            else press.MoveTo(touch.Position);

            if (touch.Phase == TouchPhase.Ended) Lift(press);
        }
    }

    private void Hover(Widget? widget)
    {
        // Off before on, so that a widget that stays hovered ends up lit.
        _hovered?.IsHovered = false;
        _hovered = widget;
        _hovered?.IsHovered = true;
    }
}
