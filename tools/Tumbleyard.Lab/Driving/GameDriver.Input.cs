namespace Tumbleyard.Lab.Driving;

// The player's hands: keys, the mouse and the pointer.
public partial class GameDriver
{
    /// <summary>The topmost shown widget of that name.</summary>
    public static Widget Shown(string name) => Find.All<Widget>().LastOrDefault(widget => widget.SceneObject.Name == name)
        ?? throw new InvalidOperationException($"No widget named \"{name}\" is shown.");

    /// <summary>Whether some shown label contains a text.</summary>
    public static bool Reads(string text) => Find.All<Label>().Any(label => label.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Clicks the shown control of that name; of several, one that is not covered.</summary>
    public void Tap(string name)
    {
        FreePointer();
        var controls =
            Find.All<Widget>().FindAll(widget => widget.SceneObject.Name == name && widget.Get<IPointerHandler>() is not null);
        Tap(controls.FindLast(control => Cover(control) is null) ?? controls.LastOrDefault() ?? Shown(name));
    }

    public void Tap<T>() where T : Component =>
        Tap(Find.First<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is shown."));

    /// <summary>Clicks a widget as a player would, scrolling to it first. It fails if the widget is hidden or covered.</summary>
    public void Tap(SceneEntity target)
    {
        PointAt(target);
        Press(Key.LeftMouse);
    }

    /// <summary>Rests the pointer on a widget. It fails if the widget is hidden or covered.</summary>
    public void PointAt(SceneEntity target)
    {
        if (TryPointAt(target)) return;

        var widget = target.Widget;
        var state = widget.IsLive ? $"covered by {Cover(widget)}" : "hidden";
        throw new InvalidOperationException($"{widget.SceneObject} is {state}.");
    }

    /// <returns>False if the widget is hidden or covered.</returns>
    public bool TryPointAt(SceneEntity target)
    {
        var widget = target.Widget;
        FreePointer();
        if (!widget.IsLive) return false;

        widget.Transform.Parent?.GetInParents<ScrollView>()?.Reveal(widget);
        Canvases.LayOut();
        if (Cover(widget) is not null) return false;

        InputFeed.PointAt(widget.ScreenArea.Centre);
        return true;
    }

    /// <summary>Drags across a widget, between two fractions of its area.</summary>
    public void Drag(SceneEntity target, Vector2 from, Vector2 to)
    {
        PointAt(target);
        var area = target.Widget.ScreenArea;
        InputFeed.PointAt(area.At(from));
        Hold(Key.LeftMouse);
        InputFeed.PointAt(area.At(to));
        Frame();
        Release(Key.LeftMouse);
    }

    /// <summary>A short press: one frame down, and one frame up.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Release(key);
    }

    /// <summary>Puts a key down and leaves it there.</summary>
    public void Hold(Key key)
    {
        InputFeed.SetKey(key, held: true);
        Frame();
    }

    public void Hold(Key key, float seconds)
    {
        Hold(key);
        Play(seconds);
        Release(key);
    }

    public void Release(Key key)
    {
        InputFeed.SetKey(key, held: false);
        Frame();
    }

    public void Type(string text)
    {
        InputFeed.Type(text);
        Frame();
    }

    /// <summary>Moves the captured mouse by some pixels.</summary>
    public void Look(float right, float up)
    {
        InputFeed.MoveMouse(new Vector2(right, up));
        Frame();
    }

    /// <summary>Takes the pointer back into play after a tap has freed it.</summary>
    public void CapturePointer()
    {
        PointerCapture.Resume();
        Frame();
    }

    private static string? Cover(Widget widget) => Canvases.Raycast(widget.ScreenArea.Centre) switch
    {
        null => "nothing, but takes no pointer",
        var hit when hit.Transform.IsWithin(widget.Transform) => null,
        var hit => hit.SceneObject.ToString(),
    };

    private void FreePointer()
    {
        if (Mouse.IsCaptured && Dialog.Top is null) Press(Key.Escape);
        if (Mouse.IsCaptured) Frame();
        Canvases.LayOut();
    }
}
