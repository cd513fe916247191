using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>
/// The key list of whatever kind of ship the player flies, since a carrier is not steered as a fighter is. A ship of a kind
/// with no list of its own shows the first.
/// </summary>
public sealed class KeyHints : Component
{
    public List<VehicleClass> Classes = [];

    /// <summary>One list for each of <see cref="Classes"/>, in the same order.</summary>
    public List<SceneObject> Lists = [];

    protected override void OnCreate()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Add(Show);
        Show(GameAgentManager.Instance?.FocusedVehicle);
    }

    protected override void OnDestroy() => GameAgentManager.Instance?.onFocusedVehicleChanged.Remove(Show);

    private void Show(Vehicle? vehicle)
    {
        var shown = vehicle.Exists ? Math.Max(Classes.IndexOf(vehicle.vehicleClass!), 0) : 0;
        for (var index = 0; index < Lists.Count; index++) Lists[index].Active = index == shown;
    }
}
