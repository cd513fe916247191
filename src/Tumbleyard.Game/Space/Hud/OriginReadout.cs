using Zanthor.FloatingOriginSystem;

namespace Tumbleyard.Space;

/// <summary>How far the scene has been shifted to keep the view near the origin, and where the view would be without it.</summary>
public sealed class OriginReadout : Component
{
    public Label Shift = null!;
    public Label Position = null!;

    private (Vector3 Shift, Vector3 Position)? _shown;

    protected override void OnLateFrame()
    {
        if (FloatingOriginManager.Instance is not { } origin) return;

        // To the metre, so that the text is only built when a figure changes.
        var figures = (Vector3.Round(-origin.FloatingOriginPosition), Vector3.Round(origin.FocusedTransformFloatingPosition));
        if (figures == _shown) return;

        _shown = figures;
        Shift.Text = $"Origin shifted {figures.Item1.Length():N0} m";
        Position.Text = $"Unshifted at {figures.Item2.X:N0}, {figures.Item2.Y:N0}, {figures.Item2.Z:N0} m";
    }
}
