/*
 * Gathers the tagged vehicles once, on the first frame, after which each key press steps
 * vehicleIndex through that list and Select moves control and camera together.
 */
using Torrak;

namespace Tumbleyard.Tanks.Wheeled;

/// <summary>Hands the controls and the orbiting camera from one tagged vehicle to the next, starting with any of them.</summary>
public sealed class VehiclesManager : Component
{
    public CameraOrbit cam = null!;
    public Key nextVehicle = Key.C;
    public Key previousVehicle = Key.V;
    public string vehiclesTag = Tags.Vehicles;

    public List<SceneObject> vehicles { get; private set; } = [];
    public int vehicleIndex { get; private set; }

    protected override void OnFirstFrame()
    {
        vehicles = Find.AllTagged(vehiclesTag);
        Select(Rand.Range(0, vehicles.Count));
    }

    protected override void OnFrame()
    {
        if (Keys.WasPressed(nextVehicle)) Select(vehicleIndex + 1);
        if (Keys.WasPressed(previousVehicle)) Select(vehicleIndex - 1);
    }

    private void Select(int index)
    {
        // The list is never refilled, so vehicles destroyed since are dropped before the index is
        // fitted to the count.
        vehicles.RemoveAll(vehicle => !vehicle.Exists);
        if (vehicles.Count == 0) return;

        // Callers step without checking, so -1 or Count can arrive here.
        vehicleIndex = MathExtentions.Repeat(index, 0, vehicles.Count - 1);
        var chosen = vehicles[vehicleIndex];
        cam.target = chosen.Get<TurretController>()?.cameraTarget ?? chosen.Transform;

        foreach (var vehicle in vehicles)
        {
            // Whichever controller a vehicle has is set, on for the chosen one and off for the
            // rest.
            vehicle.Get<VehicleController>()?.controlVehicle = vehicle == chosen;
            vehicle.Get<TanksController>()?.controlVehicle = vehicle == chosen;
        }
    }
}
