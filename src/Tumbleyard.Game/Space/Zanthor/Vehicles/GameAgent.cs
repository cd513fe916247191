namespace Zanthor.Tarnhollow;

/// <summary>A pilot, the player or the computer, and the inputs through which it controls whatever vehicle it is in.</summary>
public class GameAgent : Component
{
    public readonly Signal<Vehicle?> onEnteredVehicle = new();

    public bool isPlayer;
    public Vehicle? startingVehicle;
    public List<VehicleInput> vehicleInputs = [];

    protected Vehicle? vehicle;

    public Vehicle? Vehicle => vehicle;
    public bool IsInVehicle => vehicle.Exists;

    /// <summary>Hands the vehicle to every input; each takes it only if it can serve it. None leaves every input idle.</summary>
    public virtual void EnterVehicle(Vehicle? newVehicle)
    {
        vehicle = newVehicle;
        foreach (var input in vehicleInputs) input.SetVehicle(newVehicle);
        onEnteredVehicle.Raise(newVehicle);
    }

    protected override void OnCreate() => GameAgentManager.Instance?.Register(this);

    protected override void OnFirstFrame()
    {
        if (startingVehicle.Exists && !vehicle.Exists) EnterVehicle(startingVehicle);
    }

    protected override void OnDestroy() => GameAgentManager.Instance?.Unregister(this);
}
