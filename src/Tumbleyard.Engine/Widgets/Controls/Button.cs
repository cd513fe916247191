namespace Tumbleyard.Engine.Widgets;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control, IPointerHandler
{
    public readonly Signal OnClick = new();

    /// <summary>Clicks it from code. Nothing happens while it is hidden or cannot be used.</summary>
    public void Click()
    {
        if (Interactable && IsLive) OnClick.Raise();
    }

    void IPointerHandler.OnPointerClick(Pointer pointer) => Click();
}
