using Tumbleyard.Hud;

namespace Tumbleyard.Space;

/// <summary>An on-screen button that says when it is pressed and when it is let go, as a trigger or a boost wants.</summary>
public sealed class PressAndHold : HeldControl
{
    public readonly Signal<bool> OnChanged = new();

    public override void OnPointerDown(Pointer pointer)
    {
        Hold(pointer, turnsView: false);
        OnChanged.Raise(true);
    }

    protected override void OnReleased() => OnChanged.Raise(false);
}
