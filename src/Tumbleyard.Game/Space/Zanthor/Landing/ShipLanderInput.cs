namespace Zanthor.Tarnhollow;

/// <summary>One key that sets the ship down when it flies over ground, and lifts it off when it is down.</summary>
public class ShipLanderInput : VehicleInput
{
    public CustomInput landingInput = new("General Controls", "Land/Take Off", Key.L);

    protected ShipLander? shipLander;
    protected HUDShipLander? hudShipLander;

    public override bool Initialize(Vehicle vehicle)
    {
        (shipLander, hudShipLander) = (null, null);
        if (!base.Initialize(vehicle)) return false;

        shipLander = Needed<ShipLander>(vehicle, inHierarchy: true);
        if (shipLander is null) return false;

        hudShipLander = vehicle.GetInChildren<HUDShipLander>(includeHidden: true);
        ReportSuccess();
        return true;
    }

    protected override void InputUpdate()
    {
        var key = landingInput.GetInputAsString();
        hudShipLander?.SetPrompts($"PRESS {key} TO LAUNCH", $"PRESS {key} TO LAND");
        if (landingInput.Down()) LandOrLaunch();
    }

    /// <summary>What the key does, for an on-screen button that stands for it.</summary>
    public void LandOrLaunch()
    {
        if (!IsTakingInput || shipLander is null) return;

        if (shipLander.CurrentState == ShipLander.ShipLanderState.Launched) shipLander.Land();
        else if (shipLander.CurrentState == ShipLander.ShipLanderState.Landed) shipLander.Launch();
    }
}
