namespace Torrak;

/// <summary>A button that is down while any finger is over it, so that a thumb can slide from one to the next.</summary>
/// <remarks>It handles the pointer only so that a press does not fall through to the look area.</remarks>
public sealed class OnScreenTriggerEnterExit : OnScreenControl, IPointerHandler
{
    protected override void OnFrame() => Value = IsUnderAFinger() ? 1f : 0f;

    private bool IsUnderAFinger()
    {
        foreach (var touch in Touches.All)
        {
            if (touch.Phase != TouchPhase.Ended && this.Widget.Contains(touch.Position)) return true;
        }

        return false;
    }
}
