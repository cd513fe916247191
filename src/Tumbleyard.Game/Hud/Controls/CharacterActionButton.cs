/*
 * Pressing sends Started and then Performed to the current character at once, and letting go sends
 * Canceled, even when the press ends because the button is disabled. Without a character, each
 * phase is dropped.
 */
using Pelarvo.Ruskwind;

namespace Tumbleyard.Hud;

public enum CharacterAction { Run, Crouch, Aim, Reload }

/// <summary>Holds one of the character's actions for as long as it is pressed.</summary>
public sealed class CharacterActionButton : HeldControl
{
    public CharacterAction Action;

    public override void OnPointerDown(Pointer pointer)
    {
        Hold(pointer);
        Send(ActionPhase.Started);
        Send(ActionPhase.Performed);
    }

    protected override void OnReleased() => Send(ActionPhase.Canceled);

    private void Send(ActionPhase phase)
    {
        if (Character.Instance is not { } player) return;

        switch (Action)
        {
            case CharacterAction.Run: player.OnTryRun(phase); break;
            // Crouching goes through a component of its own, and is skipped where the character
            // lacks it.
            case CharacterAction.Crouch: player.Get<CrouchingInput>()?.Crouch(phase); break;
            case CharacterAction.Aim: player.OnTryAiming(phase); break;
            case CharacterAction.Reload: player.OnTryPlayReload(phase); break;
        }
    }
}
