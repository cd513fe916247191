namespace Tumbleyard.Engine.Widgets;

/// <summary>
/// Makes a key a further finger on its widget's control. It works only while the control is shown and no dialog covers it;
/// a mouse button, only while the pointer is captured.
/// </summary>
public sealed class Hotkey : Component
{
    private static readonly PerRun<List<Hotkey>> s_live = new(() => []);

    public Key Key;

    /// <summary>Of the controls that share a key, the highest gets it; of equals, the one shown last.</summary>
    public int Priority;

    /// <summary>Whether a key could act on a widget now.</summary>
    public static bool Reaches(Widget widget, Key key) =>
        widget.IsLive && Dialog.Admits(widget.Transform) && (!key.IsMouseButton || Mouse.IsCaptured);

    /// <summary>The control that a key would press now.</summary>
    public static Widget? ControlFor(Key key)
    {
        Hotkey? best = null;
        foreach (var hotkey in s_live.Value)
        {
            if (hotkey.Key == key && Reaches(hotkey.Widget, key) && !(hotkey.Priority < best?.Priority)) best = hotkey;
        }

        return best?.Widget;
    }

    protected override void OnEnable() => s_live.Value.Add(this);

    protected override void OnDisable() => s_live.Value.Remove(this);
}
