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

        if (enterExitInput.Down()) EnterOrExit();
    }

    /// <summary>What the key does, for an on-screen button that stands for it.</summary>
    public void EnterOrExit()
    {
        if (!IsTakingInput || vehicleEnterExitManager is not { } manager) return;

        // With exits first, whoever can leave does, and is offered nothing else.
        var canExit = manager.CanExitToChild();
        var canEnter = manager.EnterableVehicles.Count > 0;
        if (canExit && (prioritizeExiting || !canEnter)) Exit(manager);
        else if (canEnter) Enter(manager);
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
