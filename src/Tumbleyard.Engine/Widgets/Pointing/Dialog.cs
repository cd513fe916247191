namespace Tumbleyard.Engine.Widgets;

/// <summary>Marks a window. While one is shown the pointer is free, and keys reach only controls of the latest.</summary>
public sealed class Dialog : Component
{
    private static readonly PerRun<List<Dialog>> s_open = new(() => []);

    public static Dialog? Top => s_open.Value is [.., var top] ? top : null;

    /// <summary>Whether keys may act on a control at that place.</summary>
    public static bool Admits(Transform control) => Top is not { } top || control.IsWithin(top.Transform);

    protected override void OnEnable() => s_open.Value.Add(this);

    protected override void OnDisable() => s_open.Value.Remove(this);
}
