using Pelarvo.Ruskwind;
using Tumbleyard.Hud;

namespace Tumbleyard.PlayerCharacter;

/// <summary>Connects the stick, the look area and the fire button to the character beside it.</summary>
public sealed class PlayerMobileInput : Component
{
    private Character character = null!;
    private MoveJoystick? joystick;

    // The car's driver takes the same stick and button, while the walker stays in the scene.
    private static bool IsOnFoot => ViewController.Instance?.IsOnFoot ?? true;

    protected override void OnCreate()
    {
        character = Require<Character>();
        LookJoystick.OnMove.Add(Look);
        ShootButton.OnAction.Add(Fire);
    }

    protected override void OnFrame()
    {
        // Vehicles have sticks too; the walker's is the one that is shown.
        if (IsOnFoot && joystick is not { IsLive: true }) joystick = Find.First<MoveJoystick>();

        var direction = joystick.Exists && IsOnFoot ? joystick.Direction : Vector2.Zero;
        character.OnMove(direction.X, direction.Y);
    }

    protected override void OnDestroy()
    {
        LookJoystick.OnMove.Remove(Look);
        ShootButton.OnAction.Remove(Fire);
    }

    private void Look(Vector2 delta)
    {
        if (IsOnFoot) character.OnLook(delta.X, delta.Y);
        else character.OnLook(0f, 0f);
    }

    private void Fire(FireButtonPressedState state) => character.OnTryFire(IsOnFoot ? state : FireButtonPressedState.Cancel);
}
