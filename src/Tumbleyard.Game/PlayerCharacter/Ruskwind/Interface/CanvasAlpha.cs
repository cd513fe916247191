namespace Pelarvo.Ruskwind.Interface;

/// <summary>Dims a group of widgets while the cursor is free.</summary>
public sealed class CanvasAlpha : Element
{
    public Widget canvasGroup = null!;
    public float interpolationSpeed = 12f;  // 1/s
    public float cursorUnlockedAlpha = 0.6f;

    protected override void Tick()
    {
        if (!this.HasReferences(canvasGroup)) return;

        var target = characterBehaviour.IsCursorLocked() ? 1f : cursorUnlockedAlpha;
        canvasGroup.Alpha = Maths.Blend(canvasGroup.Alpha, target, interpolationSpeed * Time.Delta);
    }
}
