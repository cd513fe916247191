namespace Zanthor.Tarnhollow;

/// <summary>Takes over a vehicle stats panel for the vehicles that it knows how to show.</summary>
public class VehicleStatsOverrideController : Component, IStatsOverride<Vehicle>
{
    public VehicleClass? vehicleClass;
    public VehicleStatsController? statsController;

    public virtual void OnVehiclesListUpdated(IReadOnlyList<Vehicle> vehicles) { }

    /// <returns>Whether it showed the vehicle, having filled the panel itself.</returns>
    public virtual bool ShowStats(Vehicle vehicle) => false;

    void IStatsOverride<Vehicle>.Attach(StatsController panel) => statsController = (VehicleStatsController)panel;

    void IStatsOverride<Vehicle>.OnListUpdated(IReadOnlyList<Vehicle> items) => OnVehiclesListUpdated(items);
}
