using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// Shows the flight parts of the arena's HUD in a ship, the landing parts in one that lands, the walking controls on foot,
/// and the way in and out to the pilot on either side of the door. A wreck neither lands nor lets its pilot out, so a pilot
/// shot down is offered neither.
/// </summary>
internal sealed class ArenaHudSwitch : Component
{
    public List<SceneObject> InShip = [];
    public List<SceneObject> OnFoot = [];
    public List<SceneObject> Landing = [];
    public List<SceneObject> Doorway = [];

    private bool _lost;

    protected override void OnCreate()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Add(Show);
        Show(GameAgentManager.Instance?.FocusedVehicle);
    }

    protected override void OnFrame()
    {
        var lost = GameAgentManager.Instance?.FocusedGameAgent is { isDead: true };
        if (lost == _lost) return;

        _lost = lost;
        Show(GameAgentManager.Instance?.FocusedVehicle);
    }

    private void Show(Vehicle? vehicle)
    {
        var walking = vehicle.Exists && vehicle.Get<FirstPersonCharacterController>() is not null;
        foreach (var part in InShip) part.Active = !walking;
        foreach (var part in OnFoot) part.Active = walking;
        var lands = !_lost && vehicle.Exists && vehicle.GetInChildren<ShipLander>() is not null;
        foreach (var part in Landing) part.Active = lands;
        foreach (var part in Doorway) part.Active = !_lost && (walking || lands);
    }
}
