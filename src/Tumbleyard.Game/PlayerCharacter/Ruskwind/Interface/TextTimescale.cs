/*
 * Rewrites the label only when the scale changes; the null start lets the first Tick write.
 */
namespace Pelarvo.Ruskwind.Interface;

/// <summary>Shows how fast game time runs.</summary>
public sealed class TextTimescale : ElementText
{
    private float? _shownScale;

    protected override void Tick()
    {
        if (Time.Scale == _shownScale) return;

        _shownScale = Time.Scale;
        textMesh.Text = $"Timescale : {Time.Scale}";
    }
}
