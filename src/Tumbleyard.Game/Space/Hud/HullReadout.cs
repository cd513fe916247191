using System.Globalization;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>
/// The hull of whatever the player flies, as a bar and a figure, so that a pilot sees what a fight has cost before the
/// ship is lost. The bar turns from green to red as the hull runs low. It writes only when the figure changes.
/// </summary>
public sealed class HullReadout : Component
{
    /// <summary>At or below this share of the hull the bar is red.</summary>
    public const float LowShare = 0.3f;

    public Label Figure = null!;
    public WidgetImage Bar = null!;
    public Colour Whole = Colour.White;
    public Colour Low = Colour.White;

    private int _shown = -1;

    protected override void OnLateFrame()
    {
        var hull = GameAgentManager.Instance?.FocusedVehicle is { } vehicle && vehicle.Exists ? vehicle.Hull : null;
        var health = hull.Exists ? (int)MathF.Ceiling(hull.CurrentHealth) : 0;
        if (health == _shown) return;

        _shown = health;
        var share = hull.Exists && hull.HealthCapacity > 0f ? hull.CurrentHealth / hull.HealthCapacity : 0f;
        Figure.Text = health.ToString(CultureInfo.InvariantCulture);
        Bar.Fill = share;
        Bar.Colour = share <= LowShare ? Low : Whole;
    }
}
