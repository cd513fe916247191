/*
 * Turns each key press into one call on the loadout manager, which holds the selection and ignores
 * requests that it cannot meet.
 */
namespace Zanthor.Tarnhollow;

/// <summary>The loadout bay's keys: the arrows pick a vehicle and a mount, two more keys the module, and one launches.</summary>
public class LoadoutInput : GeneralInput
{
    /// <summary>
    /// Shared by the bindings below, so that the controls menu lists them under one heading.
    /// </summary>
    private const string Group = "Loadout";

    public LoadoutManager? loadoutManager;
    public CustomInput previousVehicleInput = new(Group, "Previous Ship", Key.Left);
    public CustomInput nextVehicleInput = new(Group, "Next Ship", Key.Right);
    public CustomInput previousMountInput = new(Group, "Previous Mount", Key.Up);
    public CustomInput nextMountInput = new(Group, "Next Mount", Key.Down);
    public CustomInput previousModuleInput = new(Group, "Previous Module", Key.Q);
    public CustomInput nextModuleInput = new(Group, "Next Module", Key.E);
    public CustomInput backInput = new(Group, "Whole Ship", Key.Backspace);
    public CustomInput launchInput = new(Group, "Launch", Key.Enter);

    /// <summary>
    /// The pattern also fails when the manager is null, which is what lets InputUpdate use it
    /// unchecked.
    /// </summary>
    public override bool InputEnabled => base.InputEnabled && loadoutManager is { Launched: false };

    protected override void InputUpdate()
    {
        var bay = loadoutManager!;
        // These tests are not exclusive: with next vehicle and next mount together, the vehicle
        // changes first and clears the mount, then its mount 0 is chosen.
        if (previousVehicleInput.Down()) bay.CycleVehicle(forward: false);
        if (nextVehicleInput.Down()) bay.CycleVehicle(forward: true);
        if (previousMountInput.Down()) bay.CycleModuleMount(forward: false);
        if (nextMountInput.Down()) bay.CycleModuleMount(forward: true);
        if (previousModuleInput.Down()) bay.CycleModule(forward: false);
        if (nextModuleInput.Down()) bay.CycleModule(forward: true);
        if (backInput.Down()) bay.BackToVehicle();
        // Last, because the manager refuses changes once launched.
        if (launchInput.Down()) bay.Launch();
    }
}
