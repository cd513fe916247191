/*
 * Turns button clicks into calls on GravyButton.Shown, which are skipped while that is null, and
 * displays the sticky and connection states that callers pass in, keeping no copy of either.
 */
namespace Tumbleyard.Hud;

/// <summary>The weld and divide buttons, which show the state of the carried object.</summary>
public sealed class WeldToolView : Component
{
    /// <summary>Shown while the object is sticky.</summary>
    internal SceneObject _unionIcon = null!;
    internal SceneObject _defaultIcon = null!;
    internal Button _devideButtonComponent = null!;

    public enum UnionButtonStates { ObjectWithoutSticky, ObjectWithSticky }

    public enum DivideButtonStates { ObjectWithoutConnections, ObjectWithConnections }

    public void UnionButtonHandler() => GravyButton.Shown?.AddSticky();

    public void DevideButtonHandler() => GravyButton.Shown?.DivideObject();

    public void ShowWeldTools() => SceneObject.Active = true;

    public void ShowUnionButtons(UnionButtonStates state)
    {
        _unionIcon.Active = state == UnionButtonStates.ObjectWithSticky;
        // Reads back the icon set just above, so the order matters: ObjectWithSticky turns that
        // one on and this one off.
        _defaultIcon.Active = !_unionIcon.Active;
    }

    public void ShowDivideButtons(DivideButtonStates state) =>
        _devideButtonComponent.Interactable = state == DivideButtonStates.ObjectWithConnections;
}
