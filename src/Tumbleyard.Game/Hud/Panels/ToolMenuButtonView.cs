/*
 * Passes a click on its Button to the tool menu along with its own state; the menu switches the
 * frame in return.
 */
namespace Tumbleyard.Hud;

/// <summary>One entry of the tool menu.</summary>
public sealed class ToolMenuButtonView : Component
{
    internal ToolMenuView _toolMenuView = null!;
    internal ToolMenuView.ToolMenuStates _state;
    internal SceneObject _frame = null!;
    internal WidgetImage _imageComponent = null!;

    protected override void OnCreate() => Require<Button>().OnClick.Add(() => _toolMenuView.SelectActiveButton(_state));
}
