namespace Zanthor.Tarnhollow;

/// <summary>
/// What works a binding, as a player reads it: its keys ("W / S · ↑ / ↓" for an axis), its mouse button or the mouse's
/// movement. On a phone it is the on-screen control that does the same: one that its key presses, one named for what it
/// does, or a stick that pushes its axis. A stick's direction stands for the first binding of its axis only.
/// </summary>
public sealed class BindingCaption
{
    /// <summary>Rows of letters as they lie on the keyboard, so that a pair of keys reads top to bottom and left to right.</summary>
    private static readonly string[] s_rows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];

    private readonly List<Hotkey> _controls;
    private readonly List<IPointerHandler> _pressed;
    private readonly List<ScreenStick> _sticks;
    private readonly HashSet<string> _axesTaken = [];

    /// <param name="screen">Where the on-screen controls are looked for, hidden ones included; read only on a phone.</param>
    public BindingCaption(IEnumerable<SceneObject> screen)
    {
        (_controls, _pressed, _sticks) = ([], [], []);
        if (!Application.IsTouch) return;

        foreach (var root in screen)
        {
            root.GetAllInChildren(includeHidden: true, _controls);
            root.GetAllInChildren(includeHidden: true, _sticks);
            root.GetAllInChildren(includeHidden: true, _pressed);
        }
    }

    /// <returns>Nothing for a binding that the screen of a phone offers no control for.</returns>
    public string? Of(CustomInput binding) => Application.IsTouch ? OnScreen(binding) : OnDesk(binding);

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

    private string? OnScreen(CustomInput binding)
    {
        if (binding.inputType == CustomInputType.Axis) return Stick(binding.axis);

        var key = binding.inputType == CustomInputType.Key ? binding.key : ButtonKey(binding.mouseButton);
        foreach (var control in _controls)
        {
            if (control.Key == key) return control.SceneObject.Name;
        }

        // "Throttle" stands for "Throttle Up", as "Fire" does for "Fire Primary".
        foreach (var pressed in _pressed)
        {
            if (pressed is not Component { SceneObject: var control }) continue;

            var name = control.Name;
            if (binding.action == name) return Face(control) ?? name;
            if (binding.action.StartsWith(name + " ", StringComparison.Ordinal)) return name;
        }

        return null;
    }

    /// <summary>What a control named after its action shows, such as an arrow: its name would only say the action again.</summary>
    private static string? Face(SceneObject control)
    {
        var shown = control.GetAllInChildren<Label>().Select(static label => label.Text).Where(static text => text.Length > 0);
        return string.Join(" ", shown) is { Length: > 0 } face ? face : null;
    }

    private string? Stick(string axis)
    {
        foreach (var stick in _sticks)
        {
            if (stick.VerticalAxis != axis && stick.HorizontalAxis != axis || !_axesTaken.Add(axis)) continue;

            return stick.VerticalAxis == axis ? $"{stick.SceneObject.Name} stick, up / down" : $"{stick.SceneObject.Name} stick, left / right";
        }

        return null;
    }

    private static Key ButtonKey(int mouseButton) => mouseButton switch
    {
        0 => Key.LeftMouse,
        1 => Key.RightMouse,
        _ => Key.MiddleMouse,
    };
}
