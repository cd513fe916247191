namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// The HUD's panels, controls and texts that the markers over the world keep off: one list, so that boxes and arrows keep
/// off the same things. A widget counts where it is shown, and a text only while it says something.
/// </summary>
public sealed class HUDPanels
{
    public readonly List<Widget> widgets = [];

    /// <summary>Where the counted ones lie, as the last layout left them, in the layer's units from its middle.</summary>
    public void Gather(Widget layer, List<Area> into)
    {
        into.Clear();
        foreach (var panel in widgets)
        {
            if (!panel.Exists || !panel.SceneObject.ActiveInHierarchy || panel.Get<Label>() is { Text: "" }) continue;

            var screen = panel.ScreenArea;
            var (a, b) = (layer.ToLocalPoint(screen.Min), layer.ToLocalPoint(screen.Max));
            into.Add(new Area(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
    }

    /// <summary>Whether the area, grown by the margin, lies across any of the others.</summary>
    public static bool Crosses(Area area, List<Area> others, float margin = 0f)
    {
        var grown = area.Grown(margin);
        foreach (var other in others)
        {
            if (!grown.Intersect(other).IsEmpty) return true;
        }

        return false;
    }
}
