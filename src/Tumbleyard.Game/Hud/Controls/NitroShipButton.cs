namespace Tumbleyard.Hud;

/// <summary>Boosts the ship while it is held and nitro is left.</summary>
public sealed class NitroShipButton : HeldControl
{
    public override void OnPointerDown(Pointer pointer)
    {
        Hold(pointer);
        IPilotedShip.Current?.LaunchNitro();
    }

    protected override void OnFrame()
    {
        if (!IsPressed || IPilotedShip.Current is not { } ship) return;

        FollowFinger();
        if (ship.Nitro > 0f) ship.UseNitro();
        else CancellPress();
    }

    protected override void OnReleased() => IPilotedShip.Current?.StopNitro();
}
