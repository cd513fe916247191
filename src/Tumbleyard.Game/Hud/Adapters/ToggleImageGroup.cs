namespace Tumbleyard.Hud;

/// <summary>Keeps one of its toggles on. Each time it is shown, that is the first.</summary>
public sealed class ToggleImageGroup : Component
{
    internal ToggleImage[]? _toggles;

    public void RedrawItems(ToggleImage selected)
    {
        foreach (var toggle in _toggles ??= [.. GetAllInChildren<ToggleImage>()])
        {
            if (toggle != selected) toggle.SetOn(isOn: false, redrawGroup: false);
        }
    }

    protected override void OnEnable()
    {
        if (_toggles is [var first, ..]) first.Click();
    }
}
