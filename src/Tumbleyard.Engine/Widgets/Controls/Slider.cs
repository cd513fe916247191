/*
 * Keeps a number between Min and Max and mirrors it in the bar's fill and the handle's anchors.
 * Drags go through Fraction to Value, which stores by way of SetQuietly and then raises the
 * signal. Vertical alone picks the axis, whatever the widget's shape.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>A value chosen by dragging along the widget's longer side.</summary>
public sealed class Slider : Control, IDragHandler
{
    public readonly Signal<float> OnChanged = new();

    public float Min;
    public float Max = 1f;
    public bool WholeNumbers;
    public bool Vertical;
    public WidgetImage? Bar;

    /// <summary>A child, which is anchored at the value.</summary>
    public Widget? Handle;

    private float _value;

    /// <summary>A change raises <see cref="OnChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetQuietly(value);
            // Compares what was stored, so with whole numbers a drag from 3.1 to 3.4 stays at 3
            // and raises nothing.
            if (_value != before) OnChanged.Raise(_value);
        }
    }

    public float Fraction { get => Maths.Fraction(Min, Max, _value); set => Value = Maths.Blend(Min, Max, value); }

    public void SetQuietly(float value)
    {
        // Math.Clamp throws when Min exceeds Max, so keep them ordered while changing either.
        _value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        Bar?.Fill = Fraction;
        if (Handle is null) return;

        Handle.AnchorMin = Handle.AnchorMax = Vertical ? new Vector2(0.5f, Fraction) : new Vector2(Fraction, 0.5f);
    }

    public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

    public void OnDrag(Pointer pointer)
    {
        if (!Interactable) return;

        var (area, point) = (this.Widget.Area, this.Widget.ToLocalPoint(pointer.Position));
        Fraction = Vertical ? Maths.Fraction(area.Min.Y, area.Max.Y, point.Y) : Maths.Fraction(area.Min.X, area.Max.X, point.X);
    }

    /// <summary>
    /// Brings the value, bar and handle in line with fields set beforehand, without raising
    /// OnChanged.
    /// </summary>
    protected override void OnEnable() => SetQuietly(_value);
}
