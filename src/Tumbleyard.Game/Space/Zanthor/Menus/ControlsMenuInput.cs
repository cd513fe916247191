namespace Zanthor.Tarnhollow;

/// <summary>A key that opens the menu and closes it again, and the arrows and the wheel, which move along it while it is open.</summary>
public class ControlsMenuInput : GeneralInput
{
    private const string Group = "Menus";

    public ControlsMenuController? menu;
    public CustomInput toggleMenuInput = new(Group, "Controls", Key.F1);
    public CustomInput previousEntryInput = new(Group, "Previous Entry", Key.Up);
    public CustomInput nextEntryInput = new(Group, "Next Entry", Key.Down);

    protected override void InputUpdate()
    {
        if (menu is null) return;

        if (toggleMenuInput.Down()) menu.ToggleMenu();
        if (!menu.MenuActivated) return;

        if (previousEntryInput.Down()) menu.MoveSelection(-1);
        if (nextEntryInput.Down()) menu.MoveSelection(1);

        // A notch away from the player moves up the list, as it scrolls a page up.
        if (Mouse.Wheel != 0f) menu.MoveSelection(Mouse.Wheel > 0f ? -1 : 1);
    }
}
