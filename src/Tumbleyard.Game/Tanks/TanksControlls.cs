using Tumbleyard.Hud;

namespace Tumbleyard.Tanks;

/// <summary>Holds the position of the tank HUD's stick, for whichever tank the player is in.</summary>
public sealed class TanksControlls : Component
{
    private static readonly PerRun<TanksControlls?> s_instance = new();

    public MoveJoystick joystick = null!;
    public float VerticalValue;
    public float HorizontalValue;

    public static TanksControlls? instance => s_instance.Value is { Exists: true } own ? own : null;

    protected override void OnCreate() => s_instance.Value = this;

    // Two keys at once push the stick into a corner, which must not cost a third of the power.
    protected override void OnFrame()
    {
        var stick = joystick.Direction;
        var longerSide = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (longerSide > 0f) stick *= stick.Length() / longerSide;

        (HorizontalValue, VerticalValue) = (stick.X, stick.Y);
    }

    protected override void OnDisable() => (HorizontalValue, VerticalValue) = (0f, 0f);
}
