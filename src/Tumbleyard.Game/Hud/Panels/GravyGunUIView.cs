using Tumbleyard.Saves;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>The tools for the object being carried. Which are offered is settled when it is picked up.</summary>
public sealed class GravyGunUIView : Component
{
    internal ToolMenuView _toolMenu = null!;
    internal SceneObject _rotateTool = null!;
    internal WeldToolView _weldToolView = null!;
    internal SceneObject _weldIsNotAvailable = null!;
    internal SceneObject _saveTool = null!;
    internal SceneObject _saveToolIsNotAvailable = null!;
    internal SetNamePanelView _setObjectNamePanel = null!;
    internal LockButtonView _lockButtonView = null!;
    internal LockRotateButtonView _lockRotateButtonView = null!;

    private InteractableGravyObject? _held;
    private bool _freezeRotation;

    /// <summary>Called every frame with what is being carried, if anything.</summary>
    public void Follow(InteractableGravyObject? held)
    {
        if (held != _held && held is not null) OfferToolsFor(held);
        _held = held;
        SceneObject.Active = held is not null;
        if (held?.rb is not { } body) return;

        body.FreezeRotation = _freezeRotation;
        _lockButtonView.LockButton(held.fixKinematic);
        _lockRotateButtonView.LockButton(_freezeRotation);
    }

    public void RotatingControl() => _freezeRotation = !_freezeRotation;

    /// <summary>Pins the carried object where it is, or frees it again.</summary>
    public void KinematicButtonClick()
    {
        if (_held?.rb is { } body) _held.fixKinematic = body.IsKinematic = !body.IsKinematic;
    }

    public void SaveObject()
    {
        if (!_held.Exists || JointedGroup.Of(_held) is not { } group) return;

        _setObjectNamePanel.SetSavingObject(group.SceneObject);
        _setObjectNamePanel.SetActive(true);
    }

    private void OfferToolsFor(InteractableGravyObject held)
    {
        var tool = _toolMenu.GetState();
        var welding = tool == ToolMenuView.ToolMenuStates.WeldTool;
        _rotateTool.Active = tool == ToolMenuView.ToolMenuStates.RotateTool;
        _rotateTool.Require<RotateButtonsManager>().gravyGun = PlayerHands.WeaponIn(PlayerHands.Slot) as WeaponGravyGun;
        _weldToolView.SetActive(welding && held.isActiveWelding);
        _weldIsNotAvailable.Active = welding && !held.isActiveWelding;

        var saving = tool == ToolMenuView.ToolMenuStates.SaveObjectTool;
        _saveTool.Active = saving && JointedGroup.Of(held) is not null;
        _saveToolIsNotAvailable.Active = saving && !_saveTool.Active;
        _freezeRotation = held.setRbKinematicOnCollision;
    }
}
