namespace Zanthor.Tarnhollow;

/// <summary>A key that opens the menu, and closes it again.</summary>
public class ControlsMenuInput : GeneralInput
{
    public SimpleMenuManager? menu;
    public CustomInput toggleMenuInput = new("Menus", "Controls", Key.F1);

    protected override void InputUpdate()
    {
        if (toggleMenuInput.Down()) menu?.ToggleMenu();
    }
}
