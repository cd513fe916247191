namespace Pallistre.UI.Dark;

/// <summary>One page of the menu.</summary>
public sealed class PanelItem(string name, SceneObject? panel)
{
    public readonly string panelName = name;

    /// <summary>A widget. It may be handed over later, by a window that outlives the menu.</summary>
    public SceneObject? panelObject = panel;

    /// <summary>Shown while the page is the open one.</summary>
    public SceneObject? highlight;
}

/// <summary>Shows one page of the menu at a time, cross-fading between them.</summary>
public sealed class MainPanelManager : Component
{
    private const float FadeTime = 0.15f;   // s

    public readonly List<PanelItem> panels = [];

    private PanelItem? _current;

    public void OpenPanel(string name)
    {
        var next = panels.Find(item => item.panelName == name);
        if (next is null || next == _current) return;

        if (_current is not null) Fade(_current, shown: false);
        Fade(_current = next, shown: true);
    }

    protected override void OnCreate() => OpenPanel(panels[0].panelName);

    private static void Fade(PanelItem item, bool shown)
    {
        item.highlight?.Active = shown;
        if (!item.panelObject.Exists) return;

        var page = item.panelObject.Require<Widget>();
        Tween.StopAll(page);
        page.IgnoresPointer = !shown;
        if (shown)
        {
            page.Alpha = 0f;
            page.SceneObject.Active = true;
        }

        Tween.To(page, () => page.Alpha, alpha => page.Alpha = alpha, shown ? 1f : 0f, FadeTime).OnComplete(() =>
        {
            // Left ready for whoever shows it next.
            (page.Alpha, page.IgnoresPointer) = (1f, false);
            page.SceneObject.Active = shown;
        });
    }
}
