namespace Zanthor.Tarnhollow;

/// <summary>Cycles or picks the module on the vehicle's mounts of one ID, from bound controls.</summary>
public class ModuleMountInput : VehicleInput
{
    public string moduleMountID = "";
    public CustomInput? cycleForwardInput;
    public CustomInput? cycleBackwardInput;
    public List<ModuleSelectionInput> moduleSelectionInputs = [];

    protected Vehicle? vehicle;

    /// <summary>The mounts already told of in the log, so that each is told of once rather than every frame.</summary>
    private readonly HashSet<ModuleMount> _reported = [];

    public override bool Initialize(Vehicle vehicle)
    {
        this.vehicle = null;
        if (!base.Initialize(vehicle)) return false;

        this.vehicle = vehicle;
        ReportSuccess();
        return true;
    }

    public void Cycle(bool forward)
    {
        if (vehicle is null) return;

        foreach (var mount in vehicle.ModuleMounts)
        {
            if (mount.ID == moduleMountID) mount.Cycle(forward);
        }
    }

    protected override void InputUpdate()
    {
        foreach (var mount in vehicle!.ModuleMounts)
        {
            if (mount.ID != moduleMountID) continue;

            if (_reported.Add(mount)) Log.Info("Found module");
            if (cycleForwardInput?.Down() == true) mount.Cycle(true);
            if (cycleBackwardInput?.Down() == true) mount.Cycle(false);
            foreach (var (moduleIndex, input) in moduleSelectionInputs)
            {
                if (input.Down()) mount.MountModule(moduleIndex);
            }
        }
    }
}
