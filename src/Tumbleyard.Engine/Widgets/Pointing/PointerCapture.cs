namespace Tumbleyard.Engine.Widgets;

/// <summary>Keeps the pointer captured while it is shown, except during a dialog and from Esc to a click on the world.</summary>
public sealed class PointerCapture : Component
{
    private static readonly PerRun<int> s_holders = new();
    private static readonly PerRun<bool> s_freed = new();

    /// <summary>Whether the player has taken the pointer out of play with Esc.</summary>
    public static bool IsFreed => s_freed.Value;

    /// <summary>Captures the pointer again after Esc. A click that meets no widget does this by itself.</summary>
    public static void Resume() => s_freed.Value = false;

    /// <summary>Takes the pointer out of play, as Esc does.</summary>
    public static void Free() => s_freed.Value = true;

    internal static void HeedEscape()
    {
        if (Dialog.Top is not null) Resume();
        else if (Keys.WasPressed(Key.Escape)) Free();
    }

    internal static void Apply()
    {
        if (s_holders.Value > 0) Mouse.IsCaptured = !Application.IsTouch && !s_freed.Value && Dialog.Top is null;
    }

    protected override void OnEnable()
    {
        if (s_holders.Value++ == 0) Resume();
    }

    protected override void OnDisable()
    {
        if (--s_holders.Value == 0) Mouse.IsCaptured = false;
    }
}
