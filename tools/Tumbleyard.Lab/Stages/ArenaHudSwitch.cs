using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>Shows the flight parts of the arena's HUD in a ship, the landing button in one that lands, and the walking controls on foot.</summary>
internal sealed class ArenaHudSwitch : Component
{
    public List<SceneObject> InShip = [];
    public List<SceneObject> OnFoot = [];
    public List<SceneObject> Landing = [];

    protected override void OnCreate()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Add(Show);
        Show(GameAgentManager.Instance?.FocusedVehicle);
    }

    private void Show(Vehicle? vehicle)
    {
        var walking = vehicle.Exists && vehicle.Get<FirstPersonCharacterController>() is not null;
        foreach (var part in InShip) part.Active = !walking;
        foreach (var part in OnFoot) part.Active = walking;
        foreach (var part in Landing) part.Active = vehicle.Exists && vehicle.GetInChildren<ShipLander>() is not null;
    }
}
