namespace Tumbleyard.Engine.Input;

/// <summary>Input by name. On-screen controls may write any name; one that nobody feeds reads 0.</summary>
public static class Axes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Wheel = "Mouse ScrollWheel";

    private const float UnitsPerPixel = 0.1f;
    private const float UnitsPerNotch = 0.1f;

    private static readonly PerRun<Dictionary<string, float>> s_written = new(() => []);

    public static float Get(string name) =>
        s_written.Value.GetValueOrDefault(name) is var written and not 0f ? written : FromDevices(name);

    /// <summary>Holds over the devices until it is set back to 0.</summary>
    public static void Set(string name, float value) => s_written.Value[name] = value;

    private static float FromDevices(string name) => name switch
    {
        Horizontal => Keys.Axis(Key.Left, Key.Right),
        Vertical => Keys.Axis(Key.Down, Key.Up),
        MouseX => Mouse.Delta.X * UnitsPerPixel,
        MouseY => Mouse.Delta.Y * UnitsPerPixel,
        Wheel => Mouse.Wheel * UnitsPerNotch,
        _ => 0f,
    };
}
