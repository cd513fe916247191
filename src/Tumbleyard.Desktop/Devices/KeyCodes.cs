/*
 * Tables that pair raylib's codes with the engine's keys, pad buttons and pad axes, built once
 * when the class is first used. InputDevices looks up queued key presses in the first and walks
 * all three on each poll. Two of them are matched by name, so an engine name without a raylib
 * counterpart throws while the class initialises.
 */
using Raylib_cs;

namespace Tumbleyard.Desktop.Devices;

/// <summary>The engine's name for each of raylib's keys, buttons and axes.</summary>
internal static class KeyCodes
{
    /// <summary>
    /// Keyed by raylib's code. The engine's Keypad7, say, would be looked up as Kp7. Mouse buttons
    /// are left out because InputDevices reports them separately.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> Keyboard = Enum.GetValues<Key>()
        .Where(key => key != Key.None && !key.IsMouseButton)
        .ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString().Replace("Keypad", "Kp")));

    public static readonly (GamepadButton, PadButton)[] PadButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West), (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.MiddleLeft, PadButton.Select), (GamepadButton.MiddleRight, PadButton.Start),
    ];

    /// <summary>
    /// Only names are matched here; InputDevices.Normalised adjusts sign and range.
    /// </summary>
    public static readonly (GamepadAxis, PadAxis)[] PadAxes =
        [.. Enum.GetValues<PadAxis>().Select(axis => (Enum.Parse<GamepadAxis>(axis.ToString()), axis))];
}
