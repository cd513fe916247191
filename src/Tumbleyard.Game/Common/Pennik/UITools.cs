/*
 * Sets widget margins by rewriting one axis of a corner offset, tests the pointer against the
 * screens, and shortens numbers for display. ToMoneyFormat turns a number of whatever type into a
 * whole long and leaves the suffix to ShrinkWorker. Time formats are handed on to the other
 * UITools, so both give the same text.
 */
using System.Globalization;

namespace Pennik.UI.Tools;

/// <summary>Margins, a pointer test and short number formats for screens.</summary>
public static class UITools
{
    // From OneDecimalFrom upwards a number has room for only one decimal.
    private static readonly (double Unit, double OneDecimalFrom, string Suffix)[] s_scales =
    [
        (1e18, 1e19, "Qi"), (1e15, 1e16, "Qa"), (1e12, 1e13, "T"), (1e9, 1e10, "B"), (1e6, 1e8, "M"), (1e3, 1e5, "K"),
    ];

    public static bool IsPointerOverUI => !Mouse.IsCaptured && Canvases.Raycast(Mouse.Position) is not null;

    public static void SetLeft(Widget rt, float left) => rt.LowerLeftOffset = rt.LowerLeftOffset with { X = left };

    /// <summary>
    /// The offset is measured from the upper right corner, so a positive margin is negated to move
    /// the edge inward.
    /// </summary>
    public static void SetRight(Widget rt, float right) => rt.UpperRightOffset = rt.UpperRightOffset with { X = -right };

    public static void SetTop(Widget rt, float top) => rt.UpperRightOffset = rt.UpperRightOffset with { Y = -top };

    public static void SetBottom(Widget rt, float bottom) => rt.LowerLeftOffset = rt.LowerLeftOffset with { Y = bottom };

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 becomes 2. Amounts beyond the range of long stop
    /// at its limit, shown as "9.22Qi".
    /// </summary>
    public static string ToMoneyFormat<T>(T value) where T : INumber<T> =>
        ShrinkWorker(long.CreateSaturating(decimal.Round(decimal.CreateSaturating(value))));

    /// <summary>
    /// Relies on s_scales running from the largest unit down, since the first unit that fits wins.
    /// 12,340 gives "12.34K", while 123,400 has reached the one-decimal limit of K and gives
    /// "123.4K". Values under 1,000, negative ones included, are written whole.
    /// </summary>
    public static string ShrinkWorker(long value)
    {
        foreach (var (unit, oneDecimalFrom, suffix) in s_scales)
        {
            if (value < unit) continue;
            return (value / unit).ToString(value >= oneDecimalFrom ? "0.#" : "0.##", CultureInfo.InvariantCulture) + suffix;
        }

        return value.ToString("#,0", CultureInfo.InvariantCulture);
    }

    public static string ToTimeFormat(float seconds, bool withoutHours) =>
        Quenmark.Tools.UI.UITools.ToTimeFormat(seconds, withoutHours);

    public static string ToTimeFormat(long seconds, bool withoutHours) => ToTimeFormat((float)seconds, withoutHours);
}
