namespace Zanthor.Tarnhollow;

/// <summary>The panel of a vehicle's name and description, which override panels below it may fill in their own way.</summary>
public class VehicleStatsController : StatsController
{
    protected List<VehicleStatsOverrideController> vehicleStatsOverrideControllers = [];
    protected List<Vehicle> vehiclesList = [];

    public List<Vehicle> VehiclesList
    {
        set
        {
            vehiclesList = value;
            foreach (var panel in vehicleStatsOverrideControllers) panel.OnVehiclesListUpdated(value);
        }
    }

    public void ShowStats(Vehicle vehicle)
    {
        ClearStatsInstances();
        foreach (var panel in vehicleStatsOverrideControllers)
        {
            if (panel.ShowStats(vehicle)) return;
        }

        ShowHeading(vehicle.Label, vehicle.Description);
    }

    protected override void OnCreate()
    {
        vehicleStatsOverrideControllers = GetAllInChildren<VehicleStatsOverrideController>();
        foreach (var panel in vehicleStatsOverrideControllers) panel.statsController = this;
    }
}
