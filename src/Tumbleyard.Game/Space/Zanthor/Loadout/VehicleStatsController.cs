namespace Zanthor.Tarnhollow;

/// <summary>The panel of a vehicle's name and description, which override panels below it may fill in their own way.</summary>
public class VehicleStatsController : ItemStatsController<Vehicle, VehicleStatsOverrideController>
{
    public List<Vehicle> VehiclesList { set => SetList(value); }

    protected override (string Label, string Description) HeadingOf(Vehicle vehicle) => (vehicle.Label, vehicle.Description);
}
