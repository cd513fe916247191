namespace Tumbleyard.Engine.Widgets;

/// <summary>Marks a window. While one is shown the pointer is free, and keys reach only controls of the topmost.</summary>
public sealed class Dialog : Component
{
    private static readonly PerRun<List<Dialog>> s_open = new(() => []);

    public static Dialog? Top => s_open.Value is [.., var top] ? top : null;

    private int SortOrder => GetInParents<Canvas>()?.SortOrder ?? 0;

    /// <summary>Whether keys may act on a control at that place.</summary>
    public static bool Admits(Transform control) => Top is not { } top || control.IsWithin(top.Transform);

    // One that opens behind another, as the death screen may, must not take the keys from the one that the player sees.
    protected override void OnEnable()
    {
        var open = s_open.Value;
        open.Insert(open.FindLastIndex(other => other.SortOrder <= SortOrder) + 1, this);
    }

    protected override void OnDisable() => s_open.Value.Remove(this);
}
