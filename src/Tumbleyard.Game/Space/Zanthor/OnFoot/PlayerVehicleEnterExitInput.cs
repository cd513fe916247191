namespace Zanthor.Tarnhollow;

/// <summary>One key that takes the player's agent out of the vehicle it is in, or into the nearest one it can reach.</summary>
public class PlayerVehicleEnterExitInput : VehicleInput
{
    public GameAgent? gameAgent;
    public bool prioritizeExiting = true;
    public bool setEnterExitPrompts = true;
    public CustomInput enterExitInput = new("General Vehicle Controls", "Enter/Exit Vehicle", Key.F);

    protected VehicleEnterExitManager? vehicleEnterExitManager;

    public override bool Initialize(Vehicle vehicle)
    {
        vehicleEnterExitManager = Needed<VehicleEnterExitManager>(vehicle, inHierarchy: true);
        if (vehicleEnterExitManager is null) return false;

        ReportSuccess();
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gameAgent ??= Transform.Root.GetInChildren<GameAgent>(includeHidden: true);
    }

    protected override void InputUpdate()
    {
        var manager = vehicleEnterExitManager!;
        if (setEnterExitPrompts)
        {
            var key = enterExitInput.GetInputAsString();
            manager.SetPrompts($"PRESS {key} TO ENTER", $"PRESS {key} TO EXIT");
        }

        if (prioritizeExiting)
        {
            // Whoever can leave does, and is offered nothing else.
            if (manager.CanExitToChild())
            {
                if (enterExitInput.Down()) Exit(manager);
            }
            else if (manager.EnterableVehicles.Count > 0 && enterExitInput.Down()) Enter(manager);
        }
        else if (manager.EnterableVehicles.Count > 0)
        {
            if (enterExitInput.Down()) Enter(manager);
        }
        else if (manager.CanExitToChild() && enterExitInput.Down()) Exit(manager);
    }

    private void Exit(VehicleEnterExitManager manager)
    {
        var child = manager.child!.Vehicle;
        manager.ExitToChild();
        gameAgent?.EnterVehicle(child);
    }

    private void Enter(VehicleEnterExitManager manager)
    {
        var parent = manager.EnterableVehicles[0].Vehicle;
        manager.EnterParent(0);
        gameAgent?.EnterVehicle(parent);
    }
}
