using Tumbleyard.Hud;

namespace Tumbleyard.Space;

/// <summary>The stick and the look area of whichever view is shown.</summary>
internal sealed class PilotControls
{
    /// <summary>Turning rates are tuned for frames of this length, in seconds.</summary>
    private const float UsualFrame = 1f / 60f;

    private MoveJoystick? _moveJoystick;
    private LookJoystick? _lookJoystick;

    public Vector2 Stick => Shown(ref _moveJoystick)?.Direction ?? Vector2.Zero;

    /// <summary>
    /// This frame's drag, to be multiplied by a turning rate. A long frame already gathers more drag, so its length is left
    /// out: the same movement of the hand gives the same turn at any frame rate.
    /// </summary>
    public Vector2 Turn => (Shown(ref _lookJoystick)?.deltaPos ?? Vector2.Zero) * UsualFrame;

    private static T? Shown<T>(ref T? control) where T : Component =>
        control is { IsLive: true } ? control : control = Find.First<T>();
}
