/*
 * Starts tweens that read and write one property of a widget or visual through a pair of lambdas,
 * and returns the tween for further chaining.
 */
namespace Tumbleyard.Engine.Widgets;

/// <summary>Tweens of a widget's look and place.</summary>
public static class WidgetTweens
{
    public static Tween TweenAlpha(this Widget widget, float end, float seconds) =>
        Tween.To(widget, () => widget.Alpha, value => widget.Alpha = value, end, seconds);

    /// <summary>
    /// Goes through AnchoredPosition, which stays the same when layout moves the origin, so the
    /// tween holds its course.
    /// </summary>
    public static Tween TweenAnchoredPosition(this Widget widget, Vector2 end, float seconds) =>
        Tween.To(widget, () => widget.AnchoredPosition, value => widget.AnchoredPosition = value, end, seconds, Vector2.Lerp);

    public static Tween TweenAlpha(this Visual visual, float end, float seconds) =>
        Tween.To(visual, () => visual.Alpha, value => visual.Alpha = value, end, seconds);

    public static Tween TweenFill(this WidgetImage image, float end, float seconds) =>
        Tween.To(image, () => image.Fill, value => image.Fill = value, end, seconds);
}
