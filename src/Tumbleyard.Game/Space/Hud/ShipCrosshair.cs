using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Space;

/// <summary>Keeps the crosshair's line level with the horizon, however the ship rolls.</summary>
public sealed class ShipCrosshair : Component
{
    internal Transform _horizonLine = null!;

    protected override void OnLateFrame()
    {
        if (ViewController.Instance?.LastShip is not { } ship) return;

        _horizonLine.LocalEulerAngles = new Vector3(0f, 0f, -ship.Transform.EulerAngles.Z);
    }
}
