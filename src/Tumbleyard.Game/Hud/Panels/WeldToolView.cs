using Tumbleyard.Tools;

namespace Tumbleyard.Hud;

/// <summary>The weld and divide buttons, which show the state of the carried object.</summary>
public sealed class WeldToolView : Component
{
    /// <summary>Shown while the object is sticky.</summary>
    internal SceneObject _unionIcon = null!;
    internal SceneObject _defaultIcon = null!;
    internal Button _devideButtonComponent = null!;

    /// <summary>Only the button of the gun in hand is shown.</summary>
    private static GravyButton? CarryButton => Find.First<GravyButton>();

    public void UnionButtonHandler() => CarryButton?.AddSticky();

    public void DevideButtonHandler() => CarryButton?.DivideObject();

    protected override void OnLateFrame()
    {
        if (PlayerHands.Carried is not { } held) return;

        _unionIcon.Active = held.Get<StickyObject>() is not null;
        _defaultIcon.Active = !_unionIcon.Active;
        _devideButtonComponent.Interactable = JointedGroup.Of(held) is not null;
    }
}
