using System.Text;

namespace Zanthor.Tarnhollow;

/// <summary>One rebindable control of a player's input: a key, a mouse button or a named axis.</summary>
public sealed class CustomInput
{
    /// <summary>An axis counts as held beyond this.</summary>
    private const float AxisThreshold = 0.5f;

    public string group;
    public string action;
    public CustomInputType inputType;
    public Key key;
    public int mouseButton;
    public bool getAxisRaw;
    public string axis = "";

    /// <summary>The word on the screen's button that works it, which a touch screen names in prompts instead of a key.</summary>
    public string button = "";

    public CustomInput(string group, string action, Key key) =>
        (this.group, this.action, inputType, this.key) = (group, action, CustomInputType.Key, key);

    public CustomInput(string group, string action, int mouseButton) =>
        (this.group, this.action, inputType, this.mouseButton) = (group, action, CustomInputType.MouseButton, mouseButton);

    public CustomInput(string group, string action, string axis) =>
        (this.group, this.action, inputType, this.axis) = (group, action, CustomInputType.Axis, axis);

    /// <summary>Mouse button 0 is the left, 1 the right and 2 the middle.</summary>
    private Key Button => mouseButton switch
    {
        0 => Key.LeftMouse,
        1 => Key.RightMouse,
        2 => Key.MiddleMouse,
        _ => Key.None,
    };

    public bool Down() => inputType switch
    {
        CustomInputType.Key => Keys.WasPressed(key),
        CustomInputType.MouseButton => Keys.WasPressed(Button),
        CustomInputType.Axis => AxisValue > AxisThreshold,
        _ => false,
    };

    /// <summary>An axis reads as let go on every frame that it is low, not only on the one that it drops.</summary>
    public bool Up() => inputType switch
    {
        CustomInputType.Key => Keys.WasReleased(key),
        CustomInputType.MouseButton => Keys.WasReleased(Button),
        CustomInputType.Axis => AxisValue < AxisThreshold,
        _ => false,
    };

    public bool Pressed() => inputType switch
    {
        CustomInputType.Key => Keys.IsHeld(key),
        CustomInputType.MouseButton => Keys.IsHeld(Button),
        CustomInputType.Axis => AxisValue > AxisThreshold,
        _ => false,
    };

    public float FloatValue() => inputType switch
    {
        CustomInputType.Key or CustomInputType.MouseButton => Pressed() ? 1f : 0f,
        CustomInputType.Axis => AxisValue,
        _ => 0f,
    };

    public string GetInputAsString() => Application.IsTouch && button != "" ? button : inputType switch
    {
        CustomInputType.Key => Spaced(key.ToString()),
        CustomInputType.MouseButton => $"Mouse {mouseButton}",
        _ => $"{axis} Axis",
    };

    private float AxisValue => getAxisRaw ? FrameworkAxes.GetRaw(axis) : FrameworkAxes.Get(axis);

    private static string Spaced(string name)
    {
        var spaced = new StringBuilder(name.Length + 4);
        foreach (var (i, letter) in name.Index())
        {
            if (i > 0 && char.IsUpper(letter)) spaced.Append(' ');
            spaced.Append(letter);
        }

        return spaced.ToString();
    }
}
