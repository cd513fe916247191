using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Space;

/// <summary>One line of the HUD's loadout: the display of whatever is on the mount of that ID.</summary>
public sealed record MountDisplay(string MountID, HUDModuleDisplay Display);

/// <summary>
/// Points the HUD's target boxes and arrows, target hologram and loadout at whatever the focused agent flies, and shows a loadout
/// line again as soon as its mount takes a new module. The markers over the world and the target show only while the ship
/// is flown: not over a wreck, and the markers not while a pause holds the game.
/// </summary>
public sealed class FlightHudLink : Component
{
    public HUDTargetBoxesController? Boxes;
    public HUDTargetArrowsController? Arrows;
    public TargetHologramController? Hologram;
    public List<MountDisplay> Displays = [];

    /// <summary>The boxes, the lead mark and the arrows over the world.</summary>
    public SceneObject? Markers;

    /// <summary>Shown while the vehicle flown has a target selected.</summary>
    public SceneObject? TargetPanel;

    /// <summary>Shown while any of its lines is.</summary>
    public SceneObject? LoadoutPanel;

    private readonly List<ModuleMount?> _watched = [];
    private TargetSelector? _selector;

    protected override void OnCreate()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Add(Follow);
        Follow(GameAgentManager.Instance?.FocusedVehicle);
    }

    protected override void OnDestroy()
    {
        GameAgentManager.Instance?.onFocusedVehicleChanged.Remove(Follow);
        Follow(null);
    }

    /// <summary>Whether the focused agent is alive in a ship that is whole.</summary>
    private static bool IsFlown => GameAgentManager.Instance?.FocusedGameAgent is { isDead: false, Vehicle: { Destroyed: false } vehicle } && vehicle.Exists;

    // Before the markers' and the hologram's own late steps, so that they are placed in the frame in which they show again.
    protected override void OnFrame()
    {
        var flown = IsFlown;
        if (Markers is not null) Markers.Active = flown && Time.Scale > 0f;
        if (Hologram is not null) Hologram.SceneObject.Active = flown;
    }

    protected override void OnLateFrame()
    {
        if (TargetPanel is not null) TargetPanel.Active = IsFlown && _selector.Exists && _selector.SelectedTarget is not null;
        if (LoadoutPanel is not null) LoadoutPanel.Active = Displays.Exists(line => line.Display.moduleDisplayItem.SceneObject.Active);
    }

    private void Follow(Vehicle? vehicle)
    {
        Boxes?.SetVehicle(vehicle);
        Arrows?.SetVehicle(vehicle);
        _selector = vehicle?.GetInChildren<TargetSelector>();
        Hologram?.SetTargetSelector(_selector);

        foreach (var mount in _watched) mount?.onModuleMounted.Remove(ShowAgain);
        _watched.Clear();
        foreach (var (id, display) in Displays)
        {
            var mount = Find(vehicle, id);
            display.SetModuleMount(mount);
            display.moduleDisplayItem.SceneObject.Active = mount?.MountedModule() is not null;
            mount?.onModuleMounted.Add(ShowAgain);
            _watched.Add(mount);
        }
    }

    private static ModuleMount? Find(Vehicle? vehicle, string id)
    {
        if (!vehicle.Exists) return null;

        foreach (var mount in vehicle.ModuleMounts)
        {
            if (mount.ID == id) return mount;
        }

        return null;
    }

    private void ShowAgain(Module module)
    {
        foreach (var (_, display) in Displays)
        {
            if (display.moduleDisplayItem.IsDisplaying(module)) display.moduleDisplayItem.SceneObject.Active = true;
        }
    }
}
