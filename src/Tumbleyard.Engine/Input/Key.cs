/*
 * Puts keyboard keys and mouse buttons in one enum, so that one value can ask about either. Keys
 * casts a value to int to look up its state, and lets mouse buttons through while the keyboard is
 * taken. The extension members compare and subtract values, so the order of the names carries
 * meaning.
 */
namespace Tumbleyard.Engine.Input;

/// <summary>A key of the keyboard, by its place on the board, or a button of the mouse.</summary>
public enum Key
{
    None,
    /// <summary>
    /// IsMouseButton tests this run by its two ends, so a button placed outside it would count as a
    /// keyboard key.
    /// </summary>
    LeftMouse, RightMouse, MiddleMouse,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>
    /// Caption takes the digit from the distance to Zero, so these must stay unbroken and rising:
    /// Seven - Zero gives "7". Keypad0 to Keypad9 follow the same rule.
    /// </summary>
    Zero, One, Two, Three, Four, Five, Six, Seven, Eight, Nine,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End, PageUp, PageDown, Grave, Minus, Equal,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, KeypadEnter,
    LeftBracket, RightBracket,
}

public static class KeyExtensions
{
    extension(Key key)
    {
        public bool IsMouseButton => key is >= Key.LeftMouse and <= Key.MiddleMouse;

        /// <summary>The short name that a badge shows.</summary>
        public string Caption => key switch
        {
            Key.LeftMouse => "Click",
            Key.RightMouse => "R-click",
            Key.MiddleMouse => "M-click",
            >= Key.Zero and <= Key.Nine => $"{key - Key.Zero}",
            Key.Up => "↑",
            Key.Down => "↓",
            Key.Left => "←",
            Key.Right => "→",
            Key.Escape => "Esc",
            Key.Delete => "Del",
            Key.Grave => "`",
            Key.LeftShift => "Shift",
            Key.RightShift => "R Shift",
            Key.LeftControl => "Ctrl",
            Key.RightControl => "R Ctrl",
            Key.Minus => "-",
            Key.Equal => "=",
            Key.LeftBracket => "[",
            Key.RightBracket => "]",
            >= Key.Keypad0 and <= Key.Keypad9 => $"Num {key - Key.Keypad0}",
            Key.LeftAlt => "Alt",
            _ => key.ToString(),
        };
    }
}
