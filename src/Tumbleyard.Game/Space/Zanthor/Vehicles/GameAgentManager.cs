namespace Zanthor.Tarnhollow;

/// <summary>
/// Knows the agents of the scene and which of them the player is watching, so that cameras and displays follow it into
/// whatever vehicle it takes.
/// </summary>
public class GameAgentManager : Component
{
    private static readonly PerRun<GameAgentManager?> s_instance = new();

    public readonly Signal<GameAgent?> onFocusedGameAgentChanged = new();
    public readonly Signal<Vehicle?> onFocusedVehicleChanged = new();

    /// <summary>Focused when it registers, if no agent is yet.</summary>
    public bool focusFirstPlayer = true;

    protected readonly List<GameAgent> gameAgents = [];
    protected GameAgent? focusedGameAgent;

    public static GameAgentManager? Instance => s_instance.Value.Exists ? s_instance.Value : null;

    public IReadOnlyList<GameAgent> GameAgents => gameAgents;
    public GameAgent? FocusedGameAgent => focusedGameAgent;
    public Vehicle? FocusedVehicle => focusedGameAgent.Exists ? focusedGameAgent.Vehicle : null;

    public void Register(GameAgent agent)
    {
        if (gameAgents.Contains(agent)) return;

        gameAgents.Add(agent);
        if (focusFirstPlayer && agent.isPlayer && !focusedGameAgent.Exists) SetFocusedGameAgent(agent);
    }

    public void Unregister(GameAgent agent)
    {
        gameAgents.Remove(agent);
        if (agent == focusedGameAgent) SetFocusedGameAgent(null);
    }

    public void SetFocusedGameAgent(GameAgent? agent)
    {
        if (agent == focusedGameAgent) return;

        focusedGameAgent?.onEnteredVehicle.Remove(OnFocusedAgentEnteredVehicle);
        focusedGameAgent = agent;
        agent?.onEnteredVehicle.Add(OnFocusedAgentEnteredVehicle);

        onFocusedGameAgentChanged.Raise(agent);
        onFocusedVehicleChanged.Raise(FocusedVehicle);
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            SceneObject.Destroy();
            return;
        }

        s_instance.Value = this;

        // Agents made before the manager register now.
        foreach (var agent in Find.All<GameAgent>()) Register(agent);
    }

    private void OnFocusedAgentEnteredVehicle(Vehicle? vehicle) => onFocusedVehicleChanged.Raise(vehicle);
}
