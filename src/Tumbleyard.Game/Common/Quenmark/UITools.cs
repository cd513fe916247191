using System.Globalization;

namespace Quenmark.Tools.UI;

/// <summary>Scrolling, layout and time formats for screens.</summary>
public static class UITools
{
    public static void ScrollToTop(ScrollView scrollRect) => scrollRect.NormalizedPosition = Anchor.TopLeft;

    public static void ScrollToBottom(ScrollView scrollRect) => scrollRect.NormalizedPosition = Anchor.BottomLeft;

    public static void ScrollToLeft(ScrollView scrollRect) =>
        scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { X = 0f };

    /// <summary>Brings a child of the content to the middle of the view, as far as the content reaches.</summary>
    public static void ScrollToItem(ScrollView scrollRect, Widget target) =>
        scrollRect.Content?.Transform.LocalPosition = -target.Transform.LocalPosition with { Z = 0f };

    public static void ForceRebuild() => Canvases.LayOut();

    /// <summary>"mm:ss" or "hh:mm:ss". Seconds are rounded, but never up to 60.</summary>
    public static string ToTimeFormat(float seconds, bool withoutHours)
    {
        var second = MathF.Min(MathF.Floor(seconds % 60f * 100f) / 100f, 59f);
        var (hour, minute) = ((long)(seconds / 3600f), (long)(seconds / 60f) % 60);
        return withoutHours
            ? string.Create(CultureInfo.InvariantCulture, $"{minute:00}:{second:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{hour:00}:{minute:00}:{second:00}");
    }

    /// <inheritdoc cref="ToTimeFormat(float, bool)"/>
    public static string ToTimeFormat(long seconds, bool withoutHours) => ToTimeFormat((float)seconds, withoutHours);
}
