using System.Runtime.InteropServices;

namespace Zanthor.Tarnhollow;

/// <summary>
/// The named axes that the framework's bindings read, from keys of its own choosing. An on-screen stick that writes a name
/// of the same spelling wins over the keys while it is pushed.
/// </summary>
public static class FrameworkAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Roll = "Roll";
    public const string StrafeHorizontal = "Strafe Horizontal";
    public const string StrafeVertical = "Strafe Vertical";
    public const string Rise = "Rise";
    public const string Throttle = "Throttle";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>How fast a smoothed axis follows its keys, in units a second.</summary>
    private const float Responsiveness = 3f;

    private const float MouseUnitsPerPixel = 0.1f;

    private static readonly PerRun<Dictionary<string, Smoothed>> s_smoothed = new(() => []);

    /// <summary>Each key pair is the negative key, then the positive one.</summary>
    private static readonly Dictionary<string, (Key Negative, Key Positive)[]> s_keys = new()
    {
        [Horizontal] = [(Key.A, Key.D), (Key.Left, Key.Right)],
        [Vertical] = [(Key.S, Key.W), (Key.Down, Key.Up)],
        // Positive roll lifts the right wing.
        [Roll] = [(Key.E, Key.Q)],
        [StrafeHorizontal] = [(Key.A, Key.D)],
        [StrafeVertical] = [(Key.F, Key.R)],
        [Rise] = [(Key.Q, Key.E)],
        [Throttle] = [(Key.S, Key.W)],
    };

    /// <summary>
    /// Pixels that the mouse moved this frame, with y up, while it is in play. A free pointer moves over widgets and
    /// steers nothing, and its jump into the window at the start is no movement of the hand.
    /// </summary>
    public static Vector2 PointerDelta => Mouse.IsCaptured ? Mouse.Delta : Vector2.Zero;

    /// <summary>The keys that push an axis, for badges and docs.</summary>
    public static IReadOnlyList<(Key Negative, Key Positive)> KeysOf(string name) => s_keys.GetValueOrDefault(name) ?? [];

    /// <summary>-1 to 1 as the keys or stick say, at once.</summary>
    public static float GetRaw(string name)
    {
        if (Axes.Get(name) is var written and not 0f) return written;

        return name switch
        {
            MouseX => PointerDelta.X * MouseUnitsPerPixel,
            MouseY => PointerDelta.Y * MouseUnitsPerPixel,
            _ => Math.Clamp(KeysValue(name), -1f, 1f),
        };
    }

    /// <summary>Eases toward the keys' value, and snaps through zero when they reverse. The mouse is never eased.</summary>
    public static float Get(string name)
    {
        var raw = GetRaw(name);
        if (name is MouseX or MouseY) return raw;

        ref var smoothed = ref CollectionsMarshal.GetValueRefOrAddDefault(s_smoothed.Value, name, out _);
        if (smoothed.Frame == Time.Frame) return smoothed.Value;

        // An axis that nobody read for a while, with its keys as they were, has eased all that while.
        var start = MathF.Sign(raw) == -MathF.Sign(smoothed.Value) ? 0f : smoothed.Value;
        var since = raw == smoothed.Raw ? Time.UnscaledNow - smoothed.Time : Time.UnscaledDelta;
        var value = Maths.MoveTowards(start, raw, Responsiveness * since);
        smoothed = new Smoothed(Time.Frame, Time.UnscaledNow, raw, value);
        return smoothed.Value;
    }

    private static float KeysValue(string name)
    {
        var value = 0f;
        foreach (var (negative, positive) in KeysOf(name)) value += Keys.Axis(negative, positive);
        return value;
    }

    private readonly record struct Smoothed(int Frame, float Time, float Raw, float Value);
}
