namespace Zanthor.Tarnhollow;

/// <summary>
/// What works a binding, as a player reads it: its keys ("W / S · ↑ / ↓" for an axis), its mouse button or the mouse's
/// movement. On a phone it is the on-screen control that does the same, if there is one.
/// </summary>
public sealed class BindingCaption
{
    public const string NotOnScreen = "—";

    /// <summary>Rows of letters as they lie on the keyboard, so that a pair of keys reads top to bottom and left to right.</summary>
    private static readonly string[] s_rows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];

    private readonly List<Hotkey> _controls;
    private readonly List<ScreenStick> _sticks;

    /// <param name="screen">Where the on-screen controls are looked for, hidden ones included; read only on a phone.</param>
    public BindingCaption(IEnumerable<SceneObject> screen)
    {
        (_controls, _sticks) = ([], []);
        if (!Application.IsTouch) return;

        foreach (var root in screen)
        {
            root.GetAllInChildren(includeHidden: true, _controls);
            root.GetAllInChildren(includeHidden: true, _sticks);
        }
    }

    public string Of(CustomInput binding) => Application.IsTouch ? OnScreen(binding) : OnDesk(binding);

    private static string OnDesk(CustomInput binding) => binding.inputType switch
    {
        CustomInputType.Key => binding.key.Caption,
        CustomInputType.MouseButton => binding.mouseButton switch
        {
            0 => "Left button",
            1 => "Right button",
            2 => "Middle button",
            var other => $"Mouse button {other}",
        },
        _ => AxisKeys(binding.axis),
    };

    private static string AxisKeys(string axis)
    {
        if (axis is FrameworkAxes.MouseX or FrameworkAxes.MouseY) return axis;

        var pairs = FrameworkAxes.KeysOf(axis);
        return pairs.Count == 0 ? axis : string.Join(" · ", pairs.Select(Pair));
    }

    private static string Pair((Key Negative, Key Positive) keys)
    {
        var (first, second) = ReadsBefore(keys.Positive, keys.Negative) ? (keys.Positive, keys.Negative) : (keys.Negative, keys.Positive);
        return $"{first.Caption} / {second.Caption}";
    }

    /// <summary>Up before down and left before right, as the keys lie.</summary>
    private static bool ReadsBefore(Key a, Key b) => Place(a).CompareTo(Place(b)) < 0;

    private static (int Row, int Column) Place(Key key)
    {
        switch (key)
        {
            case Key.Up: return (0, 1);
            case Key.Left: return (1, 0);
            case Key.Down: return (1, 1);
            case Key.Right: return (1, 2);
        }

        var name = key.ToString();
        for (var row = 0; row < s_rows.Length; row++)
        {
            if (name.Length == 1 && s_rows[row].IndexOf(name[0]) is var column and >= 0) return (row, column);
        }

        return (0, (int)key);
    }

    private string OnScreen(CustomInput binding)
    {
        switch (binding.inputType)
        {
            case CustomInputType.Axis:
                foreach (var stick in _sticks)
                {
                    if (stick.VerticalAxis == binding.axis) return $"{stick.SceneObject.Name} stick, up / down";
                    if (stick.HorizontalAxis == binding.axis) return $"{stick.SceneObject.Name} stick, left / right";
                }

                return NotOnScreen;
            case CustomInputType.MouseButton:
                return Control(binding.mouseButton switch { 0 => Key.LeftMouse, 1 => Key.RightMouse, _ => Key.MiddleMouse });
            default:
                return Control(binding.key);
        }
    }

    private string Control(Key key)
    {
        foreach (var control in _controls)
        {
            if (control.Key == key) return control.SceneObject.Name;
        }

        return NotOnScreen;
    }
}
