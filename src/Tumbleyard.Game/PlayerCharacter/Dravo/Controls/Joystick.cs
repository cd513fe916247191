/*
 * Turns a pointer's offset from the background's centre into InputV, one value shared by every
 * stick, which Horizontal and Vertical read axis by axis. Begin must run before a press or a frame
 * is handled, as it sets the background and records its resting place. Letting go clears InputV
 * and sets doFade, and OnFrame then fades the images until the background can return to rest.
 */
using Zanthor.Tarnhollow;

namespace Dravo;

/// <summary>
/// A stick that appears under the thumb wherever it lands, and fades away when it is let go. Where nobody pushes it, the
/// keys that feed the horizontal and vertical axes do.
/// </summary>
public class Joystick : Component, IDragHandler
{
    private const float Visible = 0.01f;

    private static readonly PerRun<Vector2> s_input = new();

    public WidgetImage joystick = null!;
    public WidgetImage handle = null!;
    public float timeToFadeIn = 0.5f;   // s
    public bool fixedJoystick;
    public bool fadingJoystick = true;

    public Colour mainColor;
    public Vector2 StartJostick;

    protected float currentColorAlpha;
    protected Widget background = null!;
    protected bool doFade;

    private Vector2 _restSize;

    /// <summary>The shared stick value: no longer than 1.</summary>
    public static Vector2 InputV { get => s_input.Value; protected set => s_input.Value = value; }

    public bool SetFadingJoystickState
    {
        set
        {
            fadingJoystick = value;
            ChangeJoystickAlpha(value ? 0f : 1f);
        }
    }

    public bool SetFixedJoystickState { set => fixedJoystick = value; }

    public bool IsPressed { get; private set; }

    /// <summary>
    /// An axis at exactly 0 falls back on the keys by itself, so a purely sideways push leaves
    /// Vertical to them.
    /// </summary>
    public static float Horizontal() => InputV.X != 0f ? InputV.X : FrameworkAxes.Get(FrameworkAxes.Horizontal);

    public static float Vertical() => InputV.Y != 0f ? InputV.Y : FrameworkAxes.Get(FrameworkAxes.Vertical);

    public virtual void OnDrag(Pointer pointer)
    {
        var size = background.Size;
        var local = background.ToLocalPoint(pointer.Position) - background.Area.Centre;

        // A stick of no size reads no push rather than an infinite one.
        var input = new Vector2(size.X > 0f ? local.X / size.X * 2f : 0f, size.Y > 0f ? local.Y / size.Y * 2f : 0f);
        // On a stick 200 wide, a thumb 50 right of the centre gives 0.5, and one 150 right gives
        // 1.5, cut to 1.
        InputV = input.LengthSquared() > 1f ? Vector2.Normalize(input) : input;
        handle.Widget.AnchoredPosition = InputV * size / 2f;
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        IsPressed = false;
        doFade = true;
        InputV = Vector2.Zero;
        handle.Widget.AnchoredPosition = Vector2.Zero;
    }

    public virtual void OnPointerDown(Pointer pointer)
    {
        IsPressed = true;
        doFade = false;
        // Moved before OnDrag, which measures from the background's centre. On a fixed stick the
        // touch itself already counts as a push.
        if (!fixedJoystick) background.AnchoredPosition += background.ToLocalPoint(pointer.Position) - background.Area.Centre;
        OnDrag(pointer);
        ChangeJoystickAlpha(1f);
    }

    protected override void OnFirstFrame() => Begin();

    protected virtual void Begin()
    {
        mainColor = Colour.White;
        background = joystick.Widget;
        ChangeJoystickAlpha(fadingJoystick ? 0f : 1f);
        (StartJostick, _restSize) = (background.AnchoredPosition, background.Size);
    }

    protected override void OnFrame()
    {
        if (background.Size != _restSize && !IsPressed) (StartJostick, _restSize) = (background.AnchoredPosition, background.Size);
        if (doFade) FadingJoystick();
    }

    protected override void OnDisable()
    {
        // Disabled in mid-press, the stick would leave its last push in the shared InputV. The
        // pointer is null here, so no override of OnPointerUp may read it.
        if (IsPressed) OnPointerUp(null!);
    }

    protected virtual void FadingJoystick()
    {
        // Without fading, the stick goes straight back to rest. doFade stays set until the next
        // press, so this runs on each frame, and JoystickWithRunField can go on easing its own
        // image after the stick has faded.
        if (mainColor.A > Visible && fadingJoystick)
        {
            ChangeJoystickAlpha(Maths.SmoothDamp(mainColor.A, 0f, ref currentColorAlpha, timeToFadeIn, Time.UnscaledDelta));
        }
        else
        {
            background.AnchoredPosition = StartJostick;
        }
    }

    protected virtual void ChangeJoystickAlpha(float alpha)
    {
        mainColor = mainColor with { A = alpha };
        joystick.Colour = joystick.Colour with { A = alpha };
        handle.Colour = handle.Colour with { A = alpha };
    }
}
