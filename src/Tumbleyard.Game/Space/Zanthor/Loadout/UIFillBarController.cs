namespace Zanthor.Tarnhollow;

/// <summary>A bar that shows a share by how much of its image is filled.</summary>
public class UIFillBarController : Component
{
    public WidgetImage? barFill;

    /// <summary>In 0..1; anything that is not a number shows an empty bar.</summary>
    public void SetFillAmount(float share)
    {
        if (barFill is not null) barFill.Fill = float.IsNaN(share) ? 0f : Maths.Clamp01(share);
    }
}
