namespace Zanthor.Tarnhollow;

/// <summary>
/// Pulls a vehicle's numbered triggers while the mouse buttons are held: the left fires the first, the right the second.
/// Only a captured pointer fires, so the click that takes the pointer back into play fires nothing.
/// </summary>
public class MouseTriggersInput : VehicleInput
{
    private const string Group = "Weapons";

    public List<TriggerBinding> triggerBindings =
    [
        new(new CustomInput(Group, "Fire Primary", mouseButton: 0), 0),
        new(new CustomInput(Group, "Fire Secondary", mouseButton: 1), 1),
    ];

    protected TriggerablesManager? triggerablesManager;

    public override void SetVehicle(Vehicle? vehicle)
    {
        triggerablesManager?.StopTriggeringAll();
        base.SetVehicle(vehicle);
    }

    public override bool Initialize(Vehicle vehicle)
    {
        triggerablesManager = null;
        if (!base.Initialize(vehicle)) return false;

        triggerablesManager = Needed<TriggerablesManager>(vehicle);
        if (triggerablesManager is null) return false;

        ReportSuccess();
        return true;
    }

    public override void DisableInput()
    {
        base.DisableInput();
        triggerablesManager?.StopTriggeringAll();
    }

    protected override void InputUpdate()
    {
        foreach (var (input, index) in triggerBindings)
        {
            var held = input.Pressed() && (Mouse.IsCaptured || input.inputType != CustomInputType.MouseButton);
            var pulled = triggerablesManager!.triggeredIndexes.Contains(index);
            if (held && !pulled) triggerablesManager.StartTriggeringAtIndex(index);
            else if (!held && pulled) triggerablesManager.StopTriggeringAtIndex(index);
        }
    }

    protected override void OnInputUpdateFailed()
    {
        if (triggerablesManager is { triggeredIndexes.Count: > 0 }) triggerablesManager.StopTriggeringAll();
    }
}
