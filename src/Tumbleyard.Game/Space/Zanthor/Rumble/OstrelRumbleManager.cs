using Zanthor.Tarnhollow;

namespace Zanthor.Effects;

/// <summary>A rumble manager that feels the world from whatever vehicle the player's pilot is in.</summary>
public class OstrelRumbleManager : RumbleManager
{
    public bool setFirstPlayerAsListener = true;

    protected GameAgent? listenerGameAgent;

    public GameAgent? ListenerGameAgent => listenerGameAgent;

    /// <summary>Follows the agent into each vehicle it enters. Until it enters one, the listener stays as it was.</summary>
    public void SetListener(GameAgent? agent)
    {
        agent?.onEnteredVehicle.Remove(SetListener);
        listenerGameAgent = agent;
        agent?.onEnteredVehicle.Add(SetListener);
    }

    public void SetListener(Vehicle? vehicle) => SetListener(vehicle.Exists ? vehicle.Transform : null);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this) return;

        if (!listener.Exists && !listenerGameAgent.Exists && setFirstPlayerAsListener)
        {
            listenerGameAgent = Find.All<GameAgent>().Find(static agent => agent.isPlayer);
        }

        if (listenerGameAgent.Exists) SetListener(listenerGameAgent);
    }
}
