namespace Zanthor.Tarnhollow;

/// <summary>
/// A pilot, the player or the computer, and the inputs through which it controls whatever vehicle it is in. It dies with
/// its vehicle, and then controls nothing until it is revived and enters one again.
/// </summary>
public class GameAgent : Component
{
    public readonly Signal<Vehicle?> onEnteredVehicle = new();
    public readonly Signal onDied = new();
    public readonly Signal onRevived = new();

    public bool isPlayer;
    public bool isDead;
    public Vehicle? startingVehicle;
    public List<VehicleInput> vehicleInputs = [];

    protected Vehicle? vehicle;

    public Vehicle? Vehicle => vehicle;
    public bool IsInVehicle => vehicle.Exists;
    public bool IsDead => isDead;

    /// <summary>Hands the vehicle to every input; each takes it only if it can serve it. None leaves every input idle.</summary>
    public virtual void EnterVehicle(Vehicle? newVehicle)
    {
        vehicle?.onDestroyed.Remove(Die);
        vehicle = newVehicle;
        vehicle?.onDestroyed.Add(Die);
        foreach (var input in vehicleInputs) input.SetVehicle(newVehicle);
        onEnteredVehicle.Raise(newVehicle);
    }

    /// <summary>Lets go of every control. The vehicle stays its own, so that cameras and displays stay with the wreck.</summary>
    public virtual void Die()
    {
        if (isDead) return;

        isDead = true;
        foreach (var input in vehicleInputs) input.SetVehicle(null);
        onDied.Raise();
    }

    /// <summary>Alive again, though with no control until it enters a vehicle.</summary>
    public virtual void Revive()
    {
        if (!isDead) return;

        isDead = false;
        onRevived.Raise();
    }

    protected override void OnCreate() => GameAgentManager.Instance?.Register(this);

    protected override void OnFirstFrame()
    {
        if (startingVehicle.Exists && !vehicle.Exists) EnterVehicle(startingVehicle);
    }

    protected override void OnDestroy()
    {
        vehicle?.onDestroyed.Remove(Die);
        GameAgentManager.Instance?.Unregister(this);
    }
}
