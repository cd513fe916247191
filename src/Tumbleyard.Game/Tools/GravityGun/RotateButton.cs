namespace Tumbleyard.Tools;

/// <summary>An arrow that turns the carried object for as long as it is pressed.</summary>
public sealed class RotateButton : Component, IPointerHandler
{
    /// <summary>The axis of the turn, as the camera sees it.</summary>
    public Vector3 dir;

    public void OnPointerDown(Pointer pointer) => GetInParents<RotateButtonsManager>()?.currentButtton = this;

    public void OnPointerUp(Pointer pointer) => GetInParents<RotateButtonsManager>()?.currentButtton = null;
}
