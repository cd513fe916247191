namespace Tumbleyard.Hud;

/// <summary>The pop-up in which the player chooses the tool that comes with the next object picked up.</summary>
public sealed class ToolMenuView : Component
{
    internal SceneObject _toolsPanel = null!;
    internal ToolMenuButtonView[] _buttonsInPanel = [];
    internal WidgetImage _activeIcon = null!;

    private ToolMenuStates _currentState = ToolMenuStates.RotateTool;

    public enum ToolMenuStates { LockTool, RotateTool, DeleteTool, WeldTool, SaveObjectTool }

    public ToolMenuStates GetState() => _currentState;

    public void ShowToolsPanel() => _toolsPanel.Active = true;

    public void HideToolsPanel() => _toolsPanel.Active = false;

    /// <summary>The menu stays open.</summary>
    public void SelectActiveButton(ToolMenuStates state)
    {
        _currentState = state;
        foreach (var entry in _buttonsInPanel)
        {
            entry._frame.Active = entry._state == state;
            if (entry._frame.Active) _activeIcon.Sprite = entry._imageComponent.Sprite;
        }
    }

    protected override void OnCreate() => SelectActiveButton(_currentState);
}
