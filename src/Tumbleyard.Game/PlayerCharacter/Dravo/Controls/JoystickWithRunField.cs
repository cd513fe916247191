namespace Dravo;

/// <summary>A stick that locks running on when it is dragged into the run field, and keeps it locked after letting go.</summary>
public sealed class JoystickWithRunField : Joystick
{
    public RunField runField = null!;
    public WidgetImage imageRunField = null!;

    private float current_color_alpha_field;

    public override void OnDrag(Pointer pointer)
    {
        base.OnDrag(pointer);
        if (RunField.isActive) runField.isLockRun = runField.Contains(pointer.Position);
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        imageRunField.Widget.IgnoresPointer = true;
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        imageRunField.Widget.IgnoresPointer = false;
    }

    protected override void Begin()
    {
        imageRunField = runField.Require<WidgetImage>();
        imageRunField.Widget.IgnoresPointer = true;
        base.Begin();
    }

    protected override void FadingJoystick()
    {
        base.FadingJoystick();

        // Faded out with the lock on, the field alone stays in sight to say so.
        var faded = mainColor.A <= 0.01f || !fadingJoystick;
        var target = faded && runField.isLockRun ? 1f : mainColor.A;
        var alpha = Maths.SmoothDamp(imageRunField.Colour.A, target, ref current_color_alpha_field, timeToFadeIn, Time.UnscaledDelta);
        imageRunField.Colour = imageRunField.Colour with { A = alpha };
    }

    protected override void ChangeJoystickAlpha(float alpha)
    {
        base.ChangeJoystickAlpha(alpha);
        if (imageRunField is not null) imageRunField.Colour = imageRunField.Colour with { A = alpha };
    }
}
