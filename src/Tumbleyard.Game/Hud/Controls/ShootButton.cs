namespace Tumbleyard.Hud;

/// <summary>The fire button.</summary>
public class ShootButton : HeldControl
{
    /// <summary>The phases of the button that fires the player's own weapon.</summary>
    public static readonly Signal<FireButtonPressedState> OnAction = Signal<FireButtonPressedState>.PerRun();

    public override void OnPointerDown(Pointer pointer)
    {
        Hold(pointer);
        OnAction.Raise(FireButtonPressedState.Begin);
    }

    protected override void OnFrame()
    {
        FollowFinger();
        if (IsPressed) OnAction.Raise(FireButtonPressedState.Press);
    }

    protected override void OnReleased() => OnAction.Raise(FireButtonPressedState.Cancel);
}
