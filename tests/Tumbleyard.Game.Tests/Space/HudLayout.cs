using Tumbleyard.Content.Screens;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

/// <summary>What a player reads or presses on the flight HUD, and what lies across it.</summary>
internal static class HudLayout
{
    /// <summary>Texts, panels and controls that lie across a widget, other than the markers' own, by name.</summary>
    /// <param name="margin">How far the widget is grown first; by default two things must overlap by a few units to cross.</param>
    public static IEnumerable<string> Crossing(Widget part, float margin = -2f)
    {
        var markers = Find.First<HUDTargetBoxesController>(includeHidden: true)!.Transform;
        return Find.All<Widget>().Where(widget => IsRead(widget) && !widget.Transform.IsWithin(markers)
                && !widget.ScreenArea.Grown(-2f).Intersect(part.ScreenArea.Grown(margin)).IsEmpty)
            .Select(widget => widget.SceneObject.Name);
    }

    /// <summary>A glass panel, a control or a text that says something; not a veil over the whole screen.</summary>
    public static bool IsRead(Widget widget) =>
        (widget.Get<IPointerHandler>() is not null || IsPanel(widget) || widget.Get<Label>() is { Text: not "" })
        && widget.ScreenArea.Width < Screen.Size.X - 1f;

    public static bool IsPanel(Widget widget) => widget.Get<WidgetImage>()?.Colour is { } colour && colour with { A = 1f } == Theme.Glass with { A = 1f };
}
