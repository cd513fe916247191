namespace Tumbleyard.Engine.Widgets;

/// <summary>A control that each click turns on or off.</summary>
public sealed class Toggle : Control, IPointerHandler
{
    public readonly Signal<bool> OnChanged = new();

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? OnMark;

    public SceneObject? OffMark;

    private bool _isOn;

    /// <summary>A change raises <see cref="OnChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn) return;

            SetQuietly(value);
            OnChanged.Raise(value);
        }
    }

    public void SetQuietly(bool isOn)
    {
        _isOn = isOn;
        OnMark?.Active = isOn;
        OffMark?.Active = !isOn;
    }

    void IPointerHandler.OnPointerClick(Pointer pointer) => IsOn ^= Interactable;

    protected override void OnCreate() => SetQuietly(_isOn);
}
