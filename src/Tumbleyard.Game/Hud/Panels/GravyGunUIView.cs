/*
 * GravyButton decides what is shown when an object is picked up; in each frame of carrying it then
 * reads the rotation flag from here and stores the object that could be saved. The panel does not
 * act on the carried body itself: it switches its parts on and off and keeps those two values
 * between calls.
 */
using Tumbleyard.Saves;
using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>The panel of tools that is shown while an object is carried. <see cref="GravyButton"/> drives it.</summary>
public sealed class GravyGunUIView : Component
{
    internal RotateButtonsManager _rotateTool = null!;
    internal WeldToolView _weldToolView = null!;
    internal SceneObject _weldIsNotAvailable = null!;
    internal SceneObject _saveTool = null!;
    internal SceneObject _saveToolIsNotAvailable = null!;
    internal SetNamePanelView _setObjectNamePanel = null!;
    internal LockButtonView _lockButtonView = null!;
    internal LockRotateButtonView _lockRotateButtonView = null!;

    private bool _freezeRotation;
    private SceneObject? _savingObject;

    public void ShowLockTool(bool shown)
    {
        _lockButtonView.SetActive(shown);
        _lockRotateButtonView.SetActive(shown);
    }

    public void ShowRotateTool(bool shown)
    {
        // Set before the tool is switched on, and also when it is hidden; null if the weapon in
        // hand is not a WeaponGravyGun.
        _rotateTool.gravyGun = PlayerHands.WeaponIn(PlayerHands.Slot) as WeaponGravyGun;
        _rotateTool.SetActive(shown);
    }

    public void ShowWeldTool(bool shown)
    {
        if (shown) _weldToolView.ShowWeldTools();
        else _weldToolView.SetActive(false);
    }

    public void ShowWeldIsNotAvailable(bool shown) => _weldIsNotAvailable.Active = shown;

    public void ShowSavingTool(bool shown) => _saveTool.Active = shown;

    public void ShowSavingToolIsNotAvailable(bool shown) => _saveToolIsNotAvailable.Active = shown;

    public WeldToolView GetWeldTool() => _weldToolView;

    /// <summary>Whether the carried object's rotation is to be frozen.</summary>
    public bool GetRotationStatus() => _freezeRotation;

    public void SetRotationStatus(bool frozen) => _freezeRotation = frozen;

    /// <summary>
    /// Changes only the flag. GravyButton copies it to the carried body in each frame, and
    /// overwrites it when it offers tools for another object.
    /// </summary>
    public void RotatingControl() => _freezeRotation = !_freezeRotation;

    /// <summary>
    /// Null stands for a carried object that belongs to no welded group.
    /// </summary>
    public void SetSavingObject(SceneObject? construction) => _savingObject = construction;

    public void SaveObject()
    {
        if (!_savingObject.Exists) return;

        _setObjectNamePanel.SetSavingObject(_savingObject);
        _setObjectNamePanel.SetActive(true);
    }
}
