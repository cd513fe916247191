namespace Torrak;

/// <summary>A pedal or button that is down for as long as the finger that pressed it is, wherever that slides.</summary>
public sealed class OnScreenButtonCustom : OnScreenControl, IPointerHandler
{
    public bool Pressed => Value != 0f;

    public void OnPointerDown(Pointer pointer) => Value = 1f;

    public void OnPointerUp(Pointer pointer) => Value = 0f;
}
