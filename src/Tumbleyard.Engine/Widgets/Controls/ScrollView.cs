namespace Tumbleyard.Engine.Widgets;

/// <summary>
/// A window onto a larger child, moved by dragging, by the wheel or by the bar that it draws at its right edge.
/// </summary>
public sealed class ScrollView : Visual, IDragHandler
{
    /// <summary>The width at the right edge that the content should leave for the bar.</summary>
    public const float Gutter = 16f;

    private const float WheelStep = 90f;     // canvas units a notch
    private const float GlideRate = 18f;     // 1/s
    private const float EndSlack = 0.01f;    // canvas units
    private const float BarWidth = 6f;
    private const float ShortestBar = 36f;

    private float _glide;

    /// <summary>A child whose anchor and pivot are at the top left.</summary>
    public Widget? Content
    {
        get;
        set
        {
            field = value;
            _glide = 0f;
        }
    }

    /// <summary>(0, 1) shows the content's top left, and (1, 0) its bottom right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Maths.Fraction(0f, Range.X, Scrolled.X), 1f - Maths.Fraction(0f, Range.Y, Scrolled.Y));
        set => Scrolled = Range * new Vector2(value.X, 1f - value.Y);
    }

    /// <summary>How far the view lies to the right of the content's corner, and below it.</summary>
    private Vector2 Scrolled
    {
        get => Content.Exists ? Content.AnchoredPosition * new Vector2(-1f, 1f) : Vector2.Zero;
        set => Content?.AnchoredPosition = Vector2.Clamp(value, Vector2.Zero, Range) * new Vector2(-1f, 1f);
    }

    private Vector2 Range => Content.Exists ? Vector2.Max(Content.Size - this.Widget.Size, Vector2.Zero) : Vector2.Zero;

    private float BarLength => MathF.Max(this.Widget.Size.Y * this.Widget.Size.Y / (this.Widget.Size.Y + Range.Y), ShortestBar);

    /// <summary>Scrolls just far enough to show a widget of the content whole.</summary>
    public void Reveal(Widget target)
    {
        var view = this.Widget.Area;
        var (min, max) = (this.Widget.ToLocalPoint(target.ScreenArea.Min), this.Widget.ToLocalPoint(target.ScreenArea.Max));
        var beyond = Vector2.Min(min - view.Min, Vector2.Zero) + Vector2.Max(max - view.Max, Vector2.Zero);
        _glide = 0f;
        Scrolled += new Vector2(beyond.X, -beyond.Y);
    }

    public void OnDrag(Pointer pointer)
    {
        var moved = pointer.Delta / Canvas.ScaleFactor;
        var onBar = Range.Y > 0f && this.Widget.ToLocalPoint(pointer.PressPosition).X > this.Widget.Area.Max.X - Gutter;
        _glide = 0f;
        Scrolled += onBar
            ? new Vector2(0f, -moved.Y * Range.Y / MathF.Max(this.Widget.Size.Y - BarLength, 1f))
            : new Vector2(-moved.X, moved.Y);
    }

    protected override void OnCreate() => this.Widget.Clips = true;

    protected override void OnLateFrame()
    {
        if (Content is not { IsLive: true } || Content.Size == Vector2.Zero) return;

        var step = _glide * Maths.Clamp01(GlideRate * Time.UnscaledDelta);
        _glide -= step;

        var wanted = Scrolled + (Range.Y > 0f ? new Vector2(0f, step) : new Vector2(step, 0f));
        Scrolled = wanted;
        if (Vector2.Distance(Scrolled, wanted) > EndSlack) _glide = 0f;
    }

    internal void Turn(float notches) => _glide -= notches * WheelStep;

    internal override void Draw(Widget widget, WidgetBatch batch)
    {
        if (Range.Y <= 0f) return;

        var track = widget.Area with { Min = widget.Area.Min with { X = widget.Area.Max.X - BarWidth } };
        var bottom = track.Min.Y + (track.Height - BarLength) * NormalizedPosition.Y;
        batch.AddBox(track, Colour with { A = Alpha / 4f }, WidgetImage.Round);
        batch.AddBox(new Area(track.Min.X, bottom, track.Max.X, bottom + BarLength), Colour, WidgetImage.Round);
    }
}
