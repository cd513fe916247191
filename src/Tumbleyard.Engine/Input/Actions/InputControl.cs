/*
 * Gives each device control one object, found by its path, whose value bindings poll. The table is
 * filled from ListAll when the class is first used, and At only looks paths up in it, so bindings
 * to the same path share one instance. OnScreenControl relies on that, since it matches controls
 * by reference. Value stores nothing: each read calls the control's delegate, which asks Keys,
 * Gamepad, Mouse or Touches, and adds what on-screen controls send.
 */
namespace Tumbleyard.Engine.Input;

/// <summary>One key, button, axis or movement of a device, known by a path such as "&lt;Gamepad&gt;/leftTrigger".</summary>
public sealed class InputControl : IShared
{
    /// <summary>
    /// ToDictionary throws on a repeated path, which would make the class unusable, so each entry
    /// in ListAll needs its own.
    /// </summary>
    private static readonly Dictionary<string, InputControl> s_byPath = ListAll().ToDictionary(control => control.Path);

    private readonly Func<Vector2> _read;

    private InputControl(string path, Func<Vector2> read) => (Path, _read) = (path, read);

    /// <summary>
    /// A one-dimensional control travels in x alone, with y left at 0.
    /// </summary>
    private InputControl(string path, Func<float> read) : this(path, () => new Vector2(read(), 0f)) { }

    public string Path { get; }

    /// <summary>The first part of the path.</summary>
    public string Device => Path[..Path.IndexOf('/')];

    /// <summary>The key that it is, if it is one.</summary>
    public Key Key { get; private init; }

    /// <summary>What the device says, and whatever on-screen controls add. Only a stick or a movement has a y.</summary>
    public Vector2 Value => _read() + new Vector2(OnScreenControl.SentTo(this), 0f);

    public static InputControl At(string path) =>
        s_byPath.GetValueOrDefault(path) ?? throw new FormatException($"There is no control \"{path}\".");

    /// <summary>
    /// The left stick's y is split into two one-way controls from 0 to 1: at -0.6, up reads 0 and
    /// down reads 0.6. Mouse buttons are left out, so At throws for them.
    /// </summary>
    private static IEnumerable<InputControl> ListAll() =>
    [
        .. Enum.GetValues<Key>().Where(key => key != Key.None && !key.IsMouseButton).Select(OfKey),

        OfButton("buttonSouth", PadButton.South), OfButton("buttonEast", PadButton.East),
        OfButton("buttonWest", PadButton.West), OfButton("buttonNorth", PadButton.North),
        OfButton("dpad/up", PadButton.Up), OfButton("dpad/down", PadButton.Down),
        OfButton("dpad/left", PadButton.Left), OfButton("dpad/right", PadButton.Right),
        OfButton("leftShoulder", PadButton.LeftShoulder), OfButton("rightShoulder", PadButton.RightShoulder),
        OfButton("leftStickPress", PadButton.LeftStick),

        new("<Gamepad>/leftTrigger", () => Gamepad.Axis(PadAxis.LeftTrigger)),
        new("<Gamepad>/rightTrigger", () => Gamepad.Axis(PadAxis.RightTrigger)),
        new("<Gamepad>/leftStick/x", () => Gamepad.Axis(PadAxis.LeftX)),
        new("<Gamepad>/leftStick/up", () => MathF.Max(Gamepad.Axis(PadAxis.LeftY), 0f)),
        new("<Gamepad>/leftStick/down", () => MathF.Max(-Gamepad.Axis(PadAxis.LeftY), 0f)),
        new("<Gamepad>/rightStick", () => new Vector2(Gamepad.Axis(PadAxis.RightX), Gamepad.Axis(PadAxis.RightY))),
        new("<Mouse>/delta", () => Mouse.Delta),
        new("<Touchscreen>/delta", () => Touches.All is [var first, ..] ? first.Delta : Vector2.Zero),
    ];

    private static InputControl OfButton(string name, PadButton button) =>
        new($"<Gamepad>/{name}", () => Gamepad.IsHeld(button) ? 1f : 0f);

    /// <summary>
    /// Key.Up becomes "&lt;Keyboard&gt;/upArrow" and Key.Keypad7 becomes
    /// "&lt;Keyboard&gt;/numpad7". Both ranges go by the order of the enum, so moving its members
    /// changes paths.
    /// </summary>
    private static InputControl OfKey(Key key)
    {
        var name = key switch
        {
            >= Key.Up and <= Key.Right => $"{key}Arrow",
            >= Key.Keypad0 and <= Key.Keypad9 => $"Numpad{key - Key.Keypad0}",
            Key.LeftControl => "LeftCtrl",
            Key.RightControl => "RightCtrl",
            _ => $"{key}",
        };

        return new($"<Keyboard>/{char.ToLowerInvariant(name[0])}{name[1..]}", () => Keys.IsHeld(key) ? 1f : 0f) { Key = key };
    }
}
