namespace Zanthor.Tarnhollow;

/// <summary>
/// A computer pilot: of its behaviours, in order of priority, the first that wants control flies the vehicle. When none
/// wants it, the ship is let go: no trigger held, no stick or throttle.
/// </summary>
public class BehaviourSelector : VehicleInput
{
    private const int NoBehaviour = -1;

    public List<AIVehicleBehaviour> behaviours = [];

    protected int currentBehaviourIndex = NoBehaviour;
    protected Vehicle? vehicle;
    protected VehicleEngines3D? engines;

    public int CurrentBehaviourIndex => currentBehaviourIndex;

    public AIVehicleBehaviour? CurrentBehaviour =>
        currentBehaviourIndex == NoBehaviour ? null : behaviours[currentBehaviourIndex];

    public override void SetVehicle(Vehicle? newVehicle)
    {
        LetGo();
        base.SetVehicle(newVehicle);
    }

    /// <summary>Any class of vehicle will do, as long as it has engines to fly it by.</summary>
    public override bool Initialize(Vehicle newVehicle)
    {
        engines = Needed<VehicleEngines3D>(newVehicle);
        if (engines is null) return false;

        vehicle = newVehicle;
        foreach (var behaviour in behaviours) behaviour.SetVehicle(newVehicle);
        ReportSuccess();
        return true;
    }

    public virtual void SetSelection(int index)
    {
        currentBehaviourIndex = index;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (i == index) behaviours[i].StartBehaviour();
            else behaviours[i].StopBehaviour();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var behaviour in behaviours)
        {
            if (!behaviour.UpdateEveryFrame) continue;

            Log.Error($"Behaviour {behaviour.SceneObject.Name} is set to 'Update Every Frame' while managed by a Behaviour Selector. " +
                "Remove it from the Behaviour Selector's Behaviours list or uncheck this setting in the inspector.");
        }
    }

    protected override void InputUpdate()
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (!behaviours[i].BehaviourUpdate()) continue;

            if (i != currentBehaviourIndex) SetSelection(i);
            return;
        }

        LetGo();
    }

    /// <summary>A pilot that is switched off or has lost its ship must not leave a trigger held.</summary>
    protected override void OnInputUpdateFailed() => LetGo();

    /// <summary>Stops the behaviour that had control, lets go of every trigger, and centres the stick and throttle.</summary>
    private void LetGo()
    {
        if (currentBehaviourIndex == NoBehaviour) return;

        behaviours[currentBehaviourIndex].StopBehaviour();
        currentBehaviourIndex = NoBehaviour;
        if (!vehicle.Exists) return;

        vehicle.Get<TriggerablesManager>()?.StopTriggeringAll();
        engines?.ClearAllInputs();
    }
}
