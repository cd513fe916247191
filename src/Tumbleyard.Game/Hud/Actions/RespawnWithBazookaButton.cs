namespace Tumbleyard.Hud;

/// <summary>
/// An offer that is switched off, so no screen shows it. <see cref="ContinueWithBazookaButton"/> is the live one.
/// </summary>
public sealed class RespawnWithBazookaButton : Component
{
    public void Click() { }
}
