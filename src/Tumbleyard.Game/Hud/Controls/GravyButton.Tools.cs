using Tumbleyard.Tools;
using static Tumbleyard.Hud.ToolMenuView;
using static Tumbleyard.Hud.WeldToolView;

namespace Tumbleyard.Hud;

// The tools for the object being carried. Which are offered is settled when it is picked up.
public sealed partial class GravyButton
{
    internal GravyGunUIView _gravyGunUI = null!;
    internal ToolMenuView _toolMenu = null!;

    private InteractableGravyObject? _offeredFor;
    private bool _offeredLimp;

    /// <summary>Pins the carried object where it is, or frees it again.</summary>
    public void KinematicButtonClick()
    {
        if (PlayerHands.Carried is { rb: { } body } held) held.fixKinematic = body.IsKinematic = !body.IsKinematic;
    }

    /// <summary>For when the gun is about to be put away. The next object that is picked up brings the locks back.</summary>
    public void ForceHideKinematicButton() => _gravyGunUI.ShowLockTool(false);

    public void AddSticky()
    {
        if (PlayerHands.Carried is { } held) Welding.Union(held);
    }

    public void DivideObject()
    {
        if (PlayerHands.Carried is { } held) Welding.Divide(held);
    }

    public void LockButtonChecker() => _gravyGunUI._lockButtonView.LockButton(PlayerHands.Carried is { fixKinematic: true });

    public void LockRotateButtonChecker() => _gravyGunUI._lockRotateButtonView.LockRotateButton(_gravyGunUI.GetRotationStatus());

    private void WorkTools(InteractableGravyObject held)
    {
        if (held != _offeredFor || held.IsLimp != _offeredLimp) OfferToolsFor(held);

        Welding.PickUp(held);
        held.rb?.FreezeRotation = _gravyGunUI.GetRotationStatus();

        LockButtonChecker();
        LockRotateButtonChecker();
        ShowWeldsOf(held);
    }

    private void PutToolsAway()
    {
        _offeredFor = null;
        _gravyGunUI.SetActive(false);
    }

    private void OfferToolsFor(InteractableGravyObject held)
    {
        (_offeredFor, _offeredLimp) = (held, held.IsLimp);
        _gravyGunUI.SetRotationStatus(held.setRbKinematicOnCollision);

        // A limp body hangs from the limb on the beam: it can be neither turned nor pinned.
        var tool = _toolMenu.GetState();
        var isWelded = JointedGroup.Of(held) is not null;
        _gravyGunUI.ShowRotateTool(tool == ToolMenuStates.RotateTool && !held.IsLimp);
        _gravyGunUI.ShowWeldTool(tool == ToolMenuStates.WeldTool && held.isActiveWelding);
        _gravyGunUI.ShowWeldIsNotAvailable(tool == ToolMenuStates.WeldTool && !held.isActiveWelding);
        _gravyGunUI.ShowSavingTool(tool == ToolMenuStates.SaveObjectTool && isWelded);
        _gravyGunUI.ShowSavingToolIsNotAvailable(tool == ToolMenuStates.SaveObjectTool && !isWelded);
        _gravyGunUI.ShowLockTool(!held.IsLimp);
        _gravyGunUI.SetActive(true);
    }

    // In every frame, since a sticky object joins whatever it is carried into.
    private void ShowWeldsOf(InteractableGravyObject held)
    {
        var group = JointedGroup.Of(held);
        _gravyGunUI.SetSavingObject(group?.SceneObject);

        var weldTool = _gravyGunUI.GetWeldTool();
        weldTool.ShowUnionButtons(
            held.Get<StickyObject>() is null ? UnionButtonStates.ObjectWithoutSticky : UnionButtonStates.ObjectWithSticky);
        weldTool.ShowDivideButtons(
            group is null ? DivideButtonStates.ObjectWithoutConnections : DivideButtonStates.ObjectWithConnections);
    }
}
