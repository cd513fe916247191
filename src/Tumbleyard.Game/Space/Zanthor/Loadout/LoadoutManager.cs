namespace Zanthor.Tarnhollow;

/// <summary>Whether the loadout screen is choosing a vehicle, or the modules on one of its mounts.</summary>
public enum LoadoutMenuState { VehicleSelection, ModuleSelection }

/// <summary>
/// The loadout bay: the player picks one of the vehicles on show, then a mount and the module on it, reads their figures,
/// and launches. The camera frames whatever is picked.
/// </summary>
public class LoadoutManager : Component
{
    public const int NoneSelected = -1;

    public readonly Signal<Vehicle> onVehicleSelected = new();
    public readonly Signal<ModuleMount> onModuleMountSelected = new();
    public readonly Signal<Module?> onModuleSelected = new();

    /// <summary>Raised once, as the pilot takes the chosen vehicle out of the bay: the cue for whatever sends it on its way.</summary>
    public readonly Signal<Vehicle> onLaunched = new();

    public LoadoutMenuState menuState;
    public List<Vehicle> displayVehicles = [];
    public int selectedVehicleIndex = NoneSelected;
    public int selectedModuleMountIndex = NoneSelected;

    public VehicleStatsController? vehicleStatsController;
    public ModuleStatsController? moduleStatsController;
    public LoadoutCameraPositionController? cameraController;

    /// <summary>From where the bay shows a vehicle, as turns from its own nose-on view, in degrees.</summary>
    public Vector3 viewAngles = new(16f, 215f, 0f);

    /// <summary>Gets into the vehicle at the launch.</summary>
    public GameAgent? pilot;

    /// <summary>The bay's screen and camera, put away at the launch.</summary>
    public List<SceneObject> menuObjects = [];

    protected bool launched;

    public Vehicle? SelectedVehicle => At(displayVehicles, selectedVehicleIndex);
    public ModuleMount? SelectedModuleMount => SelectedVehicle is { } vehicle ? At(vehicle.ModuleMounts, selectedModuleMountIndex) : null;
    public bool Launched => launched;

    public void CycleVehicle(bool forward) => SelectVehicle(Step(selectedVehicleIndex, forward, displayVehicles.Count));

    public void SelectVehicle(int index)
    {
        if (launched || At(displayVehicles, index) is not { } vehicle) return;

        (selectedVehicleIndex, selectedModuleMountIndex, menuState) = (index, NoneSelected, LoadoutMenuState.VehicleSelection);
        vehicleStatsController?.SetActivated(true);
        vehicleStatsController?.ShowStats(vehicle);
        moduleStatsController?.SetActivated(false);
        Frame(vehicle);
        onVehicleSelected.Raise(vehicle);
    }

    /// <summary>From the vehicle itself, forward goes to its first mount and back to its last.</summary>
    public void CycleModuleMount(bool forward)
    {
        if (SelectedVehicle is { } vehicle) SelectModuleMount(Step(selectedModuleMountIndex, forward, vehicle.ModuleMounts.Count));
    }

    public void SelectModuleMount(int index)
    {
        if (launched || SelectedVehicle is not { } vehicle || At(vehicle.ModuleMounts, index) is not { } mount) return;

        (selectedModuleMountIndex, menuState) = (index, LoadoutMenuState.ModuleSelection);
        ShowModule(mount.MountedModule());
        onModuleMountSelected.Raise(mount);
    }

    /// <summary>Mounts the next or previous module on the chosen mount, or on the vehicle's first if none is chosen.</summary>
    public void CycleModule(bool forward)
    {
        if (launched) return;
        if (SelectedModuleMount is null) SelectModuleMount(0);
        if (SelectedModuleMount is not { } mount) return;

        mount.Cycle(forward);
        ShowModule(mount.MountedModule());
        onModuleSelected.Raise(mount.MountedModule());
    }

    /// <summary>Leaves the mounts for the vehicle as a whole.</summary>
    public void BackToVehicle() => SelectVehicle(selectedVehicleIndex);

    /// <summary>Puts the bay away and hands the chosen vehicle, as it is fitted now, to the pilot.</summary>
    public void Launch()
    {
        if (launched || SelectedVehicle is not { } vehicle) return;

        launched = true;
        foreach (var part in menuObjects) part.Active = false;
        pilot?.EnterVehicle(vehicle);
        onLaunched.Raise(vehicle);
    }

    protected override void OnFirstFrame()
    {
        if (vehicleStatsController is { } vehicles) vehicles.VehiclesList = displayVehicles;
        if (moduleStatsController is { } modules) modules.ModulesList = [.. AllModules()];
        SelectVehicle(0);
    }

    private IEnumerable<Module> AllModules()
    {
        foreach (var vehicle in displayVehicles)
        {
            foreach (var mount in vehicle.ModuleMounts)
            {
                foreach (var module in mount.Modules) yield return module;
            }
        }
    }

    private void ShowModule(Module? module)
    {
        moduleStatsController?.SetActivated(module is not null);
        if (module is not null) moduleStatsController?.ShowStats(module);
    }

    /// <summary>Turns the camera's resting place to look at the vehicle from the bay's side of it, and backs it off to fit.</summary>
    private void Frame(Vehicle vehicle)
    {
        if (cameraController?.vehicleViewAnchor is not { } anchor) return;

        anchor.Rotation = vehicle.Transform.Rotation * Quaternion.Euler(viewAngles);
        cameraController.DynamicZoomPosition(vehicle);
    }

    private static T? At<T>(IReadOnlyList<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The next or previous index round a list, where none is before the first and after the last.</summary>
    private static int Step(int index, bool forward, int count) =>
        count == 0 ? NoneSelected
        : index == NoneSelected ? (forward ? 0 : count - 1)
        : ((index + (forward ? 1 : -1)) % count + count) % count;
}
