/*
 * Click raises OnClick and turns this image on; SetOn then has the group turn the others off.
 */
namespace Tumbleyard.Hud;

/// <summary>One of a group of images, of which a click selects one and tints it.</summary>
public sealed class ToggleImage : Component, IPointerHandler
{
    public readonly Signal OnClick = new();
    public readonly Signal OnSelected = new();

    internal Colour _selectedColor;
    internal Colour _defaultColor;
    internal ToggleImageGroup _group = null!;

    public bool IsOn { get; private set; }

    public void OnPointerClick(Pointer pointer) => Click();

    public void Click()
    {
        OnClick.Raise();
        SetOn(isOn: true, redrawGroup: true);
    }

    public void SetOn(bool isOn, bool redrawGroup)
    {
        IsOn = isOn;
        Require<WidgetImage>().Colour = isOn ? _selectedColor : _defaultColor;
        // Raised on every call that turns it on, even if it was on already.
        if (isOn) OnSelected.Raise();
        // The group calls SetOn on the others with redrawGroup false, which keeps the calls from
        // going round in circles.
        if (redrawGroup) _group.RedrawItems(this);
    }
}
