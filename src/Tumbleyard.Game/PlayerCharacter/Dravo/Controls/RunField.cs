namespace Dravo;

/// <summary>
/// The patch above the stick into which a thumb drags it to run without holding it. The lock and whether the field may be
/// used are shared by every stick.
/// </summary>
public sealed class RunField : Component, IPointerHandler
{
    private static readonly PerRun<bool> s_inRunField = new();
    private static readonly PerRun<RunBlock> s_blocks = new();

    public Widget fieldRectTransform = null!;
    public WidgetImage runFieldOutline = null!;
    public WidgetImage runFieldImage = null!;

    /// <summary>Running is locked on.</summary>
    public static bool inRunField { get => s_inRunField.Value; private set => s_inRunField.Value = value; }

    /// <summary>The field may be used: nothing blocks it.</summary>
    public static bool isActive => s_blocks.Value == RunBlock.None;

    public bool isLockRun { get => inRunField; set => inRunField = value; }

    /// <summary>Writing false switches the field off, and writing true lifts only that: sitting, climbing and tiredness still count.</summary>
    public bool isActiveRunField { get => isActive; set => Block(RunBlock.SwitchedOff, !value); }

    /// <summary>
    /// Sitting, climbing and tiredness each hold the field on their own, so that standing up cannot free a field that a
    /// tired runner may not use yet, nor a rested one free it for someone seated.
    /// </summary>
    public static void Block(RunBlock reason, bool blocked)
    {
        s_blocks.Value = blocked ? s_blocks.Value | reason : s_blocks.Value & ~reason;
        if (!isActive) inRunField = false;
    }

    public static bool IsBlockedBy(RunBlock reason) => s_blocks.Value.HasFlag(reason);

    public bool Contains(Vector2 screenPoint) => fieldRectTransform.Contains(screenPoint);

    public void OnPointerUp(Pointer pointer) => inRunField = false;

    protected override void OnCreate() => runFieldImage = Require<WidgetImage>();

    protected override void OnFrame()
    {
        runFieldImage.Enabled = isActive;
        runFieldOutline.Enabled = isActive && inRunField;
    }
}
