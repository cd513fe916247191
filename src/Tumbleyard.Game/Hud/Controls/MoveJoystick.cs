namespace Tumbleyard.Hud;

/// <summary>Marks the stick that moves the player, or whatever the player rides.</summary>
public sealed class MoveJoystick : Component
{
    /// <summary>No longer than 1, and zero while the stick is hidden.</summary>
    public Vector2 Direction => Require<ScreenStick>().Direction;
}
