namespace Tumbleyard.Hud;

/// <summary>Rolls the ship while it is held.</summary>
public sealed class RotateShipButton : HeldControl
{
    internal bool _right;

    public override void OnPointerDown(Pointer pointer) => Hold(pointer, turnsView: false);

    protected override void OnFrame()
    {
        if (IsPressed) IPilotedShip.Current?.RotateAroundAxis(_right);
    }
}
