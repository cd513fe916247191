namespace Tumbleyard.Engine.Tests.Widgets;

/// <summary>A run with one empty screen canvas, and a hand to work it with.</summary>
internal sealed class WidgetBench : HeadlessHost
{
    public WidgetBench() => Root = Canvas.On(new SceneObject("Canvas").Spawn());

    public Widget Root { get; }

    public void Set(Key key, bool held)
    {
        InputFeed.SetKey(key, held);
        Frame();
    }

    /// <summary>Presses the keys together, and lets them go.</summary>
    public void Press(params Key[] keys)
    {
        foreach (var key in keys) Set(key, held: true);
        foreach (var key in keys) Set(key, held: false);
    }

    public void PointAt(Vector2 point)
    {
        Canvases.LayOut();
        InputFeed.PointAt(point);
        Frame();
    }

    public void Click(Vector2 point)
    {
        PointAt(point);
        Press(Key.LeftMouse);
    }

    public void Type(string text)
    {
        InputFeed.Type(text);
        Frame();
    }
}

/// <summary>Writes down the pointer events that reach its widget.</summary>
internal sealed class Witness : Component, IPointerHandler
{
    private readonly List<string> _events = [];

    public string Take()
    {
        var seen = string.Join(' ', _events);
        _events.Clear();
        return seen;
    }

    public void OnPointerDown(Pointer pointer) => _events.Add("down");

    public void OnPointerUp(Pointer pointer) => _events.Add("up");

    public void OnPointerClick(Pointer pointer) => _events.Add("click");
}
