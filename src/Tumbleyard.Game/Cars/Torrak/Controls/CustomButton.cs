namespace Torrak;

/// <summary>Tells how the pointer stands to the button on its widget.</summary>
public sealed class CustomButton : Component
{
    public bool Pressed => this.Widget.IsPressed;

    public bool IsPointerInside => this.Widget.IsHovered;
}
