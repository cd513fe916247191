using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>Beside a ship's collider: tells a sticky rocket which ship it has struck.</summary>
public sealed class ShipRef : Component
{
    internal StartShip_Vehicle startShipVehicle = null!;

    public StartShip_Vehicle StartShipVehicle => startShipVehicle;
}
